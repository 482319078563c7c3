using Engine;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    public Texture? tex;
    public Texture? maskTex;
    public Texture?[] customBrushes = Array.Empty<Texture?>();
    public Texture?[] customPatterns = Array.Empty<Texture?>();

    // A texture's rows run from the top, the canvas's from the bottom: every copy between them turns the rows.

    /// <summary>
    /// Loads the canvas into its texture when it changed since the last upload (at most once a frame). Only
    /// the band of rows that differ from the texture is copied and marked, so a stroke uploads the rows it
    /// touched, not the whole page.
    /// </summary>
    public void UpdateTexture()
    {
        if (!_needsUpdate || tex == null) return;
        // A canvas marked changed as a whole is looked at whole; a stroke's rows alone otherwise.
        int from = _wholeChanged ? 0 : Math.Max(0, _changedFrom), to = _wholeChanged ? texHeight - 1 : Math.Min(texHeight - 1, _changedTo);
        (_needsUpdate, _wholeChanged) = (false, false);
        (_changedFrom, _changedTo) = (int.MaxValue, -1);
        if (tex.width != texWidth || tex.height != texHeight)
        {
            CopyToTexture(pixels, tex);
            return;
        }
        int row = texWidth * 4, first = -1, last = -1;
        for (int y = from; y <= to; y++)
        {
            var canvasRow = pixels.AsSpan(y * row, row);
            if (canvasRow.SequenceEqual(tex.Pixels.AsSpan((texHeight - 1 - y) * row, row))) continue;
            if (first < 0) first = y;
            last = y;
        }
        if (first < 0) return;
        for (int y = first; y <= last; y++)
            Buffer.BlockCopy(pixels, y * row, tex.Pixels, (texHeight - 1 - y) * row, row);
        // Texture rows count from the top.
        tex.ApplyRows(texHeight - 1 - last, last - first + 1);
    }

    private int _changedFrom = int.MaxValue, _changedTo = -1;

    /// <summary>Canvas rows (counted from the bottom) painted since the texture was last loaded, besides a change of the whole canvas.</summary>
    private void ChangedRows(int from, int to) => (_changedFrom, _changedTo) = (Math.Min(_changedFrom, from), Math.Max(_changedTo, to));

    /// <summary>The chosen picture brush as bytes row by row from its bottom row, with its size.</summary>
    public void ReadCurrentCustomBrush()
    {
        if (selectedBrush < 0 || selectedBrush >= customBrushes.Length || customBrushes[selectedBrush] is not { } brush) return;
        var bytes = new byte[brush.width * brush.height * 4];
        for (int y = 0; y < brush.height; y++)
            Buffer.BlockCopy(brush.Pixels, (brush.height - 1 - y) * brush.width * 4, bytes, y * brush.width * 4, brush.width * 4);
        UseCustomBrush(bytes, brush.width, brush.height);
    }

    /// <summary>The chosen pattern as bytes column by column (x outer, y from the bottom inner).</summary>
    public void ReadCurrentCustomPattern()
    {
        if (selectedPattern < 0 || selectedPattern >= customPatterns.Length || customPatterns[selectedPattern] is not { } pattern)
        {
            Complain("Problem: No custom patterns assigned on " + (gameObject?.name ?? "the canvas"));
            return;
        }
        var bytes = new byte[pattern.width * pattern.height * 4];
        int k = 0;
        for (int x = 0; x < pattern.width; x++)
            for (int y = 0; y < pattern.height; y++, k += 4)
                Buffer.BlockCopy(pattern.Pixels, ((pattern.height - 1 - y) * pattern.width + x) * 4, bytes, k, 4);
        UseCustomPattern(bytes, pattern.width, pattern.height);
    }

    /// <summary>A new outline picture: the canvas is cleared and the outline's pixels read at canvas size.</summary>
    public void SetMaskImage(Texture? mask)
    {
        ClearImage();
        maskTex = mask;
        ReadMaskImage();
    }

    /// <summary>The outline's pixels at canvas coordinates, unscaled; canvas pixels beyond the picture stay clear.</summary>
    public void ReadMaskImage()
    {
        if (maskPixels.Length != pixels.Length) maskPixels = new byte[pixels.Length];
        else Array.Clear(maskPixels);
        _maskVersion++;
        if (maskTex is not { } m) return;
        int w = Math.Min(m.width, texWidth);
        for (int y = 0; y < Math.Min(m.height, texHeight); y++)
            Buffer.BlockCopy(m.Pixels, (m.height - 1 - y) * m.width * 4, maskPixels, y * texWidth * 4, w * 4);
    }

    /// <summary>The finished picture: the outline burnt into the canvas, as a texture of the screen's size.</summary>
    public Texture GetCanvasAsTexture()
    {
        for (int i = 0; i + 3 < maskPixels.Length && i + 3 < pixels.Length; i += 4)
            if (maskPixels[i + 3] != 0) Buffer.BlockCopy(maskPixels, i, pixels, i, 4);
        var result = new Texture(Math.Max(1, (int)(texWidth / resolutionScaler)), Math.Max(1, (int)(texHeight / resolutionScaler)), "painting");
        CopyToTexture(pixels, result);
        return result;
    }

    private void CopyToTexture(byte[] canvas, Texture target)
    {
        int w = Math.Min(texWidth, target.width) * 4;
        for (int y = 0; y < Math.Min(texHeight, target.height); y++)
            Buffer.BlockCopy(canvas, y * texWidth * 4, target.Pixels, (target.height - 1 - y) * target.width * 4, w);
        target.Apply();
    }

    private void Complain(string line)
    {
        if (gameObject != null) Log.Error(line);
    }
}

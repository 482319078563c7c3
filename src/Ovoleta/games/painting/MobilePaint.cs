using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// The painting engine: the canvas as RGBA bytes (row 0 at the bottom), the round, picture and pattern
/// stamps, the strokes that join them, one undo copy, clearing, and the fills and lock areas. What
/// reaches it from the screen (rays onto the canvas quad, the controls) is built on top of this core.
/// </summary>
public sealed partial class MobilePaint : Component
{
    public bool enableMouse = true;
    public bool enableTouch;
    public bool connectBrushStokes = true;
    public Color32 paintColor = new(255, 0, 0, 255);
    public float resolutionScaler = 1;
    /// <summary>Brush radius in canvas pixels.</summary>
    public int brushSize = 24;
    public int brushSizeMin = 1, brushSizeMax = 64;
    public bool useAdditiveColors = true;
    public float brushAlphaStrength = 0.5f;
    public DrawMode drawMode = DrawMode.Default;
    public bool useLockArea;
    public bool useMaskLayerOnly;
    public bool useThreshold;
    public byte paintThreshold = 128;
    /// <summary>The lock area and the fills' visited map: entry 4 × (x + texWidth × y) is 1 for a pixel of the region.</summary>
    public byte[]? lockMaskPixels;
    public bool canDrawOnBlack = true;
    public Color32 clearColor = new(255, 255, 255, 255);
    public bool useCustomBrushAlpha = true;
    public bool useCustomBrushes = true;
    public int selectedBrush;
    public byte[] customBrushBytes = Array.Empty<byte>();
    public int customBrushWidth, customBrushHeight, customBrushWidthHalf;
    public int texWidthMinusCustomBrushWidth, texHeightMinusCustomBrushHeight;
    public byte[] patternBrushBytes = Array.Empty<byte>();
    public int customPatternWidth, customPatternHeight;
    public int selectedPattern;
    public byte[]? undoPixels;
    public bool undoEnabled = true;
    public byte[] pixels = Array.Empty<byte>();
    /// <summary>The outline at canvas size, read by <see cref="ReadMaskImage"/>; the regions walked in it are kept until it is read again.</summary>
    public byte[] maskPixels = Array.Empty<byte>();
    public byte[]? clearPixels;
    public int texWidth, texHeight;
    public bool usingClearingImage;
    /// <summary>
    /// The canvas changed since the texture was last loaded. Set from outside, the whole canvas is looked at
    /// when it is loaded; a stroke of the round brush, the eraser or the pattern marks only its rows.
    /// </summary>
    public bool textureNeedsUpdate
    {
        get => _needsUpdate;
        set => (_needsUpdate, _wholeChanged) = (value, value || _wholeChanged);
    }
    private bool _needsUpdate, _wholeChanged;
    /// <summary>The canvas is laid across the screen at the start, less <see cref="canvasSizeAdjust"/>.</summary>
    public bool createCanvasMesh = true;
    /// <summary>Screen pixels the canvas leaves free (a strip on the right), given for the reference screen and scaled to the real one.</summary>
    public Vector2 canvasSizeAdjust = new(-32, 0);
    public float scaleAdjust = 1;
    public const float BASE_WIDTH = 800, BASE_HEIGHT = 480;

    /// <summary>
    /// A canvas across a screen of this size: the strip left free grows with the screen's height against the
    /// reference screen's, and the canvas has one pixel per screen pixel (times the resolution scaler).
    /// Returns the screen pixels the canvas covers from the bottom-left corner.
    /// </summary>
    public Vector2 SizeCanvasToScreen(int width, int height)
    {
        canvasSizeAdjust *= scaleAdjust * height / BASE_HEIGHT;
        InitCanvas(Math.Max(1, (int)(width * resolutionScaler + canvasSizeAdjust.X)), Math.Max(1, (int)(height * resolutionScaler + canvasSizeAdjust.Y)));
        return new Vector2(width + canvasSizeAdjust.X, height + canvasSizeAdjust.Y);
    }

    /// <summary>A cleared canvas of this size, with its undo copy and lock map, ready to paint on.</summary>
    public void InitCanvas(int width, int height)
    {
        texWidth = width;
        texHeight = height;
        pixels = new byte[width * height * 4];
        maskPixels = new byte[pixels.Length];
        _maskVersion++;
        FillClear();
        undoPixels = undoEnabled ? (byte[])pixels.Clone() : null;
        lockMaskPixels = useLockArea ? new byte[pixels.Length] : null;
    }

    public void SetBrushSize(int size) => brushSize = size;
    public void SetDrawModeBrush() => drawMode = DrawMode.Default;
    public void SetDrawModeShapes() => drawMode = DrawMode.CustomBrush;
    public void SetDrawModeFill() => drawMode = DrawMode.FloodFill;
    public void SetDrawModePattern() => drawMode = DrawMode.Pattern;
    public void SetDrawModeErase() => drawMode = DrawMode.Erase;

    /// <summary>The start of a stroke (and a clear) keeps the picture for one undo.</summary>
    public void KeepUndo()
    {
        if (!undoEnabled) return;
        if (undoPixels == null || undoPixels.Length != pixels.Length) undoPixels = new byte[pixels.Length];
        Buffer.BlockCopy(pixels, 0, undoPixels, 0, pixels.Length);
    }

    /// <summary>Back to the picture kept at the start of the last stroke or clear.</summary>
    public void DoUndo()
    {
        if (!undoEnabled || undoPixels == null || undoPixels.Length != pixels.Length) return;
        Buffer.BlockCopy(undoPixels, 0, pixels, 0, pixels.Length);
        textureNeedsUpdate = true;
    }

    /// <summary>
    /// The canvas cleared to its starting picture or the clear colour, the picture before kept for undo;
    /// the confirmation of clearing closes.
    /// </summary>
    public void ClearImage()
    {
        if (gameObject != null) NoClearImage();
        KeepUndo();
        FillClear();
        textureNeedsUpdate = true;
    }

    private void FillClear()
    {
        if (usingClearingImage && clearPixels != null && clearPixels.Length == pixels.Length)
        {
            Buffer.BlockCopy(clearPixels, 0, pixels, 0, pixels.Length);
            return;
        }
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (clearColor.r, clearColor.g, clearColor.b, clearColor.a);
    }

    /// <summary>Writes the paint colour into the pixel at byte <paramref name="index"/> (no checks).</summary>
    public void DrawPoint(int index) =>
        (pixels[index], pixels[index + 1], pixels[index + 2], pixels[index + 3]) = (paintColor.r, paintColor.g, paintColor.b, paintColor.a);

    public void DrawPoint(int x, int y) => DrawPoint((texWidth * y + x) * 4);

    /// <summary>The colour of canvas pixel (x, y).</summary>
    public Color32 PixelAt(int x, int y)
    {
        int i = (texWidth * y + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Takes a brush picture's bytes row by row (bottom row first) as the chosen brush.</summary>
    public void UseCustomBrush(byte[] rgba, int width, int height)
    {
        customBrushBytes = rgba;
        customBrushWidth = width;
        customBrushHeight = height;
        customBrushWidthHalf = (int)(width * 0.5f);
        texWidthMinusCustomBrushWidth = texWidth - width;
        texHeightMinusCustomBrushHeight = texHeight - height;
    }

    /// <summary>Takes a square pattern's bytes column by column as the chosen pattern.</summary>
    public void UseCustomPattern(byte[] rgba, int width, int height)
    {
        patternBrushBytes = rgba;
        customPatternWidth = width;
        customPatternHeight = height;
    }
}

using System.Numerics;
using Engine;
using Pelloq_MobilePaint;
using Pelloq_MobilePaint_samples;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Painting: an outline chosen from the pictures, a brush stroke and a fill by the pointer, and Save,
/// which says "Saved!" and writes the picture the child painted.
/// </summary>
public sealed class PaintingPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { PaintingScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        run.Until("the board shows", () => run.Host.FindObjectOfType<MobilePaint>() != null);
        var paint = run.Host.FindObjectOfType<MobilePaint>()!;
        var pages = run.Host.FindObjectOfType<BackgroundChangerUI>(includeInactive: true)!;
        // The canvas lies across the 960 by 640 window, a strip on the right left free; the outline's drawing
        // stands as high as the canvas in its middle.
        Assert.Equal((960, 640), (run.Width, run.Height));
        Vector2 OnDrawing(float x, float y) => global::Ovoleta.Tests.Games.Casual.Painting.PaintingPage.Screen(paint, run.Width, run.Height, x, y);
        (int x, int y) Board(Vector2 at) => global::Ovoleta.Tests.Games.Casual.Painting.PaintingPage.UnderScreen(paint, run.Width, run.Height, at.X, at.Y);

        run.TapObject("ButtonPictures");
        run.Until("the pictures open", () => pages.gameObject.activeInHierarchy && pages.buttons.Count > 2);
        run.Tap(run.Where(pages.buttons[2]));
        run.Until("the chosen outline is on the board", () => !pages.gameObject.activeInHierarchy);
        Assert.Equal(PaintingArt.Pages[2].name, paint.maskTex!.name);
        Assert.Equal(0, Painted(paint));

        run.TapObject("ToggleBrush");
        run.TapObject("Colour 3");
        var brush = paint.paintColor;
        // Along the foot of the house, from its left to its right.
        run.Drag(OnDrawing(52, 33), OnDrawing(460, 33), frames: 20);
        run.Steps(2);
        int stroke = Painted(paint);
        Assert.True(stroke > 0, "the brush stroke painted nothing");
        var onStroke = Board(OnDrawing(256, 33));
        Assert.Equal(brush, paint.PixelAt(onStroke.x, onStroke.y));

        run.TapObject("ToggleFill");
        Assert.Equal(DrawMode.FloodFill, paint.drawMode);
        run.TapObject("Colour 5");
        var fill = paint.paintColor;
        Assert.NotEqual(brush, fill);
        // Beside the house, clear of the controls.
        var skyAt = OnDrawing(24, 256);
        var sky = Board(skyAt);
        run.Tap(skyAt);
        run.Steps(2);
        Assert.Equal(fill, paint.PixelAt(sky.x, sky.y));
        Assert.True(Painted(paint) > stroke + 1000, "the fill filled no area");

        // The copy for the device's gallery stays in the test's own folder.
        var saver = run.Host.FindObjectOfType<SaveImageToFile>(includeInactive: true)!;
        saver.galleryFolder = Path.Combine(run.Host.App.persistentDataPath, "gallery");
        run.TapObject("ButtonSave");
        run.Until("the notice says it is saved", () => saver.showObject is { activeInHierarchy: true });
        string file = Path.Combine(run.Host.App.persistentDataPath, "Pictures", "Painting_0.png");
        Assert.True(File.Exists(file), "no saved picture");
        var picture = new Texture(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(file), run.Host.Images));
        Assert.Equal((paint.texWidth, paint.texHeight), (picture.width, picture.height));
        // The picture is the board as the child sees it; its rows run from the top, the board's from the bottom.
        Assert.Equal(fill, Color32.From(picture.GetPixel(sky.x, paint.texHeight - 1 - sky.y)));
        for (int x = 0; x < paint.texWidth; x += 37)
            for (int y = 0; y < paint.texHeight; y += 41)
                Assert.Equal(paint.PixelAt(x, y), Color32.From(picture.GetPixel(x, paint.texHeight - 1 - y)));
    }

    private static int Painted(MobilePaint m)
    {
        int n = 0;
        for (int i = 0; i < m.pixels.Length; i += 4) if (m.pixels[i] != 255 || m.pixels[i + 1] != 255 || m.pixels[i + 2] != 255) n++;
        return n;
    }
}

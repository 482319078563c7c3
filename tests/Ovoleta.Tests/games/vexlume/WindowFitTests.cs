using System.Numerics;
using Engine;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>
/// The game keeps its upright column in every window; what a wider window shows beside the column is
/// the game's own bright picture going on, at the same colours, with its bubbles and stars.
/// </summary>
public class WindowFitTests
{
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    /// <summary>The colour the picture on a quad shows at a world point, by its material's tiling.</summary>
    private static Color PictureAt(GameObject quad, Vector3 world)
    {
        var m = quad.GetComponent<MeshRenderer>()!.sharedMaterial!;
        var t = m.mainTexture!;
        var p = quad.transform.position;
        var s = quad.transform.lossyScale;
        float u = ((world.X - p.X) / s.X + 0.5f) * m.mainTextureScale.X + m.mainTextureOffset.X;
        float v = ((world.Y - p.Y) / s.Y + 0.5f) * m.mainTextureScale.Y + m.mainTextureOffset.Y;
        if (t.wrapMode == TextureWrapMode.Repeat) u -= MathF.Floor(u);
        int x = Math.Clamp((int)(u * t.width), 0, t.width - 1), y = Math.Clamp((int)(v * t.height), 0, t.height - 1);
        return t.GetPixel(x, y);
    }

    private static float Brightness(Color c) => c.r + c.g + c.b;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_window_beside_the_column_shows_the_games_picture_going_on(int width, int height)
    {
        using var game = new VexlumeGame(1, 9, width: width, height: height);
        game.Step(2);
        var main = Camera.Main(game.Host)!;
        var backdropCam = game.Host.Find("Backdrop Camera")!.GetComponent<Camera>()!;
        var picture = game.Host.Find("Background")!;
        var backdrop = game.Host.Find("Backdrop")!;
        float left = main.rect.x * width, right = (main.rect.x + main.rect.width) * width;
        if (width * 3 <= height * 2)
        {
            Assert.True(left <= 0.5f && right >= width - 0.5f, $"the column {left}..{right} leaves room beside it in {width}x{height}");
            return;
        }
        Assert.True(left > 1 && right < width - 1, $"no room beside the column {left}..{right} in {width}x{height}");
        bool bubbles = false;
        for (float y = height * 0.05f; y < height * 0.95f; y += height / 40f)
        {
            var inside = Enumerable.Range(0, 40).Select(i => PictureAt(picture, main.ScreenToWorldPoint(new Vector3(left + (right - left) * (i + 0.5f) / 40, y, 0)))).ToList();
            var side = Enumerable.Range(0, 40).Select(i => PictureAt(backdrop, backdropCam.ScreenToWorldPoint(new Vector3(left * (i + 0.5f) / 40, y, 0)))).ToList();
            side.AddRange(Enumerable.Range(0, 40).Select(i => PictureAt(backdrop, backdropCam.ScreenToWorldPoint(new Vector3(right + (width - right) * (i + 0.5f) / 40, y, 0)))));
            // The bubbles and stars are lighter than the sky they float on: the darkest colour of a row is its sky.
            var sky = inside.MinBy(Brightness);
            var sideSky = side.MinBy(Brightness);
            Assert.True(MathF.Abs(sky.r - sideSky.r) + MathF.Abs(sky.g - sideSky.g) + MathF.Abs(sky.b - sideSky.b) < 0.03f,
                $"at {y:F0} px the sky beside the column is {sideSky}, in it {sky} ({width}x{height})");
            bubbles |= side.Any(c => Brightness(c) > Brightness(sideSky) + 0.05f);
        }
        Assert.True(bubbles, $"the window beside the column is a plain band in {width}x{height}");
    }
}

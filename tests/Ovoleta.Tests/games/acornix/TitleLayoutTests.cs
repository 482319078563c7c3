using System.Numerics;
using Acornix;
using Engine;
using Ovoleta.Tests.Shared;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

public class TitleLayoutTests
{
    /// <summary>
    /// The title shows while blocks fly in before a run and again over the track a fall left behind: over
    /// the start menu, an unsteered run and its final menu, no block is drawn over the title's letters
    /// while the menu is fully up.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenLayout.Sizes), MemberType = typeof(ScreenLayout))]
    public void No_track_block_is_drawn_over_the_title_from_the_start_menu_to_the_final_menu_and_a_run_has_the_whole_window(int width, int height)
    {
        using var game = new AcornixHost(width: width, height: height);
        var title = game.Canvas.transform.Find("Menu/Title")!.gameObject.GetComponent<UiText>()!;
        var camera = Camera.Main(game.Host)!;
        int looked = 0;

        void Look(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                game.Step();
                if (!title.gameObject.activeInHierarchy || game.Canvas.menuCanvasGroup.alpha < 1) continue;
                var letters = Letters(title);
                ScreenLayout.OnScreen(game.Host, "the title", letters);
                foreach (var slab in Slabs(game.Track))
                {
                    if (Drawn(camera, slab) is not { } r) continue;
                    looked++;
                    Assert.False(r.Overlaps(letters),
                        $"block {slab.transform.parent!.name} drawn at {r} crosses the title at {letters} at {width}x{height}, {game.Host.Time.time:0.00} s");
                }
            }
        }

        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha > 0, 400, "the start menu");
        Look(60 * 3);
        game.Test.Tap(width / 2f, height / 2f);
        game.StepUntil(() => game.Player.isStarted, 5, "the run's start");
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha == 0, 60, "the menu gone");
        Assert.Equal(new Rect(0, 0, 1, 1), camera.rect);
        game.StepUntil(() => game.Player.isGameOver, 60 * 20, "the unsteered runner's fall");
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha > 0, 60 * 10, "the final menu");
        Look(60 * 4);
        Assert.True(looked > 100, $"only {looked} block frames were seen with the title up");
    }

    /// <summary>The box the title's letters cover on screen: the measured line in its font's height, centred in its rectangle.</summary>
    private static Rect Letters(UiText text)
    {
        var box = ScreenLayout.Ui(text.gameObject);
        var units = text.gameObject.GetComponent<UiRect>()!.CanvasRect;
        float k = box.width / units.width;
        float w = MathF.Min(box.width, text.Host.Platform.MeasureText(text.PlainText, text.fontSize) * k), h = text.fontSize * k;
        return new Rect(box.x + (box.width - w) / 2, box.y + (box.height - h) / 2, w, h);
    }

    private static IEnumerable<GameObject> Slabs(GameManager track)
    {
        for (int i = 0; i < track.transform.childCount; i++)
            if (track.transform.GetChild(i).Find("Cube") is { } slab && slab.gameObject.activeInHierarchy) yield return slab.gameObject;
    }

    /// <summary>
    /// The screen rectangle (pixels from the top-left) a unit cube under <paramref name="slab"/> covers
    /// in the camera's viewport, its edges cut at the near plane; null when none of it is drawn.
    /// </summary>
    private static Rect? Drawn(Camera camera, GameObject slab)
    {
        var m = slab.transform.localToWorldMatrix;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
        var eye = camera.transform.position;
        var ahead = camera.transform.forward;
        float near = camera.nearClipPlane + 0.01f;
        float Depth(Vector3 p) => Vector3.Dot(p - eye, ahead);
        var points = new List<Vector3>();
        for (int a = 0; a < 8; a++)
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                int b = a | bit;
                if (b == a) continue;
                float da = Depth(corners[a]), db = Depth(corners[b]);
                if (da >= near) points.Add(corners[a]);
                if (db >= near) points.Add(corners[b]);
                if ((da < near) != (db < near)) points.Add(Vector3.Lerp(corners[a], corners[b], (near - da) / (db - da)));
            }
        if (points.Count == 0) return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            var s = camera.WorldToScreenPoint(p);
            x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X);
            y0 = MathF.Min(y0, s.Y); y1 = MathF.Max(y1, s.Y);
        }
        float screenHeight = camera.Host.Screen.height;
        float vx0 = camera.rect.x * camera.Host.Screen.width, vy0 = camera.rect.y * screenHeight;
        x0 = MathF.Max(x0, vx0); x1 = MathF.Min(x1, vx0 + camera.pixelWidth);
        y0 = MathF.Max(y0, vy0); y1 = MathF.Min(y1, vy0 + camera.pixelHeight);
        if (x1 <= x0 || y1 <= y0) return null;
        return new Rect(x0, screenHeight - y1, x1 - x0, y1 - y0);
    }
}

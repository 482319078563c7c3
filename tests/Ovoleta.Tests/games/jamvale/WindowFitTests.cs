using BrenvikInApp_Jamvale;
using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>
/// The level in a landscape, an upright and a wide window: the scenery around the board shows whole,
/// and the best result stands apart from the counters above the board.
/// </summary>
public class WindowFitTests
{
    private static readonly (int w, int h)[] Sizes = { (960, 640), (640, 960), (1920, 1080) };

    /// <summary>The strips of each season, one of which shows.</summary>
    private static readonly string[] Strips = { "Pool", "RailingsAutumn", "RailingsWinter", "RailingsSpring" };

    /// <summary>The screen box (pixels from the bottom-left) of a mesh object as a camera shows it.</summary>
    private static Rect OnScreen(Camera cam, GameObject go)
    {
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        var m = go.transform.localToWorldMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in mesh.vertices)
        {
            var s = cam.WorldToScreenPoint(Vector3.Transform(v, m));
            (x0, x1, y0, y1) = (MathF.Min(x0, s.X), MathF.Max(x1, s.X), MathF.Min(y0, s.Y), MathF.Max(y1, s.Y));
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    [Theory]
    [MemberData(nameof(SeasonViews))]
    public void The_board_the_ambulance_the_dancer_and_the_strips_beside_the_board_show_whole(int group, int level, int width, int height)
    {
        using var game = new JamvaleGame(group: group, level: level, width: width, height: height);
        // Past the first build's zoom, with the cars' camera at rest.
        game.Step(120);
        var cam = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        var view = new Rect(cam.rect.x * width, cam.rect.y * height, cam.rect.width * width, cam.rect.height * height);
        var window = new Rect(0, 0, width, height);
        var strips = Strips.Select(game.Host.Find).Where(s => s is { activeInHierarchy: true }).ToList();
        Assert.Single(strips);
        foreach (var name in new[] { "Board", "Ambulance", "Princess", strips[0]!.name })
        {
            var box = OnScreen(cam, game.Host.Find(name)!);
            Assert.True(box.xMin >= view.xMin && box.xMax <= view.xMax && box.yMin >= view.yMin && box.yMax <= view.yMax,
                $"group {group} level {level}: the {name} at {box} is cut by the cars' view {view} in {width}x{height}");
            Assert.True(box.xMin >= window.xMin && box.xMax <= window.xMax, $"group {group} level {level}: the {name} at {box} leaves the window in {width}x{height}");
        }
    }

    /// <summary>
    /// Each of the four views of the board (levels 1 to 4) in each window, and in each season (groups 1 to
    /// 4). In the quarter-turned views (levels 2 and 4) the strips lie beside the board, wider than an
    /// upright window at the board's usual size.
    /// </summary>
    public static TheoryData<int, int, int, int> SeasonViews()
    {
        var rows = new TheoryData<int, int, int, int>();
        foreach (int group in new[] { 1, 2, 3, 4 })
            foreach (int level in new[] { 1, 2, 3, 4 })
                foreach (var (w, h) in Sizes) rows.Add(group, level, w, h);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SeasonViews))]
    public void A_wide_window_shows_the_seasons_scenery_whole_beside_the_column_and_an_upright_one_none(int group, int level, int width, int height)
    {
        using var game = new JamvaleGame(group: group, level: level, width: width, height: height);
        game.Step(120);
        var cam = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        var column = game.Grid.mainCamera!.rect;
        float left = column.x * width, right = column.xMax * width;
        var sides = game.Host.FindAll("Side").Where(s => s.activeInHierarchy).ToList();
        Assert.Equal(2, sides.Count);
        foreach (var side in sides)
        {
            var box = OnScreen(cam, side);
            if (width * 3 <= height * 2)
                Assert.True(box.xMin >= width || box.xMax <= 0 || box.yMin >= height || box.yMax <= 0, $"group {group} level {level}: the scenery beside the column shows at {box} in {width}x{height}");
            else
            {
                Assert.True(box.xMin >= 0 && box.xMax <= width && box.yMin >= 0 && box.yMax <= height, $"group {group} level {level}: the scenery beside the column at {box} is cut by the window {width}x{height}");
                Assert.True(box.xMax <= left || box.xMin >= right, $"group {group} level {level}: the scenery beside the column at {box} comes into the column {left}..{right} in {width}x{height}");
            }
        }
    }

    /// <summary>Level 1 won in an upright window, its board seen along or across: how big the surprise box's stage shows once the camera has glided to it.</summary>
    private static Rect BoxAfterAWin(bool across)
    {
        using var game = new JamvaleGame(level: 1, width: 640, height: 960);
        game.Step(3);
        if (across)
        {
            // The level editor's camera switch turns the same level's view a quarter.
            var loader = game.Loader;
            (loader.isEnabled, loader.isCameraViewRight, loader.isCameraViewDown) = (true, false, true);
            loader.LoadLevel(1);
            loader.isEnabled = false;
            game.Step(120);
            Assert.Equal(1, loader.cameraOrientationIndex);
        }
        game.PressAndDrag(game.Block(1), new Vector2(0, -2));
        game.Release();
        game.Step(2);
        game.PressAndDrag(game.Block(0), new Vector2(4.2f, 0), steps: 14);
        game.Release();
        Assert.Equal(Grid.STATE.Finished, game.Grid.state);
        Assert.True(game.Test.StepUntil(() => MagicBoxSurprises.isOpened, 300), "the box did not open");
        // Five seconds of the glide: the camera has come within a hundredth of its way to the box.
        game.Step(300);
        Assert.True(MagicBoxSurprises.isOpened);
        // The box has opened by now; the stage it stood on stays.
        var box = game.Host.FindAll("MagicBox Stage").Single(b => b.activeInHierarchy);
        return OnScreen(game.Grid.carsCameraObject!.GetComponent<Camera>()!, box);
    }

    [Fact]
    public void The_surprise_box_shows_as_big_after_a_level_seen_across_the_board_as_after_one_seen_along_it()
    {
        var along = BoxAfterAWin(across: false);
        var across = BoxAfterAWin(across: true);
        // The glides start from different poses and are within a hundredth of their way when measured.
        Assert.True(MathF.Abs(across.width / along.width - 1) < 0.02f && MathF.Abs(across.height / along.height - 1) < 0.02f,
            $"the box's stage shows {across.width:0}x{across.height:0} after a level seen across the board, {along.width:0}x{along.height:0} after one seen along it");
    }

    /// <summary>Where a sprite's painted part shows on screen (pixels from the bottom-left): its picture's opaque pixels, placed by its object.</summary>
    private static Rect Painted(Camera cam, SpriteRenderer r)
    {
        var sprite = r.sprite!;
        var t = sprite.texture;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int y = (int)sprite.rect.y; y < (int)sprite.rect.yMax; y++)
            for (int x = (int)sprite.rect.x; x < (int)sprite.rect.xMax; x++)
                if (t.GetPixel(x, y).a > 0.1f) (x0, x1, y0, y1) = (Math.Min(x0, x), Math.Max(x1, x + 1), Math.Min(y0, y), Math.Max(y1, y + 1));
        var size = sprite.WorldSize * new Vector2(r.transform.lossyScale.X, r.transform.lossyScale.Y);
        Vector3 At(float px, float py) => r.transform.position + new Vector3(((px - sprite.rect.x) / sprite.rect.width - sprite.pivot.X) * size.X, ((py - sprite.rect.y) / sprite.rect.height - sprite.pivot.Y) * size.Y, 0);
        var a = cam.WorldToScreenPoint(At(x0, y0));
        var b = cam.WorldToScreenPoint(At(x1, y1));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static TheoryData<int, int> SizeRows()
    {
        var rows = new TheoryData<int, int>();
        foreach (var (w, h) in Sizes) rows.Add(w, h);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SizeRows))]
    public void The_best_result_stands_apart_from_the_counters_the_buttons_and_the_scenery(int width, int height)
    {
        using var game = new JamvaleGame(level: 1, width: width, height: height, stored: s =>
        {
            LevelManager.SetInt(s, "LevelManager_BestScore_Group_1_Level_1_MOVES", 12);
            LevelManager.SetFloat(s, "LevelManager_BestScore_Group_1_Level_1_TIME", 41.5f);
        });
        game.Step(120);
        var main = game.Grid.mainCamera!;
        var cars = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        var best = Painted(main, (SpriteRenderer)game.Grid.bestScorePanel!);
        var around = new List<(string name, Rect area)>();
        foreach (var name in new[] { "MovesPlate", "TimePlate", "MenuButton", "RestartButton" })
            around.Add((name, Painted(main, game.Host.Find(name)!.GetComponent<SpriteRenderer>()!)));
        around.Add(("the dancer", OnScreen(cars, game.Host.Find("Princess")!)));
        foreach (var (name, area) in around)
            Assert.False(best.Overlaps(area), $"the best result at {best} lies on {name} at {area} in {width}x{height}");
        Assert.True(best.yMin > OnScreen(cars, game.Host.Find("Pool")!).yMax, $"the best result at {best} comes down onto the top strip in {width}x{height}");

        // The best moves and time are written inside their panel.
        var texts = game.Test.Draw.Screen.Select(c => c.command).Where(c => c.Kind == DrawKind.Text && c.Text is "12" or "0:41").ToList();
        Assert.Equal(2, texts.Count);
        foreach (var c in texts)
        {
            float cy = height - c.Rect.center.Y;
            Assert.True(c.Rect.center.X > best.xMin && c.Rect.center.X < best.xMax && cy - c.FontSize / 2f >= best.yMin && cy + c.FontSize / 2f <= best.yMax,
                $"\"{c.Text}\" at ({c.Rect.center.X:F0}, {cy:F0}) size {c.FontSize} is not inside the best result's panel {best} in {width}x{height}");
        }
    }
}

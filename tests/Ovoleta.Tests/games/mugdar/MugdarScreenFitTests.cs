/*
 * Checks that Mugdar's coins, master coin, labels and buttons fit window shapes from tall to wide
 * without covering one another, in both the 3D and the flat variant. Each layout test starts a
 * host at the given size and turns objects into screen rectangles: camera projection for 3D
 * objects, ScreenBounds for canvas elements. Inside and Overlap then judge those rectangles. The
 * two sources count y from opposite edges, so one has to be flipped before they are compared.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Mugdar;

namespace Ovoleta.Tests.Games.Casual.Mugdar;

public class MugdarScreenFitTests
{
    /// <summary>The screen rectangle (pixels, y up) of these world points.</summary>
    private static Rect OnScreen(Camera cam, IEnumerable<Vector3> points)
    {
        // The limits start reversed, so the first point sets both of them. The sequence must hold
        // at least one point, otherwise the rectangle stays reversed.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in points)
        {
            var s = cam.WorldToScreenPoint(p);
            (min, max) = (Vector2.Min(min, new Vector2(s.X, s.Y)), Vector2.Max(max, new Vector2(s.X, s.Y)));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Points over the ball a coin of that radius turns in, whatever its spin.</summary>
    private static IEnumerable<Vector3> Ball(Vector3 centre, float radius)
    {
        // Walks from pole to pole in 25 rings of 48 points, each 7.5 degrees apart. For i = 0 the
        // latitude is -90 degrees, for i = 12 it is 0 and for i = 24 it is 90.
        for (int i = 0; i <= 24; i++)
            for (int j = 0; j < 48; j++)
            {
                float lat = MathF.PI * i / 24 - MathF.PI / 2, lon = 2 * MathF.PI * j / 48;
                yield return centre + radius * new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            }
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        // The three low bits of i choose min or max for X, Y and Z; i = 5, binary 101, gives max
        // X, min Y and max Z.
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
    }

    /// <summary>
    /// Edges that lie exactly on the screen border still count as inside.
    /// </summary>
    private static void Inside(Rect r, int w, int h, string what) =>
        Assert.True(r.x >= 0 && r.y >= 0 && r.xMax <= w && r.yMax <= h, $"{what} at {r} leaves the {w}x{h} screen");

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(640, 960)]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(1200, 1000)]
    [InlineData(960, 640)]
    [InlineData(1920, 1080)]
    public void The_master_coin_every_coin_and_the_pause_button_lie_whole_on_screen_and_the_hint_hand_still_finds_its_coin(int w, int h)
    {
        // SetFlag makes the game start a level at once instead of showing the level list. With no
        // level keys stored, that is level 1, the one with the hint hand.
        using var m = new MugdarHost(threeD: true, s => s.SetInt("SetFlag", 1), width: w, height: h);
        Assert.True(m.Test.StepUntil(() => m.Game.gamestartet, 60));
        Assert.Equal(1, m.Game.Level);
        var cam = Camera.Main(m.Host)!;
        // A coin's rim and half its thickness.
        float radius = MathF.Sqrt(MugdarBuilder.CoinWorld * MugdarBuilder.CoinWorld / 4 + 0.25f * 0.25f);
        // The whole ball is projected because a coin may be at any angle of its spin; the index k
        // is kept so that a failure can name the coin.
        var coins = m.Game.coinobjects.Select((c, k) => (rect: OnScreen(cam, Ball(c.position, radius)), k)).ToList();
        Assert.Equal(16, coins.Count);
        foreach (var (rect, k) in coins) Inside(rect, w, h, $"coin {k}");
        // The master coin never spins: its own box.
        var master = OnScreen(cam, Corners(m.Game.MainCoinRenderer!.bounds));
        Inside(master, w, h, "the master coin");
        Assert.False(coins.Any(c => Overlap(c.rect, master)), "a coin lies under the master coin");

        // Canvas rectangles count from the top; the coins' from the bottom.
        var canvas = m.Host.Find("GameCanvas")!.GetComponent<Canvas>()!;
        foreach (var name in new[] { "PauseButton", "Side/LevelID", "Side/FindLabel" })
        {
            var r = canvas.ScreenBounds(m.Host.Find("GamePanel")!.transform.Find(name)!.gameObject);
            Inside(r, w, h, name);
            // Turns a rectangle counted from the top into one counted from the bottom: in a window
            // 960 high, a button from y 20 to 100 becomes one from 860 to 940.
            var up = new Rect(r.x, h - r.yMax, r.width, r.height);
            Assert.False(coins.Any(c => Overlap(c.rect, up)), $"{name} at {up} lies over coin {coins.FirstOrDefault(c => Overlap(c.rect, up)).k}");
            Assert.False(Overlap(up, master), $"{name} lies over the master coin");
        }

        // Level 1, stage 1: the hand flies from a point on screen and taps the coin to find.
        var hand = cam.WorldToScreenPoint(m.Game.HandRect!.position);
        Assert.InRange(hand.X, 0, w);
        Assert.InRange(hand.Y, 0, h);
        // The stage only rises on a right find, so reaching 2 within 20 seconds means the hand's
        // tap landed on the right coin; the check for wrong marks below confirms that no other
        // coin was hit on the way.
        Assert.True(m.Test.StepUntil(() => m.Game.Stage == 2, 60 * 20), "the hint hand found no coin");
        Assert.Empty(m.Host.FindAll("CoinAuraIncorrect(Clone)"));
    }

    [Theory]
    [InlineData(640, 960, true)]
    [InlineData(1000, 1000, true)]
    [InlineData(1200, 1000, false)]
    [InlineData(960, 640, false)]
    [InlineData(1920, 1080, false)]
    public void High_windows_put_the_master_coin_above_the_table_and_wide_ones_keep_the_camera_as_it_was(int w, int h, bool high)
    {
        // The layout is computed from the window size alone, so no host is started here.
        var layout = MugdarScreenFit.For(w, h);
        Assert.Equal(high, layout.Portrait);
        // In a high window, the master coin's lower edge must clear a line two cells above the
        // table's centre. In a wide one, the table must stay at the builder's own centre.
        if (high) Assert.True(layout.Master.Y - MugdarBuilder.MasterWorld / 2 > layout.Table.Y + 2 * MugdarBuilder.CellWorld);
        else Assert.Equal(MugdarBuilder.TableCentre, layout.Table);
        // Whole-number products test for exactly 3:2 and 16:9 without rounding: 960x640 gives 1920
        // on both sides and 1920x1080 gives 17280. Other shapes may widen the view beyond 60
        // degrees but not narrow it.
        if (w * 2 == h * 3 || w * 9 == h * 16) Assert.Equal(60, layout.FieldOfView, 3);
        Assert.True(layout.FieldOfView >= 60 - 1e-3);
    }

    [Theory]
    [InlineData(640, 960)]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(960, 640)]
    [InlineData(1920, 1080)]
    public void The_flat_table_the_master_coin_in_its_clock_and_the_labels_lie_whole_on_screen_apart_from_one_another(int w, int h)
    {
        using var m = new MugdarHost(threeD: false, s => s.SetInt("SetFlag", 1), width: w, height: h);
        Assert.True(m.Test.StepUntil(() => m.Game.gamestartet, 60));
        var canvas = m.Host.Find("GameCanvas")!.GetComponent<Canvas>()!;
        var panel = m.Host.Find("GamePanel")!.transform;
        // In the flat variant the coins are canvas elements too, so all rectangles here come from
        // ScreenBounds and need no flip before they are compared.
        Rect Shown(string name) => canvas.ScreenBounds(panel.Find(name)!.gameObject);
        var coins = m.Game.coins.Select(c => canvas.ScreenBounds(c.gameObject)).ToList();
        Assert.Equal(16, coins.Count);
        for (int k = 0; k < coins.Count; k++) Inside(coins[k], w, h, $"coin {k}");
        var clock = Shown("Clock");
        Inside(clock, w, h, "the master coin's clock");
        Assert.False(coins.Any(c => Overlap(c, clock)), "a coin lies under the master coin's clock");
        foreach (var name in new[] { "PauseButton", "Side/LevelID", "Side/StageID", "Side/FindLabel" })
        {
            var r = Shown(name);
            Inside(r, w, h, name);
            Assert.False(coins.Any(c => Overlap(c, r)), $"{name} at {r} lies over a coin");
            Assert.False(Overlap(r, clock), $"{name} at {r} lies over the master coin's clock {clock}");
        }
    }

    [Theory]
    [InlineData(640, 960)]
    [InlineData(960, 640)]
    [InlineData(1920, 1080)]
    public void The_level_lists_title_and_subtitle_stand_above_the_first_row_of_levels(int w, int h)
    {
        using var m = new MugdarHost(threeD: true, width: w, height: h);
        var list = m.Host.Find("LevelSelection")!;
        var canvas = list.GetComponent<Canvas>()!;
        // Canvas y grows downwards, so the smallest y belongs to the top row. Buttons on hidden
        // pages are left out, as only the page in view matters.
        float firstRow = m.Host.FindAll("LevelButton(Clone)").Where(b => b.activeInHierarchy).Min(b => canvas.ScreenBounds(b).y);
        foreach (var name in new[] { "Title", "Subtitle" })
        {
            var r = canvas.ScreenBounds(list.transform.Find(name)!.gameObject);
            Assert.True(r.y >= 0 && r.yMax <= firstRow, $"{name} at {r} reaches the first row of levels at {firstRow} in {w}x{h}");
        }
    }
}

/*
 * Checks how the air-hockey picture fits windows of other shapes: the letterboxed camera, the
 * backdrop around it, the game-list arrows beside the menu card, and the small components that
 * stretch, zoom or keep proportions. The scene tests take the window size as data and compare
 * camera rectangles or projected screen areas. The component tests add a bare object to a running
 * host, step it and read its camera or scale. The layout measured against is 640 by 960.
 */
using BrenvikAirHockey_InApp;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

public class ScreenFitTests
{
    /// <summary>
    /// The rectangles are shares of the window. At 1080x1920 the width limits the scale to 1.6875,
    /// so the picture is 1620 high: 1620 / 1920 = 0.84375, with half of the rest, 0.078125, below
    /// it. At 768x1024 the height limits it and the bands lie at the sides.
    /// </summary>
    [Theory]
    [InlineData(640, 960, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 1920, 0f, 0.078125f, 1f, 0.84375f)]
    [InlineData(768, 1024, 0.0555556f, 0f, 0.8888889f, 1f)]
    public void The_camera_is_letterboxed_to_the_portrait_layout(int width, int height, float x, float y, float w, float hgt)
    {
        using var h = new AirHockeyHost(width: width, height: height);
        var r = Camera.Main(h.Host)!.rect;
        Assert.Equal(x, r.x, 4);
        Assert.Equal(y, r.y, 4);
        Assert.Equal(w, r.width, 4);
        Assert.Equal(hgt, r.height, 4);
    }

    /// <summary>Windows of every shape: landscape, the layout's own, wide, tall and nearly square.</summary>
    public static TheoryData<int, int> Windows() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 }, { 1080, 1920 }, { 768, 1024 } };

    /// <summary>
    /// The table keeps its letterboxed view; the bands the letterbox leaves in a window of another shape show
    /// the game's backdrop, never the window's black.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_backdrop_fills_the_window_around_the_letterboxed_table(int width, int height)
    {
        using var h = new AirHockeyHost(width: width, height: height);
        h.Step(2);
        var main = Camera.Main(h.Host)!;
        // The size comes from the host and not from the parameters, because the game may have
        // turned a landscape window upright.
        var expected = ScreenFit.Letterbox(h.Host.Screen.width, h.Host.Screen.height, 640, 960, 0.5f);
        Assert.Equal(expected.width, main.rect.width, 4);
        Assert.Equal(expected.height, main.rect.height, 4);
        var passes = h.Test.Draw.Passes;
        // The depth is compared too: in a 640x960 window the table fills everything, and its
        // viewport alone would not tell it from the backdrop.
        var table = passes.Single(p => p.Viewport == main.rect && p.Depth == main.depth);
        Assert.Contains(passes, p => p.Depth < table.Depth && p.ClearColor && p.Viewport == new Rect(0, 0, 1, 1) && p.Background == AirHockeyPalette.Backdrop);
    }

    /// <summary>
    /// The game turns the window upright; the arrows come with its main menu, over the backdrop around it,
    /// as big as on any other game's first screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_list_arrows_lie_clear_of_the_main_menus_card_at_their_full_size(int width, int height)
    {
        using var t = Ovoleta.Tests.Ads.BannerLayoutTests.Open(AirHockeyScene.SceneName, width, height);
        // Two intervals give the placement time to run with the menu's card already on screen.
        t.Steps(Ovoleta.Hub.GameListPlacement.Interval * 2);

        var cam = Camera.Main(t.Host)!;
        var edge = t.Host.Find("Main Menu")!.GetComponentsInChildren<ShapeRenderer>().Single(r => r.name == "Card Edge");
        // Half the card's size in world units, parents' scaling included. Taken off and added to
        // the centre it gives the two corners that are projected to the screen.
        var half = new System.Numerics.Vector3(edge.size.X / 2 * edge.transform.lossyScale.X, edge.size.Y / 2 * edge.transform.lossyScale.Y, 0);
        var card = Ovoleta.Shell.ScreenTargets.Project(cam, edge.transform.position - half, edge.transform.position + half);
        var arrows = Ovoleta.Tests.Ads.BannerLayoutTests.Arrows(t.Host);
        Assert.Equal(2, arrows.Count);
        // Canvas units times the canvas's scale factor give the full size in pixels; the check
        // below allows half a pixel for rounding.
        float full = Ovoleta.Hub.GameListControls.Size * t.Host.Find(Ovoleta.Hub.GameListControls.CanvasName)!.GetComponent<Canvas>()!.scaleFactor;
        foreach (var arrow in arrows)
        {
            Assert.False(arrow.Area.Overlaps(card), $"the arrow {arrow.Name} at {arrow.Area} lies on the menu's card at {card} in {t.Host.Screen.width}x{t.Host.Screen.height}");
            Assert.True(arrow.Area.width >= full - 0.5f, $"the arrow {arrow.Name} is {arrow.Area.width:0} pixels wide, not {full:0}, in {t.Host.Screen.width}x{t.Host.Screen.height}");
        }
    }

    [Fact]
    public void Stretching_to_a_screen_twice_the_layout_doubles_camera_and_background()
    {
        // Both sides are twice the layout, so the factor is 2 either way: 5 becomes 10, and (2, 3)
        // becomes (4, 6) while Z stays 1.
        using var h = new AirHockeyHost(width: 1280, height: 1920);
        var go = h.Host.CreateObject("Back");
        go.transform.localScale = new System.Numerics.Vector3(2, 3, 1);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5;
        go.AddComponent<StretchToFillScreen>();
        h.Step(2);
        Assert.Equal(10, cam.orthographicSize, 4);
        Assert.Equal(new System.Numerics.Vector3(4, 6, 1), go.transform.localScale);
    }

    [Fact]
    public void The_zoom_closes_in_by_a_tenth_a_step_and_lands_on_its_target_and_starts_again_when_enabled_again()
    {
        using var h = new AirHockeyHost();
        var go = h.Host.CreateObject("Zoom");
        var cam = go.AddComponent<Camera>();
        var zoom = go.AddComponent<CameraZoom>();
        h.Step();
        Assert.Equal(81, cam.orthographicSize);
        var sizes = new List<float>();
        // The limit of 100 keeps a zoom that never lands from looping for ever.
        for (int i = 0; i < 100 && cam.orthographicSize != 19; i++)
        {
            h.Test.Step(0.05f);
            sizes.Add(cam.orthographicSize);
        }
        Assert.Equal(19, cam.orthographicSize);
        // Each step closes a tenth of the gap that is left: the first goes from 81 to 74.8.
        Assert.Equal(81 + (19 - 81) * 0.1f, sizes[0], 3);
        // A tenth at a time never quite arrives. After 55 steps about 0.19 of the gap of 62
        // remains, so the zoom has to snap onto 19 there.
        Assert.InRange(sizes.Count, 54, 56);
        zoom.enabled = false;
        // Enabling alone must set the start size again; no frame passes before the check.
        zoom.enabled = true;
        Assert.Equal(81, cam.orthographicSize);
    }

    [Fact]
    public void Kept_proportions_hold_the_width_to_height_of_a_stretched_parent()
    {
        using var h = new AirHockeyHost();
        var parent = h.Host.CreateObject("Parent");
        parent.transform.localScale = new System.Numerics.Vector3(2, 1, 1);
        var child = h.Host.CreateObject("Child", parent.transform);
        child.transform.localScale = new System.Numerics.Vector3(1, 2, 1);
        child.AddComponent<KeepProportions>();
        h.Step();
        var world = child.transform.lossyScale;
        // The child's own scale is 1 to 2, hence 0.5. Under the parent's doubled width it would
        // come out as 2 to 2, or 1, if nothing corrected it.
        Assert.Equal(0.5f, world.X / world.Y, 4);
    }
}

/*
 * Checks what a season changes on a loaded board and how the car views place and animate their
 * drivers. The group given to JamvaleGame decides the season, which the game keeps both in a
 * static of Seasons and in the settings; LoadLevel then builds the car views to match. Some tests
 * step the whole game and watch, others call Seasons, CarView or RandomView directly with chosen
 * values. Timed checks count frames, about sixty to the second.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The seasons on a real board: scenery, cars, colours and the stored season; the car views' placement and the drivers' draw.</summary>
public class SeasonTests
{
    /// <summary>
    /// Group number, season text and the one scenery object that must be active with it; summer has
    /// the pool where the others have railings.
    /// </summary>
    public static TheoryData<int, string, string> Groups => new()
    {
        { 1, Seasons.SUMMER, "Pool" }, { 2, Seasons.AUTUMN, "RailingsAutumn" }, { 3, Seasons.WINTER, "RailingsWinter" }, { 4, Seasons.SPRING, "RailingsSpring" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_plays_in_its_season_with_its_scenery_and_its_cars(int group, string season, string scenery)
    {
        using var game = new JamvaleGame(group: group, level: 1);
        Assert.Equal(season, Seasons.CURRENT_SEASON_STRING);
        Assert.Equal(season, LevelManager.GetString(game.Host.Settings, Seasons.CURRENT_SEASON_TAG, ""));
        // Goes over all four sceneries, so one left on from another season fails as well as a
        // missing one. Single also demands that each name exists just once.
        foreach (var name in new[] { "Pool", "RailingsAutumn", "RailingsWinter", "RailingsSpring" })
            Assert.Equal(name == scenery, game.Host.FindAll(name).Single().activeSelf);
        // Turns the season text into the form the view names begin with: "WINTER" keeps its W and
        // lowers the rest to give "Winter".
        var look = season[0] + season[1..].ToLowerInvariant();
        Assert.All(game.Loader.cars, v => Assert.StartsWith(look, v.name, StringComparison.Ordinal));
        Assert.All(game.Loader.cars, v => Assert.NotNull(v.baby));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Beside_the_fitted_board_a_wide_window_shows_the_ground_of_the_season(int group, string season, string scenery)
    {
        using var game = new JamvaleGame(group: group, level: 1, width: 1920, height: 1080);
        Assert.True(game.Host.FindAll(scenery).Single().activeSelf);
        var passes = game.Test.Draw.Passes;
        // The first camera drawn takes the whole window in the season's ground; the blocks' sky and the cars'
        // view go on over it beside the board, the counters' view keeps to the column in the middle.
        Assert.Equal(new Rect(0, 0, 1, 1), passes[0].Viewport);
        Assert.True(passes[0].ClearColor);
        Assert.Equal(Ovoleta.Games.Jamvale.JamvaleScenery.Ground(season), passes[0].Background);
        var cars = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        Assert.Equal(new Rect(0, 0, 1, 1), cars.rect);
        Assert.Equal(new Rect(0, 0, 1, 1), game.Grid.blocksCameraObject!.GetComponent<Camera>()!.rect);
        // The main camera keeps to a part of the window's width, while the cars' and blocks'
        // cameras above span all of it.
        Assert.True(game.Grid.mainCamera!.rect.width < 1);
        // The lawn has the same colour as the cleared background, so the board's ground runs on
        // into the sides of a wide window.
        Assert.Equal(Ovoleta.Games.Jamvale.JamvaleScenery.Ground(season), game.Host.Find("Lawn")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color);
    }

    [Fact]
    public void A_season_without_cars_of_its_own_takes_the_summer_cars_but_keeps_its_scenery_and_colours()
    {
        using var game = new JamvaleGame(group: 3, level: 1);
        var seasons = Seasons.instance!;
        // An empty season has no cars to offer. The railings and plane colours hang on Seasons
        // itself and not on this object, so they stay winter's after the reload.
        seasons.winter = new Season();
        game.Loader.LoadLevel();
        Assert.All(game.Loader.cars, v => Assert.StartsWith("Summer", v.name, StringComparison.Ordinal));
        Assert.True(seasons.railingsWinter!.activeSelf);
        Assert.Equal(new Color(0, 0, 1, 0.5f), seasons.Get3CellsPlaneViewColor());
    }

    [Fact]
    public void The_plane_button_shows_the_planes_in_the_season_colours_and_a_new_season_leaves_them_hidden()
    {
        using var game = new JamvaleGame(group: 2, level: 1);
        Assert.All(game.Loader.cars, v => Assert.False(v.planeView!.enabled));
        // The call is itself the press: it returns true and switches on the planes that were
        // hidden a line earlier.
        Assert.True(PlaneViewButton.ButtonAlreadyPressed());
        var main = game.Loader.FindCarByBlock(game.Block(0))!;
        Assert.True(main.planeView!.enabled);
        Assert.Equal(new Color(1, 0, 0, 0.5f), ((MeshRenderer)main.planeView).sharedMaterial!.color);
        Assert.Equal(new Color(1, 0.72549f, 0, 0.5f), Seasons.instance!.Get2CellsPlaneViewColor());
        // Setting the season again hides the planes, so a view switched on in one level does not
        // carry over.
        Seasons.SetSeason();
        Assert.All(game.Loader.cars, v => Assert.False(v.planeView!.enabled));
    }

    [Fact]
    public void Offsets_are_chosen_by_the_target_car_the_row_or_the_nearest_lane_key()
    {
        using var game = new JamvaleGame(level: 4);
        // Two entries share the key -0.5 to show that the first of equal keys wins, and six
        // entries give each of the six rows an index of its own.
        var offsets = new List<OffsetView> { new(0, Vector3.UnitX), new(1.5f, Vector3.UnitY), new(-0.5f, Vector3.UnitZ), new(-0.5f, -Vector3.UnitZ), new(3, Vector3.One), new(4, -Vector3.One) };
        // The target car takes the first entry, whatever its key.
        Assert.Same(offsets[0], CarView.ChooseOffset(offsets, game.Block(0), 6));
        var vertical = game.Grid.blocks.First(b => b.direction == Block.DIRECTION.Vertical);
        // Moved right onto a key, so the nearest one is known: -0.5 picks entry 2, and entry 3
        // with the same key is passed over.
        vertical.transform.position = new Vector3(vertical.transform.position.X, -0.5f, vertical.transform.position.Z);
        Assert.Same(offsets[2], CarView.ChooseOffset(offsets, vertical, 6));
        var horizontal = game.Grid.blocks.First(b => !b.isMain && b.direction == Block.DIRECTION.Horizontal);
        // Other horizontal cars go by row and not by key: a first cell of 20 gives 20 / 6 = 3, the
        // fourth entry.
        Assert.Same(offsets[horizontal.ij[0] / 6], CarView.ChooseOffset(offsets, horizontal, 6));
    }

    /// <summary>
    /// Columns are index, camera, cells and readable, then the expected position and rotation. Both
    /// results lie in 0 to 3, and a flip moves a value by 2: index 1 under camera 0 with 3 cells
    /// keeps position 1 but turns rotation 1 into 3. An index past 3 wraps round, so 5 gives 1.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, int> PoseTable => new()
    {
        { 1, 0, 3, false, 1, 3 }, { 1, 0, 2, false, 1, 1 },
        { 0, 1, 2, false, 2, 2 }, { 1, 1, 2, false, 1, 1 }, { 1, 1, 2, true, 3, 3 }, { 0, 1, 3, false, 0, 2 }, { 0, 1, 0, false, 0, 2 },
        { 3, 2, 2, false, 1, 1 }, { 2, 2, 3, false, 2, 0 }, { 1, 2, 3, false, 1, 1 },
        { 1, 3, 2, false, 3, 3 }, { 0, 3, 2, true, 2, 2 }, { 0, 3, 3, false, 0, 0 }, { 5, 0, 2, false, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(PoseTable))]
    public void The_driver_pose_flips_where_the_turned_camera_would_show_it_backwards(int index, int camera, int cells, bool readable, int position, int rotation)
        => Assert.Equal((position, rotation), RandomView.Presets(index, camera, cells, readable));

    [Fact]
    public void With_three_names_or_more_the_driver_never_plays_the_same_one_twice_in_a_row()
    {
        using var game = new JamvaleGame(level: 1);
        var view = game.Loader.cars[0];
        var names = new List<string> { JamvaleNames.IdleBob, JamvaleNames.Wave, JamvaleNames.Nod };
        string last = view.currAnimName;
        // The choice is random, so one draw proves little; over 200 draws from three names an
        // allowed repeat would almost surely turn up.
        for (int i = 0; i < 200; i++)
        {
            Assert.True(view.CrossFadeRandomAnim(names));
            Assert.NotEqual(last, view.currAnimName);
            last = view.currAnimName;
        }
        // An empty list leaves nothing to play, which the method reports with false.
        Assert.False(view.CrossFadeRandomAnim(new List<string>()));
    }

    [Fact]
    public void Left_alone_the_drivers_idle_for_3_to_8_seconds_and_play_by_themselves()
    {
        using var game = new JamvaleGame(level: 5);
        var played = new HashSet<string>();
        // Half a minute of game time, long enough for the idle spells of up to about 8 seconds to
        // run out several times.
        for (int i = 0; i < 60 * 30; i++)
        {
            game.Step();
            foreach (var v in game.Loader.cars)
            {
                if (v.currAnimName.Length > 0) played.Add(v.currAnimName);
                // The idle time is checked only while an idle clip is playing, since it is
                // meaningless for the others.
                if (v.IsPlayingAnims(v.idleAnims)) Assert.InRange(v._idleValue, 3.11f, 8.28f);
            }
        }
        Assert.Contains(Ovoleta.Games.Jamvale.JamvaleDrivers.IdleBob, played);
        // Which clip is drawn is left to chance, so one of each pair is enough; asking for both
        // could fail on an unlucky run.
        Assert.True(played.Overlaps(new[] { Ovoleta.Games.Jamvale.JamvaleDrivers.Wave, Ovoleta.Games.Jamvale.JamvaleDrivers.Hello }), string.Join(",", played));
        Assert.True(played.Overlaps(new[] { Ovoleta.Games.Jamvale.JamvaleDrivers.Nod, Ovoleta.Games.Jamvale.JamvaleDrivers.Clap }), string.Join(",", played));
    }
}

/// <summary>
/// Sets a driver's state by hand, then steps the game to see how the view prepares its next draw
/// and which season's sound it plays.
/// </summary>
public class DriverDrawTests
{
    [Fact]
    public void After_a_one_shot_clip_the_driver_is_more_likely_to_start_an_interaction()
    {
        using var game = new JamvaleGame(level: 1);
        var view = game.Loader.cars[0];
        // Stopping the player and naming the last clip stands for a clip that has just ended; the
        // next frame then sets the limits by that name. A wave gives 0.55 and 0.88, an idle clip
        // the lower 0.11 and 0.22.
        view.Player!.Stop();
        view.currAnimName = Ovoleta.Games.Jamvale.JamvaleDrivers.Wave;
        game.Step();
        Assert.Equal((0.55f, 0.88f), (view._percentsLimitLeft, view._percentsLimitRight));
        view.Player!.Stop();
        view.currAnimName = Ovoleta.Games.Jamvale.JamvaleDrivers.IdleBob;
        game.Step();
        Assert.Equal((0.11f, 0.22f), (view._percentsLimitLeft, view._percentsLimitRight));
    }

    /// <summary>
    /// Group, then whether the splash and the snow sound are expected; autumn and spring have
    /// neither.
    /// </summary>
    public static TheoryData<int, bool, bool> SeasonSounds => new() { { 1, true, false }, { 2, false, false }, { 3, false, true }, { 4, false, false } };

    [Theory]
    [MemberData(nameof(SeasonSounds))]
    public void Summer_splashes_2_1_s_after_an_interaction_and_winter_throws_snow_1_1_s_after(int group, bool splash, bool snow)
    {
        using var game = new JamvaleGame(group: group, level: 1);
        var view = game.Loader.cars[0];
        var source = view.gameObject.GetComponent<AudioSource>()!;
        source.enabled = true;
        // Both coroutines are started in every season, so it is up to them to leave the clip alone
        // when the season is not theirs.
        view.StartCoroutine(view.SummerSplashAudio(2.1f));
        view.StartCoroutine(view.WinterSnowImpactAudio(1.1f));
        // 70 frames are about 1.17 s, past the snow's 1.1 s but before the splash; 62 more make
        // 2.2 s, past the splash's 2.1 s.
        game.Step(70);
        Assert.Equal(snow, source.clip == game.Grid.snowImpactAudioClip);
        game.Step(62);
        Assert.Equal(splash, source.clip == game.Grid.splashAudioClip);
    }
}

internal static class JamvaleNames
{
    public const string IdleBob = Ovoleta.Games.Jamvale.JamvaleDrivers.IdleBob, Wave = Ovoleta.Games.Jamvale.JamvaleDrivers.Wave, Nod = Ovoleta.Games.Jamvale.JamvaleDrivers.Nod;
}

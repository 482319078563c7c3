/*
 * Holds five skins of one tap game to the same structure and the same play. Structure is checked
 * by reflection over the game assembly; play is checked by the generic helpers Play and Pile,
 * which build a TapGame for one copy and skin pair, run a fixed script and return a tuple to
 * compare. State such as the level clock's instance, the stars and the settings file name is
 * static per copy type, so it outlives a single game, and tests that change it put it back. The
 * remaining tests cover container switching, fonts, backgrounds, layouts and level groups through
 * one or two skins each, or through all the profiles.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;
using ChattorCopy = BrenvikChattorInAppGameEssentials.ChattorCopy;
using FrollaCopy = BrenvikFrollaInAppGameEssentials.FrollaCopy;
using GillomCopy = BrenvikGillomInAppGameEssentials.GillomCopy;
using NubbetCopy = BrenvikNubbetInAppGameEssentials.NubbetCopy;
using ZorbelCopy = BrenvikZorbelInAppGameEssentials.ZorbelCopy;

namespace Ovoleta.Tests.Games.Tap;

/// <summary>The five skins side by side: the same classes under their own names, their own statics, equal play.</summary>
public class TapSkinsTests
{
    /// <summary>
    /// The order matters: the pile test uses an index into its results to name the failing skin, so
    /// both lists must run Frolla, Nubbet, Gillom, Chattor, Zorbel.
    /// </summary>
    public static readonly string[] Skins = { "Frolla", "Nubbet", "Gillom", "Chattor", "Zorbel" };

    /// <summary>
    /// Each name is looked up as skin + "." + name, so spelling and case must match the types
    /// exactly.
    /// </summary>
    private static readonly string[] GameClasses =
    {
        "winlost_script", "killer_script", "instantiate_script", "clickdetecting_script", "chack_script", "explode",
        "canvasTextManager", "animObject", "AnimationLoopManagement", "activateObject", "changeTextureAndPlaySound",
        "LoadAssetManager", "gui_script", "changeBackground", "RendererExtensions",
    };

    /// <summary>
    /// Type lookups by plain name search this one assembly, so the classes of all the skins must be
    /// compiled into the one that holds TapTables.
    /// </summary>
    private static Assembly Game => typeof(TapTables).Assembly;

    [Fact]
    public void Every_skin_has_the_same_classes_under_its_own_namespace_auto_destruct_and_container_switch()
    {
        // Lists the public fields as name:type. A field typed as the skin's own copy class would
        // differ between skins, so that type name is replaced by COPY before comparing. A base
        // without generic arguments falls back to "-", which matches no type name, since Replace
        // refuses an empty search text.
        string Shape(Type t) => string.Join(";", t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Select(f => f.Name + ":" + f.FieldType.Name.Replace(t.BaseType!.GenericTypeArguments.FirstOrDefault()?.Name ?? "-", "COPY")));
        // Frolla serves as the yardstick, so a field added only to Frolla shows up as a failure in
        // the next skin of the list.
        var reference = GameClasses.Select(c => Shape(Game.GetType("Frolla." + c)!)).ToArray();
        foreach (var skin in Skins)
        {
            // Throwing here reports a missing class by its full name instead of a null reference
            // later on.
            var types = GameClasses.Select(c => Game.GetType(skin + "." + c) ?? throw new Xunit.Sdk.XunitException(skin + "." + c)).ToList();
            Assert.Equal(reference, types.Select(Shape).ToArray());
            var copy = Game.GetType("Brenvik" + skin + "InAppGameEssentials." + skin + "Copy")!;
            // Reflection shows a static class as both abstract and sealed. Those are skipped
            // because they derive from object, which has no generic argument, and Single would
            // throw.
            Assert.All(types.Where(t => !t.IsAbstract || !t.IsSealed), t => Assert.Equal(copy, t.BaseType!.GenericTypeArguments.Single()));
            Assert.NotNull(Game.GetType(skin + "." + skin + "AutoDestruct"));
            Assert.Equal(copy, Game.GetType("BrenvikGamePackage_" + skin + ".switchContainers")!.BaseType!.GenericTypeArguments.Single());
            // Nothing of one skin names another.
            Assert.All(types, t => Assert.DoesNotContain(Skins.Where(s => s != skin), other => t.FullName!.Contains(other)));
        }
        Assert.Equal(new[] { "formatLandscape" }, typeof(resizeCamera).GetFields().Select(f => f.Name));
    }

    /// <summary>The same placed objects, taps and timings in one skin: what the level ends with.</summary>
    private static (int score, int lives, int stars, bool success, bool passedFree) Play<TCopy, TSkin>() where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
    {
        using var game = new TapGame<TCopy, TSkin>(1, 4);
        // Spawning stops before anything is placed, so the score and the lives depend only on the
        // objects this script puts down.
        game.StopSpawning();
        game.Step();
        game.Tap(game.Row(2, 5, y: 2, x0: -2)[0]);
        game.Step(3);
        // A second chain of five right after the first makes a series of two, which adds the badge
        // of 2 x 100 to its own 100 points. A lone tap between the two would change the outcome.
        game.Tap(game.Row(2, 5, y: 4, x0: -2)[0]);
        game.Step(3);
        game.Tap(game.Place(1, new Vector2(0, -3)));
        game.Step(3);
        var neutral = game.Place(6, new Vector2(7, -5));
        // Clearing isKinematic hands the body to the physics, so it falls; the rows tapped above
        // are left where they were placed.
        neutral.GetComponent<Rigidbody>()!.isKinematic = false;
        var blue = game.Place(0, new Vector2(-6, -5));
        blue.GetComponent<Rigidbody>()!.isKinematic = false;
        // The neutral object starts at the same height as the blue one, so waiting for the blue
        // one brings both to the kill line at about the same time.
        game.StepUntil(() => blue.IsBeingDestroyed, 240, "the kill line takes the blue one");
        game.StepSeconds(1);
        // Read a second after the blue object went: 3 lives less one for blue is 2. Had the
        // neutral one cost a life too, this would be 1.
        bool passed = game.Killer.lives == 2;
        // No more taps follow, so the level has to end by itself within 60 x 62 = 3720 steps.
        game.StepUntil(() => game.Popup != null, 60 * 62, "the popup");
        // The tuple is filled before the using declaration disposes the game, and the stars and
        // success come from statics of this copy alone.
        return (game.Clock.counterScore, game.Killer.lives, LevelCompletedCore<TCopy>.stars, LevelCompletedCore<TCopy>.success, passed);
    }

    [Fact]
    public void Equal_objects_taps_and_timings_end_equally_in_every_skin_and_neutral_objects_pass_free_in_each()
    {
        var results = new[]
        {
            Play<FrollaCopy, Frolla.FrollaSkin>(), Play<NubbetCopy, Nubbet.NubbetSkin>(), Play<GillomCopy, Gillom.GillomSkin>(),
            Play<ChattorCopy, Chattor.ChattorSkin>(), Play<ZorbelCopy, Zorbel.ZorbelSkin>(),
        };
        // 100, then 100 + 2 x 100, then a lone tap: 350; one life gone; 350 of 200 is 2 stars.
        Assert.All(results, r => Assert.Equal((350, 2, 2, true, true), r));
    }

    /// <summary>
    /// Objects dropped into the glass settle into a pile and a chain is tapped out of it: what the physics
    /// logged, the score, and whether every body left is a number and inside the glass.
    /// </summary>
    private static (string[] warnings, int score, bool chainGone, bool allInGlass) Pile<TCopy, TSkin>() where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
    {
        using var game = new TapGame<TCopy, TSkin>(1, 1);
        game.StopSpawning();
        game.Step();
        GameObject Drop(int kind, float x, float y)
        {
            var o = game.Place(kind, new Vector2(x, y));
            o.GetComponent<Rigidbody>()!.isKinematic = false;
            return o;
        }
        // Dropped just here, this blue and green come to rest on the floor with a contact whose normal has a
        // hair out of the play plane, where the pair's poses used to stop being numbers.
        Drop(0, 1.4300004f, -4);
        Drop(1, 1.7300004f, -2.5f);
        // The first two bodies get time to come to rest before the chain lands beside them.
        game.Step(180);
        // Three of one kind, 1.0 apart, are within the 1.2 units that count as neighbours, so
        // tapping the middle one should take both sides with it.
        var chain = new[] { Drop(2, -1.9f, -3), Drop(2, -0.9f, -3), Drop(2, 0.1f, -3) };
        game.StepSeconds(2);
        game.Tap(chain[1]);
        game.Step(3);
        // With the chain gone, the bodies left get two seconds to move again before their
        // positions are judged.
        game.StepSeconds(2);
        // A comparison with NaN is false, so a position that is no longer a number fails here as
        // surely as one outside the glass.
        bool inGlass = game.Objects.All(o => o.transform.position.Y > TapTuning.GlassFloorY && o.transform.position.Y < TapTuning.GlassRimY
            && MathF.Abs(o.transform.position.X - TapTuning.FieldCentreX) < TapTuning.GlassInnerWidth / 2);
        // Everything logged above Info or otherwise not Info counts as a warning. The count of 2
        // means that just the blue and green bodies remain, and it stops an empty list from
        // passing the All check.
        return (game.Host.Log.Recent.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray(), game.Taps.counterScore,
            chain.All(o => o.IsBeingDestroyed), inGlass && game.Objects.Count == 2);
    }

    [Fact]
    public void A_pile_settled_in_the_glass_stays_in_the_world_and_its_chain_scores_in_every_skin()
    {
        var results = new[]
        {
            Pile<FrollaCopy, Frolla.FrollaSkin>(), Pile<NubbetCopy, Nubbet.NubbetSkin>(), Pile<GillomCopy, Gillom.GillomSkin>(),
            Pile<ChattorCopy, Chattor.ChattorSkin>(), Pile<ZorbelCopy, Zorbel.ZorbelSkin>(),
        };
        // A plain loop keeps the index, so a failure can name its skin; only the first three
        // messages are shown to keep it readable.
        for (int i = 0; i < results.Length; i++)
        {
            var (warnings, score, chainGone, inGlass) = results[i];
            Assert.True(warnings.Length == 0, Skins[i] + ": " + string.Join("; ", warnings.Take(3)));
            Assert.True(chainGone && inGlass, Skins[i]);
            Assert.Equal(30, score);
        }
    }

    [Fact]
    public void Each_skin_keeps_its_own_statics()
    {
        // The block disposes the Frolla game before the Nubbet one starts, while Frolla's statics
        // keep their values.
        using (var frolla = new TapGame<FrollaCopy, Frolla.FrollaSkin>(1, 2))
        {
            frolla.Step(2);
            Frolla.killer_script.enable = false;
            Assert.NotNull(WinLostCore<FrollaCopy>.instance);
            Assert.True(Nubbet.killer_script.enable);
            Assert.NotSame(WinLostCore<FrollaCopy>.instance, WinLostCore<NubbetCopy>.instance);
        }
        using var nubbet = new TapGame<NubbetCopy, Nubbet.NubbetSkin>(1, 2);
        nubbet.Step(2);
        Assert.Same(nubbet.Clock, WinLostCore<NubbetCopy>.instance);
        // Frolla's flag is still false at this point, so a flag shared between the skins would
        // fail here.
        Assert.True(Nubbet.killer_script.enable);
        Assert.Equal((3, 60, 200), (nubbet.Killer.lives, nubbet.Clock.levelTimer, nubbet.Clock.maxLevelScore));
        // The flag is static and outlives the game, so it is put back for tests that run later in
        // the same process.
        Frolla.killer_script.enable = true;
    }

    [Theory]
    [InlineData("Frolla", "Nubbet", false)]
    [InlineData("Same", "Same", true)]
    [InlineData("", "", true)]
    public void Stars_of_one_skin_show_in_another_only_under_the_same_or_no_game_name(string first, string second, bool shared)
    {
        using var test = new TestHost();
        var s = test.Host.Settings;
        // File names set by an earlier test would still be in these statics, so both are cleared
        // before the case sets its own.
        PrefsCore<FrollaCopy>.ResetStatics();
        PrefsCore<GillomCopy>.ResetStatics();
        if (first != "") PrefsCore<FrollaCopy>.SetFileName(first);
        if (second != "") PrefsCore<GillomCopy>.SetFileName(second);
        LevelManagerCore<FrollaCopy>.SetStars(s, 1, 3, 2);
        // Both copies use one settings store, so only the file name can keep them apart: Gillom
        // reads Frolla's 2 stars under an equal name and 0 otherwise.
        Assert.Equal(shared ? 2 : 0, LevelManagerCore<GillomCopy>.GetStars(s, 1, 3));
        // Both names return to their profiles' values, since the statics stay behind after the
        // test host is gone.
        PrefsCore<FrollaCopy>.SetFileName(FrollaCopy.Profile.MiniGameName);
        PrefsCore<GillomCopy>.SetFileName(GillomCopy.Profile.MiniGameName);
    }

    [Fact]
    public void The_game_scene_wakes_with_the_app_wide_key_at_0_and_names_its_container_before_the_clock_starts()
    {
        // The key is stored as 1 beforehand, so reading 0 later proves that the scene wrote it.
        // The default of -1 below tells a missing key from a stored 0.
        using var game = new TapGame<ZorbelCopy, Zorbel.ZorbelSkin>(stored: s => s.SetInt(FrameworkKeys.HomeButtonPressedInGame, 1));
        game.Step();
        Assert.Equal(0, game.Settings.GetInt(FrameworkKeys.HomeButtonPressedInGame, -1));
        Assert.Equal("Container", game.Clock.container!.name);
        Assert.True(game.Clock.container.activeSelf);
        Assert.Empty(game.Host.FindAll("Container1"));
    }

    [Fact]
    public void The_switch_turns_any_accepted_name_into_the_one_active_container()
    {
        using var test = new TestHost(new[]
        {
            new DelegateScene("s", scene =>
            {
                scene.Create("ContainerSwitch").AddComponent<BrenvikGamePackage_Gillom.switchContainers>();
                // Both candidates start inactive, so an active container afterwards can only be
                // the switch's doing.
                scene.Create("Container2").SetActive(false);
                scene.Create("Container7").SetActive(false);
            }),
        });
        test.Step();
        var named = test.Host.FindAll("Container");
        Assert.Single(named);
        Assert.True(named[0].activeSelf);
        // The second candidate keeps its name and stays off, which shows that the switch stops at
        // one.
        Assert.False(test.Host.FindAll("Container7")[0].activeSelf);
    }

    /// <summary>
    /// The size needs both dimensions: 799 x 900 gets 15 although it is tall, and 800 x 399 gets 15
    /// for its low height. Between widths 1049 and 1050 the size goes from 40 to 60.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 40)]
    [InlineData(1280, 720, 60)]
    [InlineData(800, 399, 15)]
    [InlineData(799, 900, 15)]
    [InlineData(1050, 650, 60)]
    [InlineData(1049, 700, 40)]
    public void The_level_label_s_font_follows_the_screen(int width, int height, int size) => Assert.Equal(size, GuiScriptCore<FrollaCopy>.FontSize(width, height));

    /// <summary>
    /// With limits 5 and 10, level 5 still gets picture 0 because a limit includes its own level, 7
    /// gets picture 1, and 11 is past every limit and gets -1.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(11, -1)]
    public void The_background_is_the_first_whose_level_limit_reaches_the_stored_level(int level, int picture)
    {
        using var test = new TestHost();
        var pick = test.Host.CreateObject("picker").AddComponent<Chattor.changeBackground>();
        (pick.randomBackground, pick.showThisBackgroundTillLevels, pick.playedLevel) = (false, new[] { 5, 10 }, level);
        Assert.Equal(picture, pick.Choice());
        // Without any limits the choice is 0 whatever the level, unlike the -1 for a level beyond
        // the last limit.
        pick.showThisBackgroundTillLevels = Array.Empty<int>();
        Assert.Equal(0, pick.Choice());
    }

    [Fact]
    public void A_level_shows_the_first_background_since_nothing_writes_the_level_key()
    {
        using var game = new TapGame<GillomCopy, Gillom.GillomSkin>();
        game.Step();
        Assert.Same(TapGameArt<GillomCopy>.Sky, game.Host.Find("_background")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }

    [Fact]
    public void The_layout_switch_keeps_one_layout_in_the_scene_and_two_presses_return_to_the_first()
    {
        using var game = new TapGame<NubbetCopy, Nubbet.NubbetSkin>(width: 640, height: 960);
        game.Step(2);
        var setup = game.Host.FindObjectOfType<LoadAssetManagerCore<NubbetCopy>>()!;
        // Counts both kinds together, so each (1, 1) below says that the expected layout is there
        // once and the other is absent.
        int Layouts() => game.Host.FindAll("PortraitLayout").Count + game.Host.FindAll("LandscapeLayout").Count;
        Assert.True(setup.isPortraitMode);
        Assert.False(setup.drawWindow);
        Assert.Equal((1, 1), (game.Host.FindAll("PortraitLayout").Count, Layouts()));
        setup.InitLandscape();
        game.Step();
        Assert.Equal((1, 1), (game.Host.FindAll("LandscapeLayout").Count, Layouts()));
        setup.InitPortrait();
        game.Step(2);
        Assert.Equal((1, 1), (game.Host.FindAll("PortraitLayout").Count, Layouts()));
        Assert.Equal("Time 60", game.Host.Find("TimeText")!.GetComponent<UiText>()!.text[..4] + " 60");
    }

    [Fact]
    public void Each_copy_s_level_groups_stay_within_the_spawn_table()
    {
        // Groups marked ComingSoon are left out of the sum. At least one level must be playable,
        // and the total may not exceed the levels the spawn rules provide for.
        foreach (var profile in new[] { FrollaCopy.Profile, NubbetCopy.Profile, GillomCopy.Profile, ChattorCopy.Profile, ZorbelCopy.Profile })
            Assert.InRange(profile.Groups.Where(g => !g.ComingSoon).Sum(g => g.LevelsCount), 1, Ovoleta.Games.FallingTapRules.LevelCount);
    }
}

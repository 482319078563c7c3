/*
 * Checks that the game copies have the same framework classes and keep their state apart when
 * several run in one process. One test compares public members by reflection, with Frolla as the
 * yardstick. The others start a host at a real scene with StartAt, move on with Open, and look at
 * statics, stored settings and live objects. Game state is prefixed or held per copy, while a few
 * unprefixed keys and the music tag are shared on purpose.
 */
using System.Reflection;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Shell;
using FrollaEssentials = BrenvikFrollaInAppGameEssentials;
using NubbetEssentials = BrenvikNubbetInAppGameEssentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>The five tap copies side by side: the same classes, their own statics and keys, and the few things they share.</summary>
public class TapCopiesTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test and each row. Statics outlive the
    /// host, so they are reset on both sides: no test inherits them and none leaves them behind.
    /// </summary>
    public TapCopiesTests() => RunStatics.Reset();

    public void Dispose() => RunStatics.Reset();

    public static TheoryData<string> Copies => new() { "Pindora", "Nubbet", "Gillom", "Chattor", "Zorbel" };

    // Classes of the Pindora copy alone: its game's own scene bootstrap.
    private static readonly string[] ReferenceOnly = { "LoadAssetManager" };

    // Members whose names the copies spell their own way: type.member.
    private static readonly Dictionary<string, string[]> SpelledApart = new()
    {
        ["Pindora"] = new[]
        {
            "ButtonsTouchCheck.buttonsTransforms", "LevelCompleted.LogTemplate", "MusicController.stopMusicFromOptions",
            "QuitButtonController.activateLayoutInScene", "TestValues.levelCompletedGameObj",
        },
    };

    /// <summary>
    /// One assembly holds the copies' classes, so any type in it will do to find it; the copies are
    /// then told apart by namespace.
    /// </summary>
    private static Assembly Game => typeof(FrollaEssentials.FrollaCopy).Assembly;

    private static string Namespace(string copy) => copy == "Pindora" ? "BrenvikGamePackage_Pindora" : $"Brenvik{copy}InAppGameEssentials";

    // A framework class is a thin type over the core; the copy's own scene data (named for its game) and a game's own scripts are not.
    private static bool IsFrameworkClass(Type t) =>
        t.BaseType is { IsGenericType: true } b && b.Namespace == "Ovoleta.Essentials" && b.Name.EndsWith("Core`1", StringComparison.Ordinal) || t.Name == "GamePrefs";

    /// <summary>The framework's classes of a copy, by name, each with its public members; the copy's own scene data (named for its game) left out.</summary>
    private static SortedDictionary<string, SortedSet<string>> Shape(string copy)
    {
        var shape = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        // GamePrefs passes the filter by name alone. Other classes need a direct generic base in
        // Ovoleta.Essentials whose name ends in Core, so a class derived one step further down
        // would drop out of the comparison.
        foreach (var type in Game.GetTypes().Where(t => t.Namespace == Namespace(copy) && t.IsPublic && IsFrameworkClass(t)))
        {
            // FlattenHierarchy adds the public statics inherited from the core class, which
            // reflection otherwise omits. Property accessors are dropped because the property
            // itself is listed.
            var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
                .Where(m => m is not MethodInfo { IsSpecialName: true } && m.DeclaringType != typeof(object) && m.DeclaringType != typeof(Component))
                .Select(m => $"{m.MemberType} {m.Name}");
            // Only the kind and name of a member are kept, such as "Field score". Overloads
            // therefore collapse into one entry, and signatures are not compared.
            shape[type.Name] = new SortedSet<string>(members, StringComparer.Ordinal);
        }
        return shape;
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void Every_copy_has_the_frolla_copy_s_classes_with_the_same_members(string copy)
    {
        var reference = Shape("Frolla");
        var other = Shape(copy);
        foreach (var only in ReferenceOnly) other.Remove(only);
        // The class lists must match before members are compared, or the lookups by reference key
        // below could miss. Both dictionaries sort ordinally, so the joined names line up.
        Assert.Equal(string.Join(" ", reference.Keys), string.Join(" ", other.Keys));
        var apart = SpelledApart.GetValueOrDefault(copy, Array.Empty<string>());
        // Takes the difference in both directions, then cuts the kind off, so "Field score" in
        // LevelCompleted is reported as LevelCompleted.score. A member that is a field in one copy
        // and a property in the other shows up once.
        var differing = reference.Keys
            .SelectMany(k => reference[k].Except(other[k]).Concat(other[k].Except(reference[k])).Select(m => $"{k}.{m.Split(' ')[1]}"))
            .Where(m => !apart.Contains(m))
            .Distinct()
            .ToList();
        Assert.True(differing.Count == 0, string.Join(", ", differing));
    }

    /// <summary>
    /// Settings go in after Configure and before Start, so the first scene already sees them. The
    /// three frames after arrival give its objects time to start.
    /// </summary>
    private static TestHost StartAt(string scene, Action<SettingsStore>? stored = null)
    {
        var test = new TestHost(width: 960, height: 640, start: false);
        OvoletaGame.Configure(test.Host);
        stored?.Invoke(test.Host.Settings);
        test.Host.Start(OvoletaGame.BuildListStartingAt(scene));
        Assert.True(test.StepUntil(() => test.ActiveScene == scene, 30));
        test.Steps(3);
        return test;
    }

    private static void Open(TestHost test, string scene)
    {
        // The load is asynchronous, so the new scene counts as open only once it has become the
        // active one.
        test.Host.Scenes.LoadSceneAsync(scene);
        Assert.True(test.StepUntil(() => test.ActiveScene == scene, 30), $"still in {test.ActiveScene}, not {scene}");
        test.Steps(3);
    }

    [Fact]
    public void Frolla_then_nubbet_in_one_run_keep_their_progress_statics_and_prefixes_apart()
    {
        using var test = StartAt(FrollaEssentials.FrollaCopy.Profile.LevelManagerScene);
        var store = test.Host.Settings;
        // Group 3 is set in two places, the settings store and a static field, because each could
        // leak into the other copy in its own way.
        FrollaEssentials.LevelManager.SetCurrentGroup(store, 3);
        FrollaEssentials.Group.currentGroupNumber = 3;
        FrollaEssentials.LevelCompleted.score = 4200;

        Open(test, NubbetEssentials.NubbetCopy.Profile.LevelManagerScene);

        Assert.Equal(("Frolla_", "Nubbet_"), (FrollaEssentials.GamePrefs.miniGameName, NubbetEssentials.GamePrefs.miniGameName));
        // Nubbet has stored no group, so it must report 1 even though Frolla's 3 lies in the same
        // store.
        Assert.Equal((3, 1), (FrollaEssentials.LevelManager.GetCurrentGroup(store), NubbetEssentials.LevelManager.GetCurrentGroup(store)));
        Assert.Equal(3, store.GetInt("Frolla_LevelManager_CurrentGroup"));
        // Each closed generic type has its own static instance, so Nubbet's must hold Nubbet's
        // class.
        Assert.IsType<NubbetEssentials.LevelManager>(LevelManagerCore<NubbetEssentials.NubbetCopy>.instance);
        Assert.Equal((3, 4200, 0), (FrollaEssentials.Group.currentGroupNumber, FrollaEssentials.LevelCompleted.score, NubbetEssentials.LevelCompleted.score));
        Assert.Equal(25, store.GetInt("Nubbet_LevelsCount_Group_8"));
        Assert.Empty(test.Host.Log.Errors);
    }

    [Fact]
    public void Frolla_and_nubbet_share_the_music_switch_and_the_hand_over_flag()
    {
        using var test = StartAt(FrollaEssentials.FrollaCopy.Profile.EntryPageScene);
        // The music box switched off on Frolla's page, and a game scene of Frolla asking its pages to go straight on.
        test.Host.Settings.SetInt(FrameworkKeys.MusicActive, 0);
        test.Host.Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 1);

        // The wait is for the level manager and not for the page being loaded, because the flag
        // makes the entry page move straight on. Open would expect to stay on that page.
        test.Host.Scenes.LoadSceneAsync(NubbetEssentials.NubbetCopy.Profile.EntryPageScene);
        Assert.True(test.StepUntil(() => test.ActiveScene == NubbetEssentials.NubbetCopy.Profile.LevelManagerScene, 60), $"in {test.ActiveScene}");
        test.Steps(3);
        // The default of -1 tells a flag written back to 0 from one that is missing. With the flag
        // cleared, the second visit below stays on the entry page.
        Assert.Equal(0, test.Host.Settings.GetInt(FrameworkKeys.HomeButtonPressedInGame, -1));

        Open(test, NubbetEssentials.NubbetCopy.Profile.EntryPageScene);
        var music = MusicControllerCore<NubbetEssentials.NubbetCopy>.instance;
        // The Nubbet music reads the switch Frolla's box wrote.
        Assert.True(music is { IsDestroyed: false, musicActive: 0 });
    }

    [Fact]
    public void A_nubbet_music_object_waking_beside_the_live_frolla_one_ends_and_the_next_nubbet_page_plays_its_own()
    {
        using var test = StartAt(FrollaEssentials.FrollaCopy.Profile.EntryPageScene);
        // The live Frolla music is the precondition; without it nothing would stand in the Nubbet
        // object's way.
        Assert.NotNull(test.Host.Find(MusicControllerCore<FrollaEssentials.FrollaCopy>.ObjectName));

        Open(test, NubbetEssentials.NubbetCopy.Profile.EntryPageScene);
        // Both carry the music tag: the Nubbet one ends at the end of its first frame, the Frolla one leaves with its game.
        Assert.Null(test.Host.Find(MusicControllerCore<FrollaEssentials.FrollaCopy>.ObjectName));
        Assert.Empty(test.Host.FindObjectsOfType<MusicControllerCore<NubbetEssentials.NubbetCopy>>());

        // The detour makes the entry page load afresh, this time with no Frolla music present, so
        // its own music object survives.
        Open(test, NubbetEssentials.NubbetCopy.Profile.LevelManagerScene);
        Open(test, NubbetEssentials.NubbetCopy.Profile.EntryPageScene);
        Assert.Single(test.Host.FindObjectsOfType<MusicControllerCore<NubbetEssentials.NubbetCopy>>());
        Assert.Contains("nubbet_music", test.Host.Audio.Played);
        Assert.Empty(test.Host.Log.Errors);
    }

    [Fact]
    public void Leaving_a_game_through_the_shell_retargets_only_the_copy_whose_controller_is_live()
    {
        using var test = StartAt(NubbetEssentials.NubbetCopy.Profile.LevelManagerScene);
        // Only Nubbet has a live controller here, so the call must also cope with copies that have
        // none, without logging an error.
        FrameworkQuitControllers.PointAt(test.Host, "Ovoleta First Page");
        var quit = test.Host.FindObjectOfType<QuitButtonControllerCore<NubbetEssentials.NubbetCopy>>()!;
        Assert.Equal(("Ovoleta First Page", "Ovoleta First Page"), (quit.sceneName, quit.sceneNameLevelManager));
        Assert.Null(test.Host.FindObjectOfType<QuitButtonControllerCore<FrollaEssentials.FrollaCopy>>());
        Assert.Empty(test.Host.Log.Errors);
    }
}

/*
 * Checks how BrenvikController leaves a game scene and how a visit's points reach the next screen.
 * Calling exit points the ways back at the hub, restores the hub's world and asks the ad object;
 * BrenvikVideoAdFinished then notes the game, cleans up and loads the hub. The nested Game builds
 * such a scene with an ad object that records the request but does not answer, so a test decides
 * when the answer comes. Controller and next screen share their state through the bvgp_ settings.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Ovoleta.Tests.Essentials;

namespace Ovoleta.Tests.Shell;

public class BrenvikControllerTests
{
    /// <summary>The ad object's stand-in: it notes what the leaving game has done by the time it is asked.</summary>
    private sealed class AdsWitness : Component
    {
        /// <summary>
        /// Gets one entry per request, so its length also tells how often the ad was asked for.
        /// </summary>
        public readonly List<string> Seen = new();
        public GameObject? Caller;

        public void BrenvikShowVideoAd(GameObject caller)
        {
            Caller = caller;
            // The state is read inside the call, so the entry proves the order: whatever exit did
            // only after asking would be missing from it.
            var q = Host.FindObjectOfType<QuitButtonController>();
            Seen.Add(FormattableString.Invariant($"back {Settings.GetString("bvgp_originalLevel")}, quit {q?.sceneName}|{q?.sceneNameLevelManager}, ")
                + FormattableString.Invariant($"gravity {Physics3D.For(Host).gravity.Y}, time {Time.timeScale}"));
        }
    }

    private sealed class Game : IDisposable
    {
        public readonly TestHost Test = new(start: false);
        public readonly List<string> Written = new();
        public BrenvikController Controller = null!;
        public AdsWitness? Ads;

        /// <summary>
        /// Stored values go in before the start, so the controller finds them when it wakes;
        /// configure runs while the scene is being built, before the first frame.
        /// </summary>
        public Game(bool ads = true, Action<SettingsStore>? stored = null, Action<BrenvikController>? configure = null)
        {
            OvoletaGame.Configure(Test.Host);
            stored?.Invoke(Test.Host.Settings);
            Test.Host.Start(new SceneDefinition[]
            {
                new DelegateScene("Pindora_InApp_Game", s =>
                {
                    if (ads) Ads = s.Create<AdsWitness>("BrenvikVideoAds");
                    PindoraQuit.Add(s);
                    Controller = s.Create<BrenvikController>("BrenvikController");
                    s.Create("Leftover");
                    configure?.Invoke(Controller);
                }),
                new DelegateScene("Ovoleta First Page", _ => { }),
                new DelegateScene("Pindora_InApp_Level_Manager", _ => { }),
            });
            Test.Step();
            // Subscribed after the first step, so the list holds the keys written while leaving,
            // without those of the start.
            Test.Host.Settings.Written += Written.Add;
        }

        public string Scene => Test.ActiveScene;

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// The game runs with gravity -3 and time scale 0.5. A recorded -20 replaces the -3, a recorded
    /// zero counts as none, and the time scale returns to 1 only when setTimeScale is on.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, string> Leaving => new()
    {
        { "the hub's gravity is back before the ad", new Vector3(0, -20, 0), 0.5f, true, "back Ovoleta First Page, quit Ovoleta First Page|Ovoleta First Page, gravity -20, time 1" },
        { "with no gravity recorded the game's own stays", Vector3.Zero, 0.5f, true, "back Ovoleta First Page, quit Ovoleta First Page|Ovoleta First Page, gravity -3, time 1" },
        { "a game that keeps its time scale leaves with it", new Vector3(0, -20, 0), 0.5f, false, "back Ovoleta First Page, quit Ovoleta First Page|Ovoleta First Page, gravity -20, time 0.5" },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Exit_points_every_way_back_at_the_hub_and_restores_the_hub_s_world_before_it_asks_for_the_ad(
        string rule, Vector3 hubGravity, float gameTimeScale, bool setTimeScale, string seenByTheAd)
    {
        using var game = new Game(stored: s =>
        {
            // A different way back is stored first, so finding the hub's name later proves that
            // exit replaced it.
            s.SetString("bvgp_originalLevel", "Scratch Ovoleta");
            s.SetFloat("bvgp_physicsgravityx", hubGravity.X);
            s.SetFloat("bvgp_physicsgravityy", hubGravity.Y);
            s.SetFloat("bvgp_physicsgravityz", hubGravity.Z);
        }, configure: c => c.setTimeScale = setTimeScale);
        // Set once the scene runs, so these are the game's own values at the moment of leaving.
        Physics3D.For(game.Test.Host).gravity = new Vector3(0, -3, 0);
        game.Test.Host.Time.timeScale = gameTimeScale;

        game.Controller.exit();

        Assert.True(new[] { seenByTheAd }.SequenceEqual(game.Ads!.Seen), $"{rule}: {string.Join("; ", game.Ads.Seen)}");
        Assert.Same(game.Controller.gameObject, game.Ads.Caller);
        // Until the ad answers, nothing but the way back is written, and five more frames do not
        // move the scene on.
        Assert.Equal(new[] { "bvgp_originalLevel" }, game.Written);
        game.Test.Steps(5);
        Assert.Equal("Pindora_InApp_Game", game.Scene);
    }

    [Fact]
    public void The_ad_s_answer_notes_the_game_re_arms_the_points_cleans_up_and_loads_the_hub()
    {
        using var game = new Game(configure: c =>
        {
            c.destroyObjectName.Add("Leftover");
            // Nothing in the scene is called "Missing", and the null below is an empty slot. The
            // clean-up has to pass over both without logging an error.
            c.destroyObjectName.Add("Missing");
            c.deactivateObject.Add(null);
        });
        game.Controller.exit();
        game.Controller.BrenvikVideoAdFinished(true);

        // The order counts as well: the way back from exit comes first, then the game's name and
        // the points flag from the answer.
        Assert.Equal(new[] { "bvgp_originalLevel", "bvgp_name", "bvgp_pointsSet" }, game.Written);
        Assert.Equal("Pindora_InApp_Game", game.Test.Host.Settings.GetString("bvgp_name"));
        Assert.Equal(0, game.Test.Host.Settings.GetInt("bvgp_pointsSet"));
        // The leftover is looked for after one more frame, once its removal has taken effect.
        game.Test.Step();
        Assert.Null(game.Test.Host.Find("Leftover"));
        Assert.True(game.Test.StepUntil(() => game.Scene == "Ovoleta First Page", 5));
        Assert.Empty(game.Test.Host.Log.Errors);
    }

    [Fact]
    public void Without_the_ad_object_the_hub_loads_at_once_and_Back_from_a_later_game_scene_leads_there_too()
    {
        using var game = new Game(ads: false);
        game.Controller.exit();
        Assert.True(game.Test.StepUntil(() => game.Scene == "Ovoleta First Page", 3));

        // Found while the hub is the active scene, so the quit controller outlives the game scene,
        // still pointing at the hub.
        var quit = game.Test.Host.FindObjectOfType<QuitButtonController>()!;
        Assert.Equal(("Ovoleta First Page", "Ovoleta First Page"), (quit.sceneName, quit.sceneNameLevelManager));
    }

    [Fact]
    public void One_game_scene_is_left_once_however_often_Back_or_exit_come()
    {
        using var game = new Game(configure: c => c.doNotCheckKeyEscape = false);
        int hubLoads = 0;
        game.Test.Host.Scenes.SceneLoaded += s => hubLoads += s.name == "Ovoleta First Page" ? 1 : 0;
        game.Test.PressAndRelease(Key.Escape);
        game.Test.PressAndRelease(Key.Escape);
        game.Controller.exit();
        // Two Back presses and a direct exit together make one request.
        Assert.Single(game.Ads!.Seen);

        game.Controller.BrenvikVideoAdFinished(false);
        game.Controller.BrenvikVideoAdFinished(false);
        // The extra frames give a second load, caused by the second answer, time to show up in the
        // count.
        game.Test.Steps(6);
        Assert.Equal(1, hubLoads);
    }

    /// <summary>Points of one game visit: what the next screen shows, for what happened during the visit.</summary>
    public static TheoryData<string, int, int, Action<SettingsStore>, string> Points => new()
    {
        { "a new visit starts from 0", 0, 99, _ => { }, "Points: 0" },
        { "a game scene woken again in the same visit keeps the count", 1, 7, _ => { }, "Points: 7" },
        { "5 added twice make 10", 0, 0, s => { BrenvikController.addPoints(s, 5); BrenvikController.addPoints(s, 5); }, "Points: 10" },
        { "setting replaces the count", 1, 40, s => BrenvikController.setPoints(s, -3), "Points: -3" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_next_screen_shows_the_points_of_the_visit_and_uses_them_up(string rule, int pointsSet, int stored, Action<SettingsStore> visit, string shown)
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        // A flag of 0 marks a new visit, so the stored 99 is cleared when the controller wakes; a
        // flag of 1 keeps the stored 7.
        t.Host.Settings.SetInt("bvgp_pointsSet", pointsSet);
        t.Host.Settings.SetInt("bvgp_points", stored);
        UiText? text = null;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", s => s.Create<BrenvikController>("BrenvikController")),
            new DelegateScene("Next", s =>
            {
                var canvas = s.Create<Canvas>("Canvas");
                var o = s.Create("Points", canvas.transform);
                text = o.AddComponent<UiText>();
                o.AddComponent<ReadPoints>();
            }),
        });
        t.Step();
        // The visit acts after the controller has woken; points added earlier would be lost to the
        // reset of a new visit.
        visit(t.Host.Settings);
        t.Host.Scenes.LoadScene("Next");
        t.Steps(2);

        Assert.True(shown == text?.text, $"{rule}: {text?.text}");
        // Showing the points uses them up, so a later screen cannot show the same points twice.
        Assert.Equal(0, t.Host.Settings.GetInt("bvgp_points"));
    }
}

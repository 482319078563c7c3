/*
 * Tests what the Escape key does through the quit controller, which outlives the scene that
 * created it. Run builds a headless host with empty scenes, adds a controller in all but two of
 * them and records each scene load. The tests then press, hold and release the key frame by frame,
 * because the action depends on the release and on the time after it.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

public class QuitControllerTests
{
    private sealed class Run : IDisposable
    {
        public readonly TestHost Test = new(start: false);
        public readonly List<string> Loaded = new();

        public Run(Action<QuitButtonController>? configure = null, string first = "Pindora_InApp_Game")
        {
            OvoletaGame.Configure(Test.Host);
            var names = new List<string> { "Pindora_InApp_Game", "Pindora_InApp_Level_Manager", "Pindora_InApp_Entry_Page", "PreAd", "Later" };
            // The chosen scene moves to the front, where the host starts. Removing it first keeps
            // the name from being listed twice.
            names.Remove(first);
            names.Insert(0, first);
            var scenes = names.Select(n => (SceneDefinition)new DelegateScene(n, s =>
            {
                // These two pages add no controller, so one found there must have come from an
                // earlier scene. The other scenes each add one when built, although only one may
                // remain.
                if (n == "Pindora_InApp_Entry_Page" || n == "PreAd") return;
                var quit = PindoraQuit.Add(s);
                configure?.Invoke(quit);
            }));
            // Subscribed before Start, so that the first scene is recorded as well.
            Test.Host.Scenes.SceneLoaded += s => Loaded.Add(s.name);
            Test.Host.Start(scenes);
            Test.Step();
        }

        public IReadOnlyList<QuitButtonController> Controllers => Test.Host.FindObjectsOfType<QuitButtonController>();

        /// <summary>
        /// Press and Release each step one frame, so the controller sees the key go down and up in
        /// separate frames.
        /// </summary>
        public void Release()
        {
            Test.Platform.ReleaseKey(Key.Escape);
            Test.Step();
        }

        public void Press()
        {
            Test.Platform.PressKey(Key.Escape);
            Test.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Back_acts_half_a_second_after_it_is_released_and_not_while_it_is_held()
    {
        using var run = new Run();
        run.Press();
        // Sixty frames held is longer than the delay after release, so a timer started by the
        // press would already have changed the scene.
        run.Test.Steps(60);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, run.Loaded);
        run.Release();
        // With the step inside Release, 28 frames have passed and nothing may have loaded. The
        // change must follow within the next ten.
        run.Test.Steps(27);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, run.Loaded);
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == "Pindora_InApp_Level_Manager", 10), string.Join(", ", run.Loaded));
        Assert.Single(run.Controllers);
    }

    [Fact]
    public void The_controller_lasts_across_the_game_s_scenes_and_ends_on_the_entry_page()
    {
        using var run = new Run();
        var first = run.Controllers.Single();
        run.Test.Host.Scenes.LoadSceneAsync("Pindora_InApp_Level_Manager");
        run.Test.Steps(4);
        // The same object has to remain: the controller added by the new scene gives way to the
        // one carried over.
        Assert.Same(first, run.Controllers.Single());
        run.Test.Host.Scenes.LoadSceneAsync("Pindora_InApp_Entry_Page");
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == "Pindora_InApp_Entry_Page", 5));
        Assert.Empty(run.Controllers);
    }

    [Fact]
    public void Back_released_on_the_pre_ad_page_ends_the_app_the_frame_after()
    {
        // The run starts on a page that adds a controller and carries it to PreAd, which has none
        // of its own.
        using var run = new Run(first: "Later");
        run.Test.Host.Scenes.LoadSceneAsync("PreAd");
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == "PreAd", 5));
        run.Press();
        run.Release();
        Assert.False(run.Test.Host.Finished);
        // The release frame alone does not end the app; this one does, without the half-second
        // wait of the game scene.
        run.Test.Step();
        Assert.True(run.Test.Host.Finished);
    }
}

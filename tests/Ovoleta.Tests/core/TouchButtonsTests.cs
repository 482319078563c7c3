/*
 * Checks how a touch becomes a button action in two copies of the framework: hit areas, delays,
 * the entry page's slots and start flag, the touch controller's messages and the tap between
 * screens. The tests sit in a generic base class, and each sealed subclass supplies a kit and a
 * level manager scene, so the same cases run for both copies. Entry or Pages builds the running
 * pages, a test then moves the mouse and steps frames, and the Recorder on a button keeps what
 * arrived and in which frame. Delays are expected as counts of frames, so an added or dropped step
 * shifts the results.
 */
using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// xunit does not run the tests of an abstract class, so the inherited cases reach this copy only
/// through a concrete subclass such as this one.
/// </summary>
public sealed class PindoraTouchButtonsTests : TouchButtonsTests<PindoraCopy>
{
    protected override CopyKit<PindoraCopy> Kit => PindoraKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new PindoraLevelManagerScene();
}

public sealed class FrollaTouchButtonsTests : TouchButtonsTests<FrollaCopy>
{
    protected override CopyKit<FrollaCopy> Kit => FrollaKit.Instance;
    protected override SceneDefinition LevelManagerScene() => new FrollaLevelManagerScene();
}

/// <summary>The touch-button convention and its delays, run over each copy's own dispatcher, pages and controls.</summary>
public abstract class TouchButtonsTests<TCopy> where TCopy : IEssentialsCopy
{
    /// <summary>
    /// The kit adds the copy's own components, which lets one fixture build the same page without
    /// naming their types.
    /// </summary>
    protected abstract CopyKit<TCopy> Kit { get; }
    protected abstract SceneDefinition LevelManagerScene();

    /// <summary>
    /// A static field of a generic class exists once per type argument, so each copy's tests read
    /// their own profile.
    /// </summary>
    private static readonly CopyProfile P = TCopy.Profile;

    private CopyPages<TCopy> Pages(SceneDefinition? first = null, Action<SettingsStore>? stored = null) => new(LevelManagerScene(), first, stored: stored);

    /// <summary>Notes every framework message its object receives, with the frame it came in.</summary>
    private sealed class Recorder : Component
    {
        public readonly List<(string message, long frame)> Got = new();
        /// <summary>
        /// The handlers below are private and nothing here calls them, so they are reached by name;
        /// the noted text must match the method name because the tests filter on it.
        /// </summary>
        private void Note(string m) => Got.Add((m, Time.frameCount));
        private void ButtonActionStart(Vector3 world) => Note("ButtonActionStart");
        private void ButtonAction(Vector3 world) => Note("ButtonAction");
        private void TouchOnDown(Vector3 screen) => Note("TouchOnDown");
        private void TouchOnDrag(Vector3 screen) => Note("TouchOnDrag");
        private void TouchOnUp(Vector3 screen) => Note("TouchOnUp");
    }

    /// <summary>An entry page: Start above Resume's and Options' two slots, and one button in the options set.</summary>
    private sealed class EntryFixture(CopyKit<TCopy> kit) : SceneDefinition
    {
        public override string Name => P.EntryPageScene;

        public override void Build(SceneBuilder scene)
        {
            var cam = scene.Create<Camera>("Main Camera");
            cam.tag = "MainCamera";
            cam.orthographicSize = 4.8f;
            // Each button is 3 by 1 about its centre, so Start covers y 1.5 to 2.5, Resume -0.5 to
            // 0.5 and Options -2.5 to -1.5 as built. No point lies on two entry buttons.
            GameObject Button(string name, float y)
            {
                var b = scene.Create(name);
                b.transform.position = new Vector3(0, y, 0);
                b.transform.localScale = new Vector3(3, 1, 1);
                b.AddComponent<Recorder>();
                return b;
            }
            var check = kit.AddButtonsTouchCheck(scene.Create("Buttons"));
            check.buttonsEntryPage = new() { Button("Start", 2), Button("Resume", 0), Button("Options", -2) };
            check.buttonsOptions = new() { Button("Back", 0) };
            // Resume and Options are looked up by name, so this must come after the lists above,
            // whose calls create them.
            check.buttonResume = scene.Host.Find("Resume");
            check.buttonOptions = scene.Host.Find("Options");
            // The slots lie at y 0.5 and -1.5, while Resume and Options are built at 0 and -2. A
            // button found exactly on a slot has therefore been moved there.
            check.positionButton2nd = scene.Create("Slot 2");
            check.positionButton2nd.transform.position = new Vector3(0, 0.5f, 0);
            check.positionButton3rd = scene.Create("Slot 3");
            check.positionButton3rd.transform.position = new Vector3(0, -1.5f, 0);

            var touch = kit.AddTouchController(scene.Create("Touch"));
            touch.buttons = new() { scene.Host.Find("Start"), scene.Host.Find("Options") };
        }
    }

    /// <summary>
    /// Opens the fixture page on prepared settings. NavigateScene.isFlag is static and outlives a
    /// test, so it is written on each call, false included, to keep one test's value from reaching
    /// the next.
    /// </summary>
    private CopyPages<TCopy> Entry(int lastUnlocked = 1, bool startNow = false) => Pages(new EntryFixture(Kit), stored: s =>
    {
        PrefsCore<TCopy>.SetFileName(P.MiniGameName);
        LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, 1, lastUnlocked);
        NavigateScene.isFlag = startNow;
    });

    /// <summary>
    /// Returns the recorder's own list and not a copy, so a condition that calls this again sees
    /// messages that came later.
    /// </summary>
    private static List<(string message, long frame)> Got(CopyPages<TCopy> p, string button) => p.Host.FindAll(button)[0].GetComponent<Recorder>()!.Got;

    /// <summary>
    /// A 2 by 2 button at the origin spans -1 to 1: -1 hits on either axis, 1 misses and -1.01
    /// misses. The 1 by 0.5 button at (3, -2) spans x 2.5 to 3.5 and y -2.25 to -1.75, so (3.49,
    /// -1.76) is just inside. With a negative width or height not even the centre hits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 0, true)]
    [InlineData(0, 0, 2, 2, -1, 0, true)]
    [InlineData(0, 0, 2, 2, 0, -1, true)]
    [InlineData(0, 0, 2, 2, 1, 0, false)]
    [InlineData(0, 0, 2, 2, 0, 1, false)]
    [InlineData(0, 0, 2, 2, -1.01f, 0, false)]
    [InlineData(3, -2, 1, 0.5f, 3.49f, -1.76f, true)]
    [InlineData(0, 0, -2, 2, 0, 0, false)]
    [InlineData(0, 0, 2, -2, 0, 0, false)]
    public void A_button_area_holds_its_left_and_bottom_edges_but_not_its_right_and_top(float px, float py, float sx, float sy, float x, float y, bool hit)
    {
        using var test = new TestHost();
        var parent = test.Host.CreateObject("Page");
        parent.transform.localScale = new Vector3(2, 0.5f, 1);
        var button = test.Host.CreateObject("Button", parent.transform);
        button.transform.position = new Vector3(px, py, 0);
        // Cancels the parent's scale of (2, 0.5) so that the world size is sx by sy: for 2 by 2
        // the local scale is (1, 4). The hit test passes only if it uses world scale, and the
        // point's depth of 7 must not matter.
        button.transform.localScale = new Vector3(sx / 2, sy * 2, 1);
        Assert.Equal(hit, Ovoleta.Essentials.TouchArea.Contains(button.transform, new Vector3(x, y, 7)));
    }

    /// <summary>
    /// The frames are counted from the last call that steps the input: the release for the entry
    /// button, the press for the other three.
    /// </summary>
    [Theory]
    [InlineData("entry button action after its release", 14)]
    [InlineData("level load after the press on its tile", 12)]
    [InlineData("group opening after the press on its card", 12)]
    [InlineData("return to the groups after the press on its button", 29)]
    public void Each_control_acts_its_fixed_delay_after_the_touch(string control, int frames)
    {
        using var p = control.StartsWith("entry", StringComparison.Ordinal) ? Entry()
            : control.StartsWith("level", StringComparison.Ordinal) ? Pages(stored: CopyPages<TCopy>.Returned(2, 1, 23, lastUnlocked: 5, returned: true))
            : Pages();
        p.Test.Step();
        // A delegate, because the same condition is read twice, one frame before the control is
        // due and again on that frame.
        Func<bool> done;
        switch (control)
        {
            case var c when c.StartsWith("entry", StringComparison.Ordinal):
                p.Press(CopyPages<TCopy>.Centre(p.Object("Start")));
                p.Release();
                done = () => Got(p, "Start").Any(g => g.message == "ButtonAction");
                break;
            case var c when c.StartsWith("level", StringComparison.Ordinal):
                p.Press(CopyPages<TCopy>.Centre(p.Object("Level 1")));
                p.Test.Platform.ReleaseMouse();
                done = () => p.Host.Scenes.IsLoading;
                break;
            case var c when c.StartsWith("group", StringComparison.Ordinal):
                p.Press(CopyPages<TCopy>.Centre(p.Object("Group 1")));
                p.Test.Platform.ReleaseMouse();
                done = () => p.Manager!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels;
                break;
            default:
                // The button back to the groups is usable only on a level page, so the test first
                // opens group 1 and waits until the mode has changed.
                p.Tap(p.Object("Group 1"));
                Assert.True(p.Test.StepUntil(() => p.Manager!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 15));
                p.Test.Step();
                p.Press(CopyPages<TCopy>.Centre(p.Object("BackToGroups")));
                p.Test.Platform.ReleaseMouse();
                done = () => p.Manager!.mode == LevelManagerCore<TCopy>.Mode.ShowGroups;
                break;
        }
        // Pins the delay from both sides: with 14 frames, nothing may have happened after 13 steps
        // and the action must be there after one more.
        p.Test.Steps(frames - 1);
        Assert.False(done(), control + " came early");
        p.Test.Step();
        Assert.True(done(), control + " came late");
    }

    /// <summary>
    /// The start message belongs to the button pressed and the action to the one under the release.
    /// The filter on "Button" leaves out the messages from the touch controller, which land in the
    /// same recorder.
    /// </summary>
    [Fact]
    public void A_press_slid_from_one_entry_button_to_another_acts_on_the_one_under_the_release()
    {
        using var p = Entry();
        p.Test.Step();
        p.Press(CopyPages<TCopy>.Centre(p.Object("Options")));
        // Positions are read after the first step, when the dispatcher has already moved Options
        // to its slot.
        var start = p.Gui(CopyPages<TCopy>.Centre(p.Object("Start")));
        p.Test.Platform.MoveMouse(start.X, start.Y);
        p.Test.Step();
        p.Release();
        long released = p.Host.Time.frameCount;
        p.Test.Steps(20);
        Assert.Equal(new[] { "ButtonActionStart" }, Got(p, "Options").Where(g => g.message.StartsWith("Button")).Select(g => g.message));
        Assert.Equal(new[] { ("ButtonAction", released + 14) }, Got(p, "Start").Where(g => g.message.StartsWith("Button")));
    }

    /// <summary>
    /// Twenty steps after the second tap cover its 14 frame delay, so both actions must be in the
    /// list, in order and with no third.
    /// </summary>
    [Fact]
    public void Two_quick_taps_on_one_entry_button_give_two_actions_each_after_its_own_release()
    {
        using var p = Entry();
        p.Test.Step();
        p.Tap(p.Object("Start"));
        long first = p.Host.Time.frameCount;
        p.Tap(p.Object("Start"));
        long second = p.Host.Time.frameCount;
        p.Test.Steps(20);
        Assert.Equal(new long[] { first + 14, second + 14 }, Got(p, "Start").Where(g => g.message == "ButtonAction").Select(g => g.frame));
    }

    /// <summary>
    /// With 1 as the last unlocked level nothing has been won yet, so Resume stays hidden; from 2
    /// on it shows.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(26, true)]
    public void Resume_shows_once_the_first_level_is_won_and_then_takes_the_second_slot_before_options(int lastUnlocked, bool resumeShown)
    {
        using var p = Entry(lastUnlocked);
        p.Test.Step();
        var resume = p.Host.FindAll("Resume")[0];
        float second = 0.5f, third = -1.5f;
        Assert.Equal(resumeShown, resume.activeSelf);
        // Compares the pair of heights, Resume then Options. When Resume is hidden the two swap:
        // Options moves up to 0.5 and Resume is parked at -1.5, so no gap shows.
        Assert.Equal(resumeShown ? (second, third) : (third, second), (resume.transform.position.Y, p.Object("Options").transform.position.Y));
        Assert.False(p.Host.FindAll("Back")[0].activeSelf);
    }

    [Fact]
    public void The_game_list_start_now_flag_loads_the_game_at_the_end_of_the_entry_page_first_frame()
    {
        using var p = Entry(startNow: true);
        p.Test.Step();
        Assert.False(NavigateScene.isFlag);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, p.Settings.GetInt(CopyPages<TCopy>.Key("SetFlag"), -1));
        Assert.True(p.Host.Scenes.IsLoading);
        Assert.True(p.Test.StepUntil(() => p.Scene == P.GameScene, 3));
    }

    /// <summary>
    /// The press does not capture the pointer: Start gets only the down message, and the drag and
    /// the up go to Options, where the pointer is by then. Start never hears of the release.
    /// </summary>
    [Fact]
    public void The_touch_controller_sends_each_message_to_the_button_under_the_pointer_at_that_moment()
    {
        using var p = Entry();
        p.Test.Step();
        p.Press(CopyPages<TCopy>.Centre(p.Object("Start")));
        var options = p.Gui(CopyPages<TCopy>.Centre(p.Object("Options")));
        p.Test.Platform.MoveMouse(options.X, options.Y);
        p.Test.Step();
        p.Release();
        Assert.Equal(new[] { "TouchOnDown" }, Got(p, "Start").Where(g => g.message.StartsWith("Touch")).Select(g => g.message));
        Assert.Equal(new[] { "TouchOnDrag", "TouchOnUp" }, Got(p, "Options").Where(g => g.message.StartsWith("Touch")).Select(g => g.message));
    }

    [Theory]
    [InlineData("how-to-play", "game")]
    [InlineData("finish", "entry")]
    [InlineData("_Anything", "entry")]
    [InlineData("Nothing", null)]
    public void A_tap_between_screens_leads_from_how_to_play_to_the_game_and_elsewhere_to_the_entry_page(string scene, string? target)
    {
        string Name(string? n) => n switch
        {
            "how-to-play" => P.HowToPlayScene, "finish" => P.FinishScene, "game" => P.GameScene, "entry" => P.EntryPageScene,
            "_Anything" => P.GameName + n, _ => n!,
        };
        Assert.Equal(target == null ? null : Name(target), ClickCore<TCopy>.TargetOf(Name(scene)));
    }

    /// <summary>
    /// The press is held for all ten steps. A page that started a load on each frame of the touch
    /// would count more than one.
    /// </summary>
    [Fact]
    public void A_finger_held_on_the_how_to_play_page_starts_exactly_one_load()
    {
        var page = new DelegateScene(P.HowToPlayScene, s =>
        {
            s.Create<Camera>("Main Camera").tag = "MainCamera";
            Kit.AddClick(s.Create("Tap To Go On"));
        });
        using var p = Pages(page);
        // The handler is attached after the page is up, so the count starts with the loads the
        // press causes.
        int loads = 0;
        p.Host.Scenes.SceneLoaded += _ => loads++;
        p.Press(Vector2.Zero);
        p.Test.Steps(10);
        Assert.Equal(P.GameScene, p.Scene);
        Assert.Equal(1, loads);
    }
}

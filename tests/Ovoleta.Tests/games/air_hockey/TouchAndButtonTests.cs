/*
 * Checks how touches become messages on objects and how menu buttons turn those messages into
 * actions, ad requests and game states. MessageProbe is attached beside an input area or a button
 * and records what that object hears. The tests drive mouse and fingers through AirHockeyHost,
 * stepping after each change so that it is noticed, then compare the record, the ad requests and
 * the game state. The final class presses by screen pixels instead, using the area reported for a
 * button.
 */
using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using static BrenvikAirHockey_InApp.Game;
using static BrenvikAirHockey_InApp.InputController;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

/// <summary>Notes every touch message and button action its object hears.</summary>
public sealed class MessageProbe : Component
{
    /// <summary>
    /// Kept in order of arrival. The index is the touch's place in the current touch list, not the
    /// finger's id: fingers 7 and 8 are heard as 0 and 1.
    /// </summary>
    public readonly List<(string message, int index)> Heard = new();
    public int Actions;
    /// <summary>
    /// Starts at -1, which no frame count equals, so a first action is never taken for a repeat.
    /// </summary>
    public long ActionFrame = -1;
    public int SameFrameActions;

    /// <summary>
    /// The method names are the message names, so renaming one of these makes the probe deaf to
    /// that message.
    /// </summary>
    public void TouchOnDown(InputTouch t) => Heard.Add(("TouchOnDown", t.touchIndex));
    public void TouchOnDownOther(InputTouch t) => Heard.Add(("TouchOnDownOther", t.touchIndex));
    public void TouchOnDrag(InputTouch t) => Heard.Add(("TouchOnDrag", t.touchIndex));
    public void TouchOnDragOther(InputTouch t) => Heard.Add(("TouchOnDragOther", t.touchIndex));
    public void TouchOnUp(InputTouch t) => Heard.Add(("TouchOnUp", t.touchIndex));
    public void TouchOnUpOther(InputTouch t) => Heard.Add(("TouchOnUpOther", t.touchIndex));

    /// <summary>
    /// Counts repeats within one frame: two actions in the same frame leave Actions at 2 and
    /// SameFrameActions at 1.
    /// </summary>
    public void ButtonAction()
    {
        Actions++;
        if (ActionFrame == Time.frameCount) SameFrameActions++;
        ActionFrame = Time.frameCount;
    }
}

public class TouchAndButtonTests
{
    /// <summary>
    /// Builds an input area 2 wide and 2 high round the given point. A touch within 1 unit of it
    /// across and up is on the object; others arrive as the messages ending in Other.
    /// </summary>
    private static MessageProbe Probe(AirHockeyHost h, Vector3 at)
    {
        var go = h.Host.CreateObject("Probe");
        go.transform.position = at;
        var input = go.AddComponent<InputController>();
        (input.width, input.height) = (2, 2);
        return go.AddComponent<MessageProbe>();
    }

    [Fact]
    public void Touches_give_their_messages_in_list_order_and_indices_shift_when_an_earlier_finger_lifts()
    {
        using var h = new AirHockeyHost();
        var probe = Probe(h, new Vector3(0, 3, -5));
        h.Step();
        h.PressFinger(7, new Vector3(0, 3, 0));
        h.PressFinger(8, new Vector3(3, -4, 0));
        h.Step();
        // Finger 8 went down outside and now slides onto the area. It is heard as TouchOnDrag,
        // because the current position decides between the plain message and the Other one.
        h.MoveFinger(7, new Vector3(0.5f, 3, 0));
        h.MoveFinger(8, new Vector3(0.2f, 3.2f, 0));
        h.Step();
        h.Platform.ReleaseTouch(7);
        h.Step();
        // With finger 7 gone, finger 8 has moved up to index 0, and it is outside the area again,
        // hence TouchOnDragOther with 0.
        h.MoveFinger(8, new Vector3(2.5f, 3.2f, 0));
        h.Step();
        // A cancelled touch ends without any message: the expected list stops at the drag before
        // it.
        h.Platform.CancelTouch(8);
        h.Step(2);
        Assert.Equal(new[]
        {
            ("TouchOnDown", 0), ("TouchOnDownOther", 1),
            ("TouchOnDrag", 0), ("TouchOnDrag", 1),
            ("TouchOnUp", 0),
            ("TouchOnDragOther", 0),
        }, probe.Heard);
    }

    [Fact]
    public void A_held_mouse_button_drags_every_frame_even_standing_still()
    {
        using var h = new AirHockeyHost();
        var probe = Probe(h, new Vector3(0, 3, -5));
        h.Step();
        h.PressMouseAt(new Vector3(0, 3, 0));
        // The first of the four steps gives the down message and the other three a drag each.
        h.Step(4);
        h.Platform.ReleaseMouse();
        h.Step();
        Assert.Equal(new[] { "TouchOnDown", "TouchOnDrag", "TouchOnDrag", "TouchOnDrag", "TouchOnUp" }, probe.Heard.Select(m => m.message));
    }

    /// <summary>
    /// The slides are offsets from the button's centre, made one per step between press and
    /// release. Four units down is off the button, 0.3 each way is still on it.
    /// </summary>
    public static TheoryData<string, Vector3[], bool> PressRoads => new()
    {
        { "lifted where it went down", new Vector3[0], true },
        { "slid off and lifted outside", new[] { new Vector3(0, -4, 0) }, false },
        { "slid off and back", new[] { new Vector3(0, -4, 0), new Vector3(0.3f, 0.3f, 0) }, true },
    };

    [Theory]
    [MemberData(nameof(PressRoads))]
    public void A_button_runs_its_action_only_when_the_touch_goes_up_on_it(string road, Vector3[] slides, bool pressed)
    {
        // The description only labels the case in the test results.
        _ = road;
        using var h = new AirHockeyHost();
        var play = h.Host.Find("Play")!;
        h.PressMouseAt(play.transform.position);
        h.Step();
        Assert.True(play.GetComponent<BrenvikAirHockey_InApp.Button>()!._wasTouched);
        foreach (var s in slides)
        {
            h.MoveMouseTo(play.transform.position + s);
            h.Step();
        }
        h.Platform.ReleaseMouse();
        h.Step(2);
        Assert.Equal(pressed ? State.Difficulty : State.MainMenu, h.Game.gameState);
        // The sound tells a completed press from an abandoned one, so a release outside is noticed
        // as a cancel and not merely ignored.
        Assert.Contains(pressed ? "menu_select" : "menu_cancel", h.Sounds);
    }

    [Fact]
    public void A_second_finger_lifted_on_a_held_button_completes_the_press()
    {
        using var h = new AirHockeyHost();
        var play = h.Host.Find("Play")!.transform.position;
        h.PressFinger(1, play);
        h.PressFinger(2, new Vector3(0, -4, 0));
        h.Step();
        // Finger 1 stays down on the button throughout. Finger 2 began elsewhere, yet its lift on
        // the button is enough, since the press is not tied to the finger that started it.
        h.MoveFinger(2, play);
        h.Step();
        h.Platform.ReleaseTouch(2);
        h.Step(2);
        Assert.Equal(State.Difficulty, h.Game.gameState);
    }

    private static MessageProbe CountActions(AirHockeyHost h, GameObject button)
    {
        var probe = button.AddComponent<MessageProbe>();
        return probe;
    }

    [Fact]
    public void A_start_button_asks_for_an_ad_and_a_declined_request_runs_the_action_twice_in_the_press_frame()
    {
        using var h = new AirHockeyHost(adObject: true, answerAtOnce: true);
        h.GoTo(State.Difficulty);
        var easy = h.Game.difficulty!.GetComponentsInChildren<BrenvikAirHockey_InApp.Button>().First();
        Assert.True(easy.OnAdGate());
        var count = CountActions(h, easy.gameObject);
        h.Click(easy.gameObject.name);
        // The press runs the action once and the immediate answer runs it again, both in one
        // frame. The action must therefore bear being repeated: the match is still simply started
        // afterwards.
        Assert.Equal(2, count.Actions);
        Assert.Equal(1, count.SameFrameActions);
        Assert.Equal(State.GameStarted, h.Game.gameState);
        // The button's request and the match's.
        Assert.Equal(new[] { "Button", "Game Table" }, h.Ads!.Requests.Select(r => r.name));
    }

    [Fact]
    public void Resume_acts_at_the_press_and_an_answer_that_comes_after_its_panel_closed_changes_nothing()
    {
        using var h = new AirHockeyHost(adObject: true, answerAtOnce: true);
        h.StartMatch(Mode.Easy);
        // Switched only after the match has started, so the match's own request is answered at
        // once and the resume request is the one left open.
        h.Ads!.AnswerAtOnce = false;
        h.GoTo(State.GamePaused);
        // Single also demands that exactly one button of the pause panel lies on the ad gate.
        var resume = h.Game.gamePaused!.GetComponentsInChildren<BrenvikAirHockey_InApp.Button>().Single(b => b.OnAdGate());
        var count = CountActions(h, resume.gameObject);
        h.PressMouseAt(resume.transform.position);
        h.Step();
        h.Platform.ReleaseMouse();
        h.Step(2);
        Assert.Equal(1, count.Actions);
        Assert.Equal(State.GameStarted, h.Game.gameState);
        Assert.Same(resume.gameObject, h.Ads.Requests.Last());
        // The pause panel is gone, and a message reaches no switched-off object.
        h.Ads.Answer();
        h.Step();
        Assert.Equal(1, count.Actions);
        Assert.Equal(State.GameStarted, h.Game.gameState);
    }

    [Fact]
    public void A_match_request_made_while_the_buttons_ad_shows_takes_the_answer_over()
    {
        // Neither request is answered by itself, so the button's and the match's are both open
        // when Answer is called below.
        using var h = new AirHockeyHost(adObject: true, answerAtOnce: false);
        h.GoTo(State.Difficulty);
        var easy = h.Game.difficulty!.GetComponentsInChildren<BrenvikAirHockey_InApp.Button>().First();
        var count = CountActions(h, easy.gameObject);
        h.Click(easy.gameObject.name);
        Assert.Equal(1, count.Actions);
        // The match has started but its first drop waits for the answer.
        Assert.False(PlayerGate.isPlacingPuckNow);
        h.Ads!.Answer();
        h.Step();
        // The answer goes to the latest asker, the match: the button's count stays at 1 while the
        // drop begins.
        Assert.Equal(1, count.Actions);
        Assert.True(PlayerGate.isPlacingPuckNow);
    }

    [Fact]
    public void Buttons_off_the_gate_run_once_without_an_ad()
    {
        using var h = new AirHockeyHost(adObject: true);
        var play = h.Host.Find("Play")!;
        Assert.False(play.GetComponent<BrenvikAirHockey_InApp.Button>()!.OnAdGate());
        h.Click("Play");
        Assert.Empty(h.Ads!.Requests);
        // Inactive objects are searched too, because the settings panel is closed at this point.
        Assert.Equal(State.Difficulty, h.Game.gameState);
        // No switch lies behind the gate: a toggle run twice would undo itself.
        Assert.DoesNotContain(h.Host.FindObjectsOfType<ButtonChangeSettings>(includeInactive: true), s => s.GetComponent<BrenvikAirHockey_InApp.Button>()!.OnAdGate());
    }

    [Fact]
    public void The_settings_switch_crosses_itself_out_and_the_skin_arrows_go_round_their_lists()
    {
        using var h = new AirHockeyHost();
        h.Click("Settings Button");
        var sound = h.Host.Find("Sound Switch")!.GetComponent<ButtonChangeSettings>()!;
        // The cross means off, so it is hidden while sounds are enabled and appears after the
        // click.
        Assert.False(sound.crossXrenderer!.enabled);
        h.Click("Sound Switch");
        Assert.False(h.Game.areSoundsEnabled);
        Assert.True(sound.crossXrenderer.enabled);
        // One step back from the starting table comes out at the other end of the list.
        h.Click("Previous Table");
        Assert.Equal(TableType.TableSeven, h.Game.tableType);
        h.Click("Puck Button");
        h.Click("Next Puck");
        Assert.Equal(PuckType.PuckThree, h.Game.puckType);
        // The chosen puck is what the table shows.
        h.Step();
        Assert.Equal(AirHockeyArt.Puck(PuckType.PuckThree), h.Host.Find("Preview")!.GetComponent<SpriteRenderer>()!.sprite);
    }
}

/// <summary>
/// The layout checks and the game list's arrows know a menu button by the area the screen's targets
/// report for it: a press and release just inside that area's corners runs the button, one just beside
/// it does not. The button sinks while held; its area must not shrink with it.
/// </summary>
public class MenuButtonAreaTests
{
    /// <summary>Where to press: a point of the area (0 to 1 across and down) and pixels from it.</summary>
    public static TheoryData<string, float, float, float, float, bool> Presses() => new()
    {
        { "inside the top-left corner", 0, 0, 2, 2, true },
        { "inside the bottom-right corner", 1, 1, -2, -2, true },
        { "left of it", 0, 0.5f, -4, 0, false },
        { "below it", 0.5f, 1, 0, 4, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_in_the_area_the_screen_targets_report_for_the_settings_button_opens_the_settings(string where, float u, float v, float dx, float dy, bool opens)
    {
        using var h = new AirHockeyHost();
        h.Step(5);
        var area = Ovoleta.Shell.ScreenTargets.Of(h.Host).Single(t => t.Name == "Settings Button").Area;
        // The area is measured in pixels with y growing downward. For the case left of the button,
        // x is the area's left edge minus 4 and y its middle.
        float x = area.x + u * area.width + dx, y = area.y + v * area.height + dy;
        h.Platform.PressMouse(x, y);
        h.Step(3);
        h.Platform.ReleaseMouse();
        h.Step(3);
        // Comparing with the expected flag makes both directions fail: settings that stay closed
        // on an inside press and settings that open on an outside one.
        Assert.True((h.Game.gameState == Game.State.Settings) == opens, $"a press {where} ({x:0},{y:0}) of the area {area}: the game is in {h.Game.gameState}");
    }
}

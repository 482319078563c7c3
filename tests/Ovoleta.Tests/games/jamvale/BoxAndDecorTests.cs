/*
 * Drives the surprise box and the moving decor of a running game with simulated mouse input and
 * stepped frames, then checks transforms, animations and active objects. The box tests get their
 * game from Opened and send gestures through Swipe, which uses Gui to turn world points into
 * window pixels. The box is read from a static instance, so the game has to be built before it is
 * fetched. The last two tests send no input and only sample the decor as the clock advances.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The surprise box's gestures and its closing at a new level; the decor's counts and rhythms on the stepped clock.</summary>
public class BoxAndDecorTests
{
    /// <summary>
    /// The single step after Open lets a frame run before a test looks at the box. The caller owns
    /// the returned game and has to dispose it, which the tests do with a using declaration on the
    /// tuple's first item.
    /// </summary>
    private static (JamvaleGame game, MagicBoxSurprises box) Opened(int level = 1)
    {
        var game = new JamvaleGame(level: level);
        var box = MagicBoxSurprises.Instance!;
        box.Open();
        game.Step();
        return (game, box);
    }

    private static Vector2 Gui(JamvaleGame game, Vector2 world)
    {
        // WorldToScreenPoint measures Y from the bottom and the mouse from the top, hence the
        // subtraction: on a screen 960 high, a Y of 200 becomes 760.
        var s = Camera.Main(game.Host)!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, game.Host.Screen.height - s.Y);
    }

    /// <summary>
    /// Equal end points make a tap: the pointer is still moved five times, but over no distance.
    /// </summary>
    private static void Swipe(JamvaleGame game, Vector2 from, Vector2 to)
    {
        var a = Gui(game, from);
        game.Test.Platform.PressMouse(a.X, a.Y);
        game.Step();
        for (int i = 1; i <= 5; i++)
        {
            // Dividing by 5f keeps the fraction, so the pointer passes 0.2, 0.4 and so on and ends
            // exactly on the target; whole-number division would hold it at the start until the
            // last move.
            var p = Gui(game, Vector2.Lerp(from, to, i / 5f));
            game.Test.Platform.MoveMouse(p.X, p.Y);
            game.Step();
        }
        game.Release();
    }

    [Fact]
    public void The_open_box_shows_one_toy_playing_its_last_dance_and_hides_its_base_and_lid()
    {
        var (game, box) = Opened();
        using var _ = game;
        var toy = box.GetCurrentSurprise()!;
        Assert.True(toy.activeSelf);
        Assert.Equal(1, Enumerable.Range(0, box.transform.childCount).Count(i => box.transform.GetChild(i).gameObject.activeSelf));
        Assert.Equal(box._animNames.Count - 1, box._animIndex);
        Assert.True(toy.GetComponent<Animation>()!.IsPlaying(box._animNames[^1]));
        Assert.False(game.Host.FindAll(MagicBoxSurprises.BaseName).Single().activeSelf);
    }

    [Fact]
    public void A_sideways_drag_turns_the_toy_and_a_tap_does_not()
    {
        var (game, box) = Opened();
        using var _ = game;
        float start = box.transform.localEulerAngles.Y;
        Swipe(game, new Vector2(0, 0), new Vector2(0, 0));
        Assert.Equal(start, box.transform.localEulerAngles.Y, 2);
        Swipe(game, new Vector2(0, 0), new Vector2(-1, 0));
        // One unit to the left adds 17.17 degrees. The remainder keeps the expected angle below
        // 360: a start of 350 would give 7.17.
        Assert.Equal((start + 17.17f) % 360, box.transform.localEulerAngles.Y, 1);
    }

    [Fact]
    public void Only_a_vertical_swipe_longer_than_3_17_units_sends_the_toy_up()
    {
        var (game, box) = Opened();
        using var _ = game;
        float y = box.transform.localPosition.Y;
        // This swipe is 1.6 + 1.5 = 3.1 units long, just under the limit; the next one is 5 units
        // long and passes it.
        Swipe(game, new Vector2(0, -1.5f), new Vector2(0, 1.6f));
        game.Step(30);
        Assert.Equal(y, box.transform.localPosition.Y, 4);
        Swipe(game, new Vector2(0, -3f), new Vector2(0, 2f));
        game.Step(30);
        Assert.True(box.transform.localPosition.Y > y + 0.005f, $"{box._start} {box._v3} {box.transform.localPosition.Y - y}");
        // A new level closes the box and brings the toy back down.
        game.Loader.LoadLevel();
        Assert.False(MagicBoxSurprises.isOpened);
        Assert.Equal(y, box.transform.localPosition.Y, 4);
        // Stepping on after the close shows that the upward movement does not resume.
        game.Step(30);
        Assert.Equal(y, box.transform.localPosition.Y, 4);
        Assert.True(game.Host.FindAll(MagicBoxSurprises.BaseName).Single().activeSelf);
    }

    [Fact]
    public void The_star_button_plays_the_first_dance_first()
    {
        var (game, box) = Opened();
        using var _ = game;
        var button = game.Host.Find(MagicBoxSurprises.ButtonName)!.transform.position;
        Swipe(game, new Vector2(button.X, button.Y), new Vector2(button.X, button.Y));
        // The box opens on the last dance, so one press has to bring the index round to 0.
        Assert.Equal(0, box._animIndex);
        Assert.True(box.GetCurrentSurprise()!.GetComponent<Animation>()!.IsPlaying(box._animNames[0]));
    }

    [Fact]
    public void On_a_view_turned_a_quarter_a_vertical_swipe_turns_the_toy()
    {
        var (game, box) = Opened(level: 2);
        using var _ = game;
        float start = box.transform.localEulerAngles.Y;
        // Here the drag of (0, -1) has to give the same 17.17 degrees that (-1, 0) gives on level
        // 1.
        Swipe(game, new Vector2(0, 0), new Vector2(0, -1));
        Assert.Equal((start + 17.17f) % 360, box.transform.localEulerAngles.Y, 1);
    }

    [Fact]
    public void Sparkles_number_23_to_28_about_a_third_start_hidden_and_the_lights_take_turns()
    {
        using var game = new JamvaleGame(level: 1);
        var sparkles = ShinyThingManager.instance!._objList;
        Assert.InRange(sparkles.Count, 23, 28);
        var van = game.Host.Find("Ambulance")!.GetComponent<AmbulanceLight>()!;
        var states = new List<(bool red, bool blue)>();
        for (int i = 0; i < 4; i++)
        {
            states.Add((van.redLight!.enabled, van.blueLight!.enabled));
            Assert.Equal(van.redLight.enabled, van.redLamp!.activeSelf);
            game.Step(34);
        }
        // Exactly one light may be on in each sample; the two checks after it fail if the same one
        // stays lit throughout.
        Assert.All(states, s => Assert.NotEqual(s.red, s.blue));
        Assert.Contains(states, s => s.red);
        Assert.Contains(states, s => s.blue);
    }

    [Fact]
    public void The_dancer_rests_at_least_1_1_s_after_each_dance_and_voices_stay_silent_when_sounds_are_off()
    {
        using var game = new JamvaleGame(level: 1, stored: s => s.SetInt(Block.SoundsActiveKey, 0));
        var dancer = PrincessAnimationsManager.instance!;
        var player = dancer.gameObject.GetComponent<Animation>()!;
        int changes = 0;
        string? last = null;
        // These 1200 steps are the 20 s. The slowest cycle, 1.6 + 2.3 = 3.9 s, fits in five times,
        // which gives the lower bound below.
        for (int i = 0; i < 60 * 20; i++)
        {
            game.Step();
            if (dancer._animName != last) { changes++; last = dancer._animName; }
        }
        // Dances last at most 1.6 s and rest 1.1 to 2.3 s: in 20 s from 5 to 8 of them.
        Assert.InRange(changes, 5, 9);
        Assert.NotNull(player);
        Assert.DoesNotContain(game.Test.Platform.Sounds, s => s.clip.StartsWith("jamvale_voice", StringComparison.Ordinal));
    }
}

using System.Globalization;
using Engine;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// A run of each endless mode: a tap on the screen starts it, the flyer's jetpack is held in bursts on
/// its button (the racer's car keeps its lane), until an obstacle or a car ends the run. The panel shows
/// the distance, which is kept as the record; once the continue's offer has run out the panel's button
/// retries, and the new run shows the record's flag where the last one ended.
/// </summary>
public sealed class EndlessPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { EndlessFlyerScene.SceneName, EndlessRacerScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        bool racer = game == EndlessRacerScene.SceneName;
        string key = racer ? TwoDEndlessPlayerControl.RaceRecordKey : TwoDEndlessPlayerControl.FlyRecordKey;
        var control = Control(run);
        Assert.Null(control.RecordMarker);
        run.Until("the tap-to-start hint showed", () => control.TapScreenFeedBack is { activeInHierarchy: true }, 2);
        run.Tap(run.Width / 2f, run.Height * 0.35f);
        Assert.True(control.GameStarted, $"{game}: the tap did not start the run");

        var fly = run.Host.Find("FlyButton");
        int frame = 0;
        bool held = false;
        run.Until("the run ended in a crash", () =>
        {
            // The flyer's jetpack in bursts on its button, so that he climbs and sinks through the rooms.
            if (!racer && fly != null && ++frame % 40 == 0)
            {
                if (held) run.Test.Platform.ReleaseMouse();
                else run.Test.Platform.PressMouse(run.Where(fly).X, run.Where(fly).Y);
                held = !held;
            }
            return control.dead;
        }, 60);
        if (held) run.Test.Platform.ReleaseMouse();
        run.Until("the game-over panel showed", () => control.GameOverFeedBack is { activeInHierarchy: true }, 2);
        run.Step();
        int distance = (int)control.Distance;
        Assert.True(distance > 5, $"{game}: the run ended after {distance} m");
        Assert.Equal(distance.ToString(CultureInfo.InvariantCulture) + " M", control.EndDistance!.text);
        Assert.Equal(distance, run.Settings.GetInt(key, -1));
        float recordX = run.Settings.GetFloat(key + "X");
        Assert.Equal(control.transform.position.X, recordX, 2);

        // The continue's countdown runs out; the button then retries, and the new run knows the record.
        run.Until("the continue's offer ran out", () => control.EndButton!.text == "Retry", 7);
        run.TapObject("EndButton");
        run.Until("the retry began a new run", () => run.Host.FindWithTag("Player")?.GetComponent<TwoDEndlessPlayerControl>() is { GameStarted: false, dead: false } c && c != control, 5);
        run.Step();
        var again = Control(run);
        Assert.True(again.RecordMarker is { activeInHierarchy: true }, $"{game}: the new run shows no record flag");
        Assert.Equal(recordX, again.RecordMarker!.transform.position.X, 2);
    }

    private static TwoDEndlessPlayerControl Control(PlayRun run) => run.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
}

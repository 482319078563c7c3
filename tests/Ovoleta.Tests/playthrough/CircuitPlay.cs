using CarRace;
using Engine;
using Ovoleta.Tests.Games.Racing.Circuit;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The kart and boat circuits: Start on the stage menu, then a race of two laps driven through the
/// pedal keys (Up held, Left or Right while the road ahead, or the way round an obstacle, lies off
/// the nose), won against the three rivals; the next stage is stored and its countdown starts.
/// </summary>
public sealed class CircuitPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { KartCircuitScene.SceneName, BoatGame.BoatCircuitScene.SceneName };

    /// <summary>Degrees off the nose within which the bot lets go of the steering keys.</summary>
    private const float Slack = 4;

    public override void Play(PlayRun run, string game)
    {
        var m = run.Host.FindObjectOfType<CircuitManager>()!;
        run.Until("the stage menu", () => m.levelManagerMenu!.activeInHierarchy, 5);
        Assert.Equal("1", m.levelText!.text);
        run.TapObject(KartMenus.StartName);
        run.Until("GO", () => m.player!.startRace, 10);

        var kart = m.player!.transform;
        var keys = run.Test.Platform;
        var held = new HashSet<Key>();
        void Hold(Key key, bool down)
        {
            if (down && held.Add(key)) keys.PressKey(key);
            else if (!down && held.Remove(key)) keys.ReleaseKey(key);
        }
        run.Until("the last lap driven", () =>
        {
            if (m.lapsEarned[0] >= KartCircuitScene.Laps) return true;
            float bearing = CircuitPilot.Bearing(kart, CircuitPilot.AimAlongRoad(run.Host, kart));
            Hold(Key.Up, true);
            Hold(Key.Left, bearing < -Slack);
            Hold(Key.Right, bearing > Slack);
            return false;
        }, 150);
        foreach (var k in held.ToList()) Hold(k, false);

        Assert.Equal("Place:\n1st", m.placeText!.text);
        run.Until("the result", () => m.countDown!.text is "You Win" or "You Lose", 10);
        Assert.Equal("You Win", m.countDown!.text);
        run.Until("the next stage's countdown", () => m.stageNumber == 2 && m.countDown.text == "3", 40);
        Assert.Equal(2, run.Settings.GetInt(CircuitManager.StageKey));
        Assert.Equal("2", m.levelText.text);
        Assert.False(m.player.startRace);
    }

    /// <summary>Back in a race reloads the circuit onto its stage menu; Back there leaves for the hub.</summary>
    public override void Leave(PlayRun run)
    {
        run.Key(Key.Escape);
        run.Until("the stage menu after Back", () => run.Host.FindObjectOfType<CircuitManager>() is { levelManagerMenu.activeInHierarchy: true } m && !m.player!.startRace, 5);
        run.BackToHub();
    }
}

using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Bq;
using Ovoleta.Shell;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The bird game: a tap on the jump button starts the run; a bot taps slash as a bird comes up to the hero
/// and jump before a spiked one, until it has knocked out a few; then it lets the birds run into the hero,
/// and the fourth hit ends the run. The score is the best kept and handed to the hub's points, the
/// new-record screen shows it, and a tap on jump leads back to the start screen.
/// </summary>
public sealed class BQPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { BQScene.SceneName };

    private const int Knockouts = 4;

    public override void Play(PlayRun run, string game)
    {
        var gc = BQ_GameController.instance!;
        var controls = BQ_Controller.instance!;
        var hero = BQ_Player.instance!;
        run.Until("the start screen showed", () => gc._mode == "StartScreen" && gc._startText!.activeInHierarchy, 2);
        int points = run.Settings.GetInt(BrenvikController.PointsKey, 0);
        Assert.Equal(0, run.Settings.GetInt(BQ_GameController.HighScoreKey, 0));
        var jump = run.OnScreen(controls._rightButton!.transform.position);
        var slash = run.OnScreen(controls._leftButton!.transform.position);
        run.Tap(jump);
        run.Until("the jump button started the run", () => gc._mode == "Game", 3);

        run.Until($"the bot knocked out {Knockouts} birds", () =>
        {
            if (gc._mode != "Game") return false;
            var next = run.Host.FindObjectsOfType<BQ_Enemy>().Where(e => !e.IsDestroyed && e._alive && e.transform.position.X > hero.transform.position.X - 0.2f)
                .OrderBy(e => e.transform.position.X).FirstOrDefault();
            if (next == null || hero._stunned) return gc._score >= Knockouts;
            float gap = next.transform.position.X - hero.transform.position.X;
            if (next._type == "Spiked" || next._type == "Helmet")
            {
                if (gap < 2.2f && !hero._jumping) run.Tap(jump);
            }
            else if (gap < 1.1f && hero._canSwing && !hero._jumping) run.Tap(slash);
            return gc._score >= Knockouts;
        }, 60);
        Assert.Equal(3, new[] { hero.live1, hero.live2, hero.live3 }.Count(l => l!.activeSelf) + hero.tryagain);

        run.Until("the birds hit the hero four times and the run ended", () => gc._mode != "Game", 60);
        Assert.Equal("GameOver", gc._mode);
        int score = gc._score;
        Assert.True(score >= Knockouts);
        Assert.Equal(score, run.Settings.GetInt(BQ_GameController.HighScoreKey, 0));
        Assert.Equal(points + score, run.Settings.GetInt(BrenvikController.PointsKey, 0));
        Assert.True(run.Settings.GetInt(BQ_GameController.TotalScoreKey, 0) >= Knockouts);

        run.Until("the new-record screen came", () => gc._mode == "NewRecord" && gc._newRecord!.activeInHierarchy, 3);
        Assert.Equal(score.ToString("0000"), gc._newRecord!.GetComponent<BQ_NewRecord>()!._highScoreText!.text);
        run.Until("the buttons woke again", () => controls._enabled, 3);
        run.Tap(jump);
        run.Until("jump led back to the start screen", () => gc._mode == "StartScreen", 2);
        Assert.Equal(score.ToString("0000"), gc._highScoreText!.text);
    }
}

/*
 * Plays through the real menus and a full match, moving on only when the game's own state says so.
 * Each wait names its step, so a failure tells how far the run came. During the match a PaddleBot
 * is driven once per polled frame from inside the wait condition, and the loop goes round once per
 * goal until the state turns to finished. The static scores in Game are then compared with the
 * goals counted and with the text on the end panel.
 */
using BrenvikAirHockey_InApp;
using Engine;
using Ovoleta.Tests.Games.Arcade.AirHockey;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Air hockey: Play, the easy computer, and a whole match with the mouse on the near paddle, every
/// dropped puck struck on, to the end panel that names the winner and the score.
/// </summary>
public sealed class AirHockeyPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { AirHockeyScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        // The pattern also fails while Instance is still null, so the wait can begin before the
        // game object exists.
        run.Until("the main menu shows", () => Game.Instance is { gameState: Game.State.MainMenu });
        run.TapObject("Play");
        run.Until("the difficulty choice shows", () => Game.Instance!.gameState == Game.State.Difficulty);
        // Looked up by hand and tapped by its position, taking the first active object of that
        // name. The mode check after the start confirms that this was the easy one.
        var easy = run.Host.AllObjects().First(g => g.name == "Start Button" && g.activeInHierarchy);
        run.TapWorld(easy.transform.position);
        run.Until("the match begins against the easy computer", () => Game.Instance!.gameState == Game.State.GameStarted);
        Assert.Equal(Game.Mode.Easy, Game.Instance!.gameMode);

        var bot = new PaddleBot(run.Test, run.OnScreen);
        int goals = 0;
        while (Game.Instance!.gameState != Game.State.GameFinished)
        {
            // Taken before the wait, so that a goal shows as a rise of the sum whichever side
            // scored. Each goal gets a time limit of its own, and a long match does not run out of
            // time as a whole.
            int scored = Game.playerOneScore + Game.playerTwoScore;
            run.Until($"goal {goals + 1} of the match", () => { bot.Frame(); return Game.playerOneScore + Game.playerTwoScore > scored; }, seconds: 120);
            goals++;
        }
        // Lets go of the mouse before the end panel is examined, then allows a few frames for it
        // to appear.
        bot.Release();
        run.Steps(5);

        Assert.Equal(7, Math.Max(Game.playerOneScore, Game.playerTwoScore));
        // Holds only if each wait ended on exactly one new point; a puck counted twice would make
        // the sum exceed the goals.
        Assert.Equal(goals, Game.playerOneScore + Game.playerTwoScore);
        var result = run.Host.Find("Result")!.GetComponent<TextRenderer>()!;
        Assert.True(result.gameObject.activeInHierarchy, "the end panel does not show");
        string score = $"{Game.playerOneScore} : {Game.playerTwoScore}";
        // Player one is the side the bot plays, so 7 for it means a win. The score is written with
        // player one first in both cases, for example "7 : 3" or "3 : 7".
        Assert.Equal((Game.playerOneScore == 7 ? "YOU WIN!" : "YOU LOSE") + "\n" + score, result.text);
    }
}

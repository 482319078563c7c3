using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Pindora: Start on the entry page, the first group, level 1's tile, the how-to-play page when it
/// shows; in the glass the child taps the box the hand points at, the row of three goes and level 1 is
/// won: the popup shows three stars and level 2 is stored open and current. Next passes over the other
/// taught levels to level 4, where the child only watches the boxes fall: the time runs out under the
/// task, the popup shows the loss and nothing more is opened.
/// </summary>
public sealed class PindoraPlay : PlayScript
{
    private const string Game = "Pindora_InApp_Game", LevelPages = "Pindora_InApp_Level_Manager", HowToPlay = "Pindora_InApp_HowToPlay";

    public override IEnumerable<string> Games => new[] { "Pindora_InApp_Entry_Page" };

    public override void Play(PlayRun run, string game)
    {
        run.Steps(10);
        run.TapObject("ButtonStart");
        run.Until("Start opened the level pages", () => run.Scene == LevelPages, 5);
        run.Steps(10);
        var pages = LevelManagerCore<PindoraCopy>.instance!;
        if (pages.mode != LevelManagerCore<PindoraCopy>.Mode.ShowLevels)
        {
            run.TapObject("Group 1");
            run.Until("the first group showed its levels", () => pages.mode == LevelManagerCore<PindoraCopy>.Mode.ShowLevels, 3);
            run.Steps(10);
        }
        run.TapObject("Level 1");
        run.Until("level 1's tile led on", () => run.Scene is Game or HowToPlay, 5);
        if (run.Scene == HowToPlay)
        {
            run.Steps(10);
            run.TapObject("TapPlate");
            run.Until("the how-to-play page led into the game", () => run.Scene == Game, 5);
        }
        run.Steps(5);
        var clock = winlost_script.instance!;
        Assert.Equal(1, clock.currentLevel);

        // Won: the hand points at a box of a row of three, and the tap takes the row.
        run.Until("the hand pointed at a box", () => HandTarget(run) != null, 5);
        run.TapWorld(HandTarget(run)!.position);
        var popup = PopupUp(run);
        Assert.True(LevelCompleted.success);
        Assert.True(clock.counterScore >= clock.maxLevelScore, $"won with {clock.counterScore} of {clock.maxLevelScore}");
        Assert.Equal(clock.counterScore, LevelCompleted.score);
        Assert.True(popup.star_3!.activeSelf, "level 1's popup shows no third star");
        var s = run.Settings;
        Assert.Equal(3, LevelManager.GetStars(s, 1, 1));
        Assert.Equal(2, LevelManager.GetLastUnlockedLevelInGroup(s, 1));
        Assert.Equal(2, LevelManager.GetCurrentLevelInCurrentGroup(s));

        // The popup's buttons take touches once they have faded in.
        run.Seconds(LevelCompletedCore<PindoraCopy>.ButtonsGateSeconds(LevelCompleted.secondsCountPoints) + 0.5f);
        TapThrough(run, popup.cam!, popup.transform.Find("ButtonNext")!.position);
        // After the first level Next passes over the two other taught levels, to the first one that drops boxes.
        run.Until("Next played level 4", () => winlost_script.instance is { IsDestroyed: false, currentLevel: 4 } && LevelCompleted.instance is not { IsDestroyed: false }, 5);
        Assert.Equal(Game, run.Scene);
        clock = winlost_script.instance!;
        int unlocked = LevelManager.GetLastUnlockedLevelInGroup(s, 1);
        Assert.True(unlocked >= 4, $"level 4 plays but only {unlocked} is open");

        // Lost: no tap, and the clock runs out under the task.
        popup = PopupUp(run, clock.levelTimer + 5);
        Assert.True(clock.reactionTime >= clock.levelTimer, $"the level ended at {clock.reactionTime:0.0} s, before its {clock.levelTimer} s ran out");
        Assert.Equal(0, clock.timeCounter);
        Assert.False(LevelCompleted.success);
        Assert.True(clock.counterScore < clock.maxLevelScore);
        Assert.False(popup.star_1!.activeSelf, "the lost popup shows a star");
        Assert.Equal(0, LevelManager.GetStars(s, 1, 4));
        Assert.Equal(unlocked, LevelManager.GetLastUnlockedLevelInGroup(s, 1));
        Assert.Equal(4, LevelManager.GetCurrentLevelInCurrentGroup(s));
        Assert.Equal(LevelCompletedCore<PindoraCopy>.Lost, LevelCompletedCore<PindoraCopy>.GetOutcome(s));
    }

    /// <summary>The box the tutorial hand of the level points at, while it shows.</summary>
    private static Transform? HandTarget(PlayRun run) =>
        run.Host.FindObjectsOfType<TapHint>().FirstOrDefault(h => h.gameObject.activeInHierarchy && h.target is { } t && !t.gameObject.IsDestroyed)?.target;

    private static LevelCompleted PopupUp(PlayRun run, float seconds = 10)
    {
        run.Until("the level-completed popup came", () => LevelCompleted.instance is { IsDestroyed: false }, seconds);
        // The popup writes the progress the frame after it shows.
        run.Steps(2);
        return (LevelCompleted)LevelCompleted.instance!;
    }

    private static void TapThrough(PlayRun run, Camera cam, System.Numerics.Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        run.Tap(p.X, run.Height - p.Y);
    }
}

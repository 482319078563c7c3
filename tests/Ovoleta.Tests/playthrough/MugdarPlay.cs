using Ovoleta.Games.Casual.Mugdar;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Mugdar: tile 1 of the level list, then on stage 1 the hint hand finds the coin for the child, and on
/// stage 2 the child taps the coin that shows the master coin's face: "Level: 2" comes with its tile
/// opened. Level 2 is then left alone until its clock runs out: the lose picture, stage 1 again, and
/// level 3 stays locked.
/// </summary>
public sealed class MugdarPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { MugdarScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var control = run.Host.FindObjectOfType<RotatingCoinsControl>()!;
        run.Until("tile 1 of the level list showed", () => control.levelbtn.Count > 0 && control.levelbtn[0].gameObject.activeInHierarchy, 8);
        Assert.False(run.Settings.HasKey(MugdarLevels.KeyPrefix + "2"));
        run.Tap(run.Where(control.levelbtn[0].gameObject));
        run.Until("level 1 began", () => control.gamestartet, 10);
        Assert.Equal("Level: 1", control.LevelID!.text);

        run.Until("the hint hand found the coin of stage 1", () => control.Stage == 2, 15);
        Assert.Equal(1, control.Level);
        run.Until("stage 2 began", () => control.gamestartet, 5);
        Assert.Equal("Stage: 2", control.StageID!.text);
        // The child's own tap, on the coin that shows the master coin's face.
        run.TapWorld(control.coinobjects[control.randomchoose].position);
        run.Until("level 1 was won and \"Level: 2\" came", () => control.LevelID.text == "Level: 2" && control.gamestartet, 15);
        Assert.Equal(1, run.Settings.GetInt(MugdarLevels.KeyPrefix + "2", 0));
        Assert.False(run.Host.FindAll("CoinAuraIncorrect(Clone)").Any(), "the child's tap missed the coin");

        // Level 2 left alone: its clock runs out.
        float limit = control.timelimit;
        run.Until("the clock of level 2 ran out", () => control.WinLooseImage!.gameObject.activeInHierarchy && control.WinLooseImage.sprite == control.LooseImage, limit + 2);
        Assert.Equal((2, 1, 0), (control.Level, control.Stage, control.matches));
        run.Until("level 2 began again from stage 1", () => control.gamestartet, 5);
        Assert.Equal(("Level: 2", "Stage: 1"), (control.LevelID.text, control.StageID.text));
        Assert.False(run.Settings.HasKey(MugdarLevels.KeyPrefix + "3"));
    }
}

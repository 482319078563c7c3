using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The space racer: Play on its menu, a run steered with the arrow keys toward the rings on clear
/// lanes until some credits are won, then let go until the ship crashes; the result screen counts up
/// the distance and the credits, and Menu banks them in the stored total.
/// </summary>
public sealed class SpaceRacerPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { SpaceRacerScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var m = GameSpaceRacerManager.instance!;
        run.Until("the main menu", () => m.state == GameState.InMenus && m.mainMenu!.canvasGroup!.alpha >= 1, 5);
        int banked = GameSpaceRacerManager.TotalCredits;
        run.TapObject(SpaceRacerScreens.PlayName);
        run.Until("the run", () => m.state == GameState.Playing && m.player!.gameObject.activeInHierarchy, 5);

        var keys = run.Test.Platform;
        var physics = Physics3D.For(run.Host);
        bool left = false, right = false;
        void Steer(float input)
        {
            if ((input < -0.3f) != left) { left = !left; if (left) keys.PressKey(Key.Left); else keys.ReleaseKey(Key.Left); }
            if ((input > 0.3f) != right) { right = !right; if (right) keys.PressKey(Key.Right); else keys.ReleaseKey(Key.Right); }
        }
        run.Until("credits won from rings", () =>
        {
            if (m.creditsThisRace > 0) return true;
            Steer(SpaceRacerAutoPilot.Steer(physics, m.player!, seekRings: true));
            return false;
        }, 40);
        Steer(0);
        run.Until("the crash", () => m.player!.crashed || !m.player.gameObject.activeInHierarchy, 60);

        int credits = m.creditsThisRace;
        var result = (RestartMenu)m.restartMenu!;
        run.Until("the result screen", () => m.menuSystem!.CurrentScreen == result && result.canvasGroup!.alpha >= 1, 5);
        run.Seconds(2.5f);
        float d = m.levelXManager!.TotalDistance;
        var distance = d == GameSpaceRacerManager.RecordDistance ? result.newRecordText! : result.distanceText!;
        Assert.Equal(HUD.Meters(d), distance.text);
        Assert.Equal("+" + credits, result.creditScoreText!.text);
        // The first crash of a run offers its continue (two after a life ring).
        Assert.True(m.menuSystem!.ContinueButton!.activeInHierarchy);
        Assert.Equal(m.continueamount + "x Continue", m.continueButtonText!.text);

        run.TapObject(SpaceRacerScreens.MainMenuName);
        run.Until("the main menu again", () => m.state == GameState.InMenus, 5);
        Assert.Equal(banked + credits, GameSpaceRacerManager.TotalCredits);
        Assert.Equal(banked + credits, run.Settings.GetInt(m.prefscreditsNAME));
    }
}

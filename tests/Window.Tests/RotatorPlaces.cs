using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta;
using Ovoleta.Games.Casual.Rotator;

namespace Window.Tests;

/// <summary>
/// Where the Rotator's buttons show in a window of a size, read from the game laid out headless at that
/// size: the intro's Play, a point of the green plate of the unlock button that a failure grows in (beside
/// its padlock, which is drawn in the background's colour), the settings button and, with the column open,
/// its sound switch. A window test taps and looks there, so a change of the layout moves its taps.
/// </summary>
public sealed record RotatorPlaces(Vector2 Play, Vector2 UnlockPlate, Vector2 Settings, Vector2 Sound)
{
    public static RotatorPlaces At(int width, int height)
    {
        using var test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[] { new RotatorScene() });
        var host = test.Host;
        var c = host.FindObjectOfType<RotatorCanvasManager>()!;
        var game = host.FindObjectOfType<RotatorGameManager>()!;
        Wait(test, () => c.buttonPlayIntro.isActiveAndEnabled, "the intro");
        var intro = host.Find("IntroMenu")!.GetComponent<Canvas>()!;
        var play = intro.ScreenBounds(c.buttonPlayIntro.gameObject).center;
        c.buttonPlayIntro.Click();
        Wait(test, () => !c.IntroMenuGO.activeSelf && !game.isGameOver, "the level");
        game.GameOver();
        var unlock = c.buttonUnlock.transform;
        Wait(test, () => unlock.localScale.X == 1, "the unlock button");
        var canvas = host.Find("Canvas")!.GetComponent<Canvas>()!;
        Vector2 Centre(Component b) => canvas.ScreenBounds(b.gameObject).center;
        var plate = canvas.ScreenBounds(c.buttonUnlock.gameObject);
        var (unlockAt, settings) = (new Vector2(plate.xMin + 0.1f * plate.width, plate.center.Y), Centre(c.buttonSetting));
        c.buttonSetting.Click();
        Wait(test, () => c.gridLayoutGroup!.spacing.Y == RotatorCanvasManager.OpenSpacing, "the open column");
        return new RotatorPlaces(play, unlockAt, settings, Centre(c.buttonSound));
    }

    private static void Wait(TestHost test, Func<bool> condition, string what)
    {
        if (!test.StepUntil(condition, 300)) throw new InvalidOperationException("The headless Rotator never showed " + what);
    }
}

using Engine;

namespace BrenvikGamePackage_ConnectDots;

/// <summary>On the game screen: the first game of each world in a run opens the how-to-play screen first.</summary>
public sealed class HandTutorialChecker : Component
{
    public UiText? worldTitle;

    protected override void OnEnable() => HandTutorial.returnToGame = false;

    protected override void Update()
    {
        if (Check(worldTitle?.text ?? "")) Scenes.LoadScene(Ovoleta.Games.Puzzle.ConnectDots.Scenes.htpScene);
    }

    /// <summary>The world check on a title: true (with that world's flag and the way back set) when the hand is due.</summary>
    public static bool Check(string title)
    {
        if (!HandTutorial.wasHandTutorialForWorld1 && title.Contains('1')) HandTutorial.wasHandTutorialForWorld1 = true;
        else if (!HandTutorial.wasHandTutorialForWorld2 && title.Contains('2')) HandTutorial.wasHandTutorialForWorld2 = true;
        else if (!HandTutorial.wasHandTutorialForWorld3 && title.Contains('3')) HandTutorial.wasHandTutorialForWorld3 = true;
        else return false;
        HandTutorial.returnToGame = true;
        return true;
    }
}

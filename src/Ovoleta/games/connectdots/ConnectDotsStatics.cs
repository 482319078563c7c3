namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The game's run-wide statics back at their start: no selection, no live store, canvas or overlay, the hand due for every world.</summary>
public static class ConnectDotsStatics
{
    public static void Reset()
    {
        World.selectedWorld = null;
        TableLevel.selectedLevel = null;
        LevelsTable.tableLevels = new List<TableLevel>();
        DataManager.instance = null;
        GeneralCanvas.instance = null;
        BlackArea.blackAreaAnimator = null;
        BrenvikGamePackage_ConnectDots.HandTutorial.ResetStatics();
    }
}

/*
 * Puts the puzzle's static fields back to their starting values, so a new run does not meet
 * objects and flags left by the last one.
 */
namespace BrenvikInApp_Jamvale;

/// <summary>The one reset point of the car puzzle's run-wide statics, for a new run of a host.</summary>
public static class JamvaleStatics
{
    public static void Reset()
    {
        // The assignments below do not read one another. A static added to the puzzle needs its
        // own line here, or its value carries over.
        BrenvikInAppGameEssentials_Jamvale.JamvaleCopy.ResetStatics();
        Grid.instance = null;
        Exit.instance = null;
        Constructor.instance = null;
        Constructor.handStateMode = 0;
        Constructor.wasCameraCarsZoomAnimation = false;
        // Back to 0 so that block numbers do not carry on from the previous run.
        Block.lastID = 0;
        Block.lastTouchedBlock = null;
        Block.isMovingBlock = false;
        Block.wasHandTutorial = false;
        Hand.instance = null;
        Hand.wasStarted = false;
        UndoButton.instance = null;
        RestartButton.instance = null;
        MenuButton.instance = null;
        LevelCompletedButton.instance = null;
        Seasons.instance = null;
        // Null means no season is set, which differs from choosing any of the four.
        Seasons.CURRENT_SEASON_STRING = null;
        Solver.instance = null;
        LevelGenerator.instance = null;
        Solver.isSolved = false;
        SolverButton.instance = null;
        PlaneViewButton.instance = null;
        MagicBoxSurprises.ResetStatics();
        PrincessAnimationsManager.instance = null;
        PrincessVoicesManager.instance = null;
        ShinyThingManager.instance = null;
        LibXML.GameStateData.instance = null;
        LibTools.TextGui.instance = null;
        LibCamera.Ratio.instance = null;
    }
}

/*
 * Holds the wording of level 1's hints, which Grid.LevelOneSteps reads anew each time it builds
 * its steps. Grid uses the registered instance, or a plain object with the values below when there
 * is none.
 */
using Engine;

namespace InApp_Vexlume;

/// <summary>The texts of the first tutorial, shown one after another on the floating display.</summary>
public sealed class LevelTutorialText : Component
{
    public static LevelTutorialText? instance;

    /// <summary>
    /// Closes each of the first five hints: "Move UP" comes first, and this follows after 1 ×
    /// _seconds, 2 seconds by default.
    /// </summary>
    public string INSIDE_GRID = "Inside Grid";
    public string MOVE_UP = "Move UP";
    public string CLICK = "CLICK";
    public string SHORT_LEFT_MOVE = "Short LEFT move";
    public string SHORT_RIGHT_MOVE = "Short RIGHT move";
    public string LONG_LEFT_MOVE = "Long LEFT move";
    public string LONG_RIGHT_MOVE = "Long RIGHT move";
    public string SHORT_DOWN_MOVE = "Short DOWN move";
    public string LONG_DOWN_MOVE = "Long DOWN move";
    public string COLLECT_3_AND_MORE = "Collect 3 and more";
    public string EQUAL_COLORS = "Equal colors";
    public string HORIZONTALLY = "Horizontally";
    public string VERTICALLY = "Vertically";
    public string DIAGONALLY_RIGHT = "Diagonally Right";
    public string DIAGONALLY_LEFT = "Diagonally Left";

    protected override void Awake() => FirstInstance.Keep(ref instance, this);
}

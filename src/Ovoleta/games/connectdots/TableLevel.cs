using System.Globalization;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>One button of the levels screen: its level number, taken from its name ("Level-7") unless set, and the stars it shows.</summary>
public sealed class TableLevel : Component
{
    /// <summary>Stars of a level, stored as their number.</summary>
    public enum StarsNumber { ZERO = 0, ONE = 1, TWO = 2, THREE = 3 }

    /// <summary>The level the game screen plays; it lasts for the run.</summary>
    public static TableLevel? selectedLevel;

    public int ID = -1;
    public StarsNumber starsNumber = StarsNumber.ZERO;

    protected override void Start()
    {
        if (ID == -1) ID = NumberAfterDash(name) ?? ID;
        var title = transform.Find("LevelTitle")!;
        if (title.gameObject.GetComponent<TextRenderer>() is { } text && text.text.Length == 0)
            text.text = ID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole number after the first "-" of <paramref name="objectName"/>, or none.</summary>
    public static int? NumberAfterDash(string objectName)
    {
        var parts = objectName.Split('-');
        return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    /// <summary>A table entry that only carries a level number, as the game screen makes for its fallback; it has no object.</summary>
    public static TableLevel Entry(int id) => new() { ID = id };
}

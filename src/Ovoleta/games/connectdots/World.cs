using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>One world of the worlds screen: its number and title from its object's name ("world-2"), and one shape template per level.</summary>
public sealed class World : Component
{
    public string title = "";
    public int ID;
    /// <summary>Level k's shape at position k - 1.</summary>
    public ObjectTemplate[] shapes = Array.Empty<ObjectTemplate>();

    /// <summary>The world the levels and game screens show; it lasts for the run.</summary>
    public static World? selectedWorld;

    protected override void Awake() => TakeName(name);

    /// <summary>Reads the number after the "-" of the name; a name without one leaves the world as it was.</summary>
    public void TakeName(string objectName)
    {
        var parts = objectName.Split('-');
        if (TableLevel.NumberAfterDash(objectName) is not { } id)
        {
            Log.Warning("Invalid World Name");
            return;
        }
        ID = id;
        if (title.Length == 0) title = "World " + parts[1];
    }

    /// <summary>A world record that no object carries, as the game screen's fallback selects.</summary>
    public static World Record(int id, string title, ObjectTemplate[] shapes) => new() { ID = id, title = title, shapes = shapes };
}

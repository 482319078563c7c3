namespace Ovoleta.Games.Racing.SpaceRacer;

// One of the update manager's samples, kept beside it to compare the two kinds of per-frame call; no
// scene of the game carries it.

/// <summary>Counts frames through the update manager.</summary>
public sealed class ExampleUpdateManagerUpdate : OverridableBehaviour
{
    public int i;
    public override void UpdateMe() => i++;
}

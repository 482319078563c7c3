using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

// One of the update manager's samples, kept beside it to compare the two kinds of per-frame call; no
// scene of the game carries it.

/// <summary>Counts frames through the engine's own per-frame call.</summary>
public sealed class ExampleEngineUpdate : Component
{
    public int i;
    protected override void Update() => i++;
}

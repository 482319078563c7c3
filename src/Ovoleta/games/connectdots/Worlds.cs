using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>On the worlds screen: builds the live progress once the screen's world objects are there.</summary>
public sealed class Worlds : Component
{
    protected override void Start() => DataManager.instance?.InitGameData();
}

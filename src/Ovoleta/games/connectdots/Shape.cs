using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The root of a level's shape: its star times and whether the path's steps are numbered.</summary>
public sealed class Shape : Component
{
    public int ID;
    public bool useNumbers;
    /// <summary>Seconds, at most, for three stars.</summary>
    public int threeStarsTimePeriod = 10;
    /// <summary>Seconds, at most, for two stars.</summary>
    public int twoStarsTimePeriod = 20;
    public int counter;

    protected override void Start() => counter = 0;
}

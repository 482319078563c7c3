namespace Ovoleta.Games.Pomzap;

/// <summary>A board cell as a pair of integers.</summary>
public readonly record struct int2(int x, int y);

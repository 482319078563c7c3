namespace Ovoleta.Games.Pomzap;

/// <summary>What runs out on a level.</summary>
public enum Limitation { Moves = 0, Time = 1 }

namespace Ovoleta.Games.Pomzap;

/// <summary>The jelly left on the board.</summary>
public sealed class JellyCounter : PieceCounter<Jelly> { }

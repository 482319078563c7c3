namespace Ovoleta.Games.Pomzap;

/// <summary>The blocks left on the board.</summary>
public sealed class BlockCounter : PieceCounter<Block> { }

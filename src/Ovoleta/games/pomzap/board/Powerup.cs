namespace Ovoleta.Games.Pomzap;

/// <summary>The bomb kinds by which the game asks for a bomb.</summary>
public enum Powerup { SimpleBomb = 0, CrossBomb = 1, ColorBomb = 2 }

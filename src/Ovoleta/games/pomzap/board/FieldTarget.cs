namespace Ovoleta.Games.Pomzap;

/// <summary>What the player must achieve on a level.</summary>
public enum FieldTarget { Score = 0, Jelly = 1, Block = 2, Color = 3, SugarDrop = 4 }

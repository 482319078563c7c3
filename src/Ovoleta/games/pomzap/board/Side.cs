namespace Ovoleta.Games.Pomzap;

/// <summary>The eight sides of a board cell; <see cref="Top"/> is y + 1 and <see cref="Right"/> is x + 1.</summary>
public enum Side { Null = 0, Top = 1, Bottom = 2, Right = 3, Left = 4, TopRight = 5, TopLeft = 6, BottomRight = 7, BottomLeft = 8 }

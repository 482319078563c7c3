using System.Numerics;

namespace Ovoleta.Games.Pomzap;

/// <summary>The match-3 scene's numbers that the rules leave to the scene.</summary>
public static class PomzapTuning
{
    /// <summary>World units between two neighbouring cells.</summary>
    public const float SlotOffset = 0.7f;
    /// <summary>Orthographic size of the menu view, world units above the view's centre.</summary>
    public const float MenuViewSize = 2;
    /// <summary>World size of the sky behind everything: more than the widest view of the largest board.</summary>
    public static readonly Vector2 BackdropSize = new(40, 16);
    /// <summary>Seconds a crush effect takes to burst and fade.</summary>
    public const float CrushSeconds = 0.35f;
    /// <summary>Seconds a score bubble shows; world units a second it rises.</summary>
    public const float BubbleSeconds = 0.8f, BubbleRise = 0.6f;
}

/*
 * Supplies the fixed colours that the drawn pictures, the HUD and the effects read, so a change
 * here shows in all of them. Transparency is mostly added where a colour is used, through
 * WithAlpha.
 */
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The colours both endless modes paint with.</summary>
public static class EndlessPalette
{
    public static readonly Color Plating = new(0.45f, 0.42f, 0.55f, 1);
    /// <summary>
    /// Serves both as the see-through backing of the HUD's counters and, opaque, as text on the
    /// light card.
    /// </summary>
    public static readonly Color Ink = new(0.16f, 0.14f, 0.3f, 1);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f, 1);
    public static readonly Color Laser = new(1f, 0.3f, 0.45f, 1);
    public static readonly Color Panel = new(1f, 0.97f, 0.9f, 1);
    public static readonly Color Green = new(0.3f, 0.78f, 0.38f, 1);
    public static readonly Color Blue = new(0.25f, 0.55f, 0.95f, 1);
    public static readonly Color Red = new(0.95f, 0.36f, 0.36f, 1);
    /// <summary>Wall tints of the rooms, one per room kind.</summary>
    public static readonly Color[] Walls = [new(0.98f, 0.86f, 0.62f, 1), new(0.72f, 0.88f, 0.98f, 1), new(0.86f, 0.78f, 0.98f, 1), new(0.76f, 0.95f, 0.78f, 1), new(1f, 0.78f, 0.8f, 1)];
    /// <summary>
    /// As with the other arrays here, readonly protects only the reference; writing to an element
    /// would change it for every user.
    /// </summary>
    public static readonly Color[] Flame = [new(1f, 0.85f, 0.2f, 1), new(1f, 0.5f, 0.15f, 1), Color.white];
    public static readonly Color[] Sparks = [new(1f, 0.9f, 0.3f, 1), Color.white, new(1f, 0.4f, 0.5f, 1)];
    public static readonly Color[] Smoke = [new(0.85f, 0.85f, 0.9f, 1), new(0.7f, 0.7f, 0.78f, 1)];
}

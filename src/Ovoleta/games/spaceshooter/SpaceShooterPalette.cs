/*
 * Holds the fixed colours that the scene builders share, so one change here reaches the places
 * that draw with it.
 */
using Engine;
using static RazaridozeGame.TemplateSounds;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>Colours of the space shooter: deep night, bright rocks and a candy ship.</summary>
public static class SpaceShooterPalette
{
    public static readonly Color Night = Color.Rgb(18, 16, 52);
    public static readonly Color Ship = Color.Rgb(255, 120, 170), ShipWing = Color.Rgb(255, 210, 90), Cockpit = Color.Rgb(120, 230, 255);
    public static readonly Color Bullet = Color.Rgb(255, 250, 140), Shield = Color.Rgb(120, 220, 255, 90);
    /// <summary>
    /// BuildRock indexes this modulo 3, so it needs at least three entries; the controller draws
    /// from a copy of the whole list.
    /// </summary>
    public static readonly Color[] Rocks = { Color.Rgb(190, 140, 255), Color.Rgb(255, 160, 110), Color.Rgb(120, 200, 255) };
    public static readonly Color Saucer = Color.Rgb(120, 240, 150), Dome = Color.Rgb(230, 250, 255);
    public static readonly Color Button = Color.Rgb(255, 120, 170), ButtonDark = Color.Rgb(90, 80, 180);
}

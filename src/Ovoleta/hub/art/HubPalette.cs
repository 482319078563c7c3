/*
 * Holds the shared colours that ToyCatalog uses by their bare names; HubIcons repeats several of
 * the same values as numbers, so a change here does not reach the icons.
 */
using Engine;

namespace Ovoleta.Hub;

/// <summary>The hub's colours: sweets-shop brights on a warm sky, chocolate browns for the eggs.</summary>
internal static class HubPalette
{
    public static readonly Color Cherry = Color.Rgb(240, 70, 90);
    public static readonly Color Tangerine = Color.Rgb(255, 140, 40);
    public static readonly Color Lemon = Color.Rgb(255, 214, 50);
    public static readonly Color Lime = Color.Rgb(120, 210, 70);
    public static readonly Color Mint = Color.Rgb(60, 210, 170);
    public static readonly Color Sky = Color.Rgb(70, 170, 255);
    public static readonly Color Grape = Color.Rgb(140, 90, 230);
    public static readonly Color Bubblegum = Color.Rgb(255, 120, 190);
    public static readonly Color Cream = Color.Rgb(255, 248, 230);
    public static readonly Color Ink = Color.Rgb(60, 40, 80);
    public static readonly Color Chocolate = Color.Rgb(120, 66, 36);
    public static readonly Color MilkChocolate = Color.Rgb(160, 96, 52);
    public static readonly Color Gold = Color.Rgb(255, 200, 60);
    public static readonly Color Silver = Color.Rgb(220, 226, 240);

    /// <summary>
    /// Must stay below the colours it lists: static fields are set in written order, and higher up
    /// it would copy them before they have their values.
    /// </summary>
    public static readonly Color[] Brights = { Cherry, Tangerine, Lemon, Lime, Mint, Sky, Grape, Bubblegum };
}

/*
 * Paints the title banners for the memory game as 512 by 128 textures. Each is made once, on first
 * use, by the shared Paint method and then kept, while Material hands out a new material that
 * starts with the menu banner.
 */
using Engine;

namespace BrenvikInAppMemory;

/// <summary>The title's two pictures: an orange ribbon on the menu, a blue one with a back arrow on the table.</summary>
public static class MemoryTitleArt
{
    private static readonly Lazy<Texture> _menu = new(() => Paint("memory_title_menu", Color.Rgb(255, 160, 40), arrow: false));
    private static readonly Lazy<Texture> _play = new(() => Paint("memory_title_play", Color.Rgb(70, 160, 255), arrow: true));

    public static Texture Menu => _menu.Value;
    public static Texture Play => _play.Value;

    public static Material Material() => new(Engine.Material.FindShader("Unlit/Transparent")!) { name = "memory_title", mainTexture = Menu };

    private static Texture Paint(string name, Color fill, bool arrow)
    {
        var t = new Texture(512, 128, name);
        Painter.Fill(t, Color.clear);
        // The ribbon spans 4 to 508 across and 4 to 124 down, so a 4 pixel clear margin remains on
        // all sides.
        Brenvik15Puzzle.FifteenPainting.Tile(t, 4, 4, 504, 120, 56, fill, Brenvik15Puzzle.FifteenPainting.Darker(fill, 0.75f));
        if (arrow)
        {
            Painter.Line(t, new(40, 64), new(96, 64), 14, Color.white);
            Painter.Line(t, new(40, 64), new(64, 40), 14, Color.white);
            Painter.Line(t, new(40, 64), new(64, 88), 14, Color.white);
        }
        t.Apply();
        return t;
    }
}

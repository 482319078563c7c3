/*
 * Draws one play button into a texture the caller supplies, centred on c and scaled by s. The
 * layers go on in a fixed order, each over the last: a dark disc, the coloured plate, a pale
 * highlight, then the symbol. VexlumePalette supplies Shade and some of the colours. Paint does
 * not call Apply on the texture.
 */
using System.Numerics;
using Engine;
using static InApp_Vexlume.VexlumePalette;

namespace InApp_Vexlume;

/// <summary>The play buttons: bright round plates with a white symbol a child reads without words.</summary>
internal static class VexlumeButtonArt
{
    public static void Paint(Texture t, VexlumeArt.Pic pic, Vector2 c, float s)
    {
        // The arrows have no entry here and take the palette's Button colour. The chosen colour is
        // used again below to cut shapes out of the symbols.
        var plate = pic switch
        {
            VexlumeArt.Pic.Colour => Color.Rgb(235, 70, 200),
            VexlumeArt.Pic.Rotate => Color.Rgb(70, 200, 70),
            VexlumeArt.Pic.Pause or VexlumeArt.Pic.Restart or VexlumeArt.Pic.Home => Color.Rgb(70, 160, 250),
            VexlumeArt.Pic.NextLevel => Color.Rgb(70, 200, 70),
            VexlumeArt.Pic.Skip => Color.Rgb(240, 80, 80),
            _ => VexlumePalette.Button,
        };
        // For s = 100 the dark disc has radius 46 and, set 2 lower, ends 48 below the centre,
        // still within half of s.
        float r = s * 0.46f;
        Painter.FillCircle(t, c.X, c.Y + 2, r, Shade(plate, 0.6f));
        // Being 4 smaller and 2 higher than the dark disc, the plate leaves a rim of 2 above and 6
        // below, which looks like a shadow.
        Painter.FillCircle(t, c.X, c.Y, r - 4, plate);
        Painter.FillRoundedRect(t, c.X - r * 0.6f, c.Y - r * 0.82f, r * 1.2f, r * 0.5f, r * 0.25f, Color.white.WithAlpha(0.35f));
        var ink = Color.white;
        // Maps symbol coordinates, given as fractions of s from the centre, to texture pixels; y
        // grows downwards.
        Vector2 P(float x, float y) => new(c.X + x * s, c.Y + y * s);
        switch (pic)
        {
            case VexlumeArt.Pic.Left: Painter.Polygon(t, new[] { P(-0.22f, 0), P(0.12f, -0.22f), P(0.12f, 0.22f) }, ink); break;
            case VexlumeArt.Pic.Right: Painter.Polygon(t, new[] { P(0.22f, 0), P(-0.12f, -0.22f), P(-0.12f, 0.22f) }, ink); break;
            case VexlumeArt.Pic.Down:
                Painter.Polygon(t, new[] { P(0, 0.24f), P(-0.22f, -0.06f), P(0.22f, -0.06f) }, ink);
                Painter.FillRect(t, c.X - s * 0.07f, c.Y - s * 0.24f, s * 0.14f, s * 0.2f, ink);
                break;
            case VexlumeArt.Pic.Rotate:
                Painter.Ring(t, c.X, c.Y, s * 0.18f, s * 0.07f, ink);
                // Covers the ring's upper right part with plate colour, so the arrowhead drawn
                // next sits in a gap. It has to come after the ring and before the arrowhead.
                Painter.FillRect(t, c.X + s * 0.02f, c.Y - s * 0.3f, s * 0.24f, s * 0.26f, plate);
                Painter.Polygon(t, new[] { P(0.02f, -0.28f), P(0.2f, -0.18f), P(0.02f, -0.08f) }, ink);
                break;
            case VexlumeArt.Pic.Colour:
                Painter.FillCircle(t, c.X - s * 0.11f, c.Y - s * 0.08f, s * 0.1f, VexlumePalette.Plain[6]);
                Painter.FillCircle(t, c.X + s * 0.11f, c.Y - s * 0.08f, s * 0.1f, VexlumePalette.Plain[2]);
                Painter.FillCircle(t, c.X, c.Y + s * 0.12f, s * 0.1f, VexlumePalette.Plain[1]);
                break;
            case VexlumeArt.Pic.Pause:
                Painter.FillRoundedRect(t, c.X - s * 0.15f, c.Y - s * 0.18f, s * 0.1f, s * 0.36f, 3, ink);
                Painter.FillRoundedRect(t, c.X + s * 0.05f, c.Y - s * 0.18f, s * 0.1f, s * 0.36f, 3, ink);
                break;
            case VexlumeArt.Pic.Restart:
                Painter.Ring(t, c.X, c.Y, s * 0.18f, s * 0.07f, ink);
                // Mirror image of Rotate: the gap and the arrowhead are on the upper left.
                Painter.FillRect(t, c.X - s * 0.26f, c.Y - s * 0.3f, s * 0.26f, s * 0.24f, plate);
                Painter.Polygon(t, new[] { P(-0.02f, -0.28f), P(-0.2f, -0.18f), P(-0.02f, -0.08f) }, ink);
                break;
            case VexlumeArt.Pic.Home:
                Painter.Polygon(t, new[] { P(0, -0.24f), P(-0.24f, -0.02f), P(0.24f, -0.02f) }, ink);
                Painter.FillRect(t, c.X - s * 0.16f, c.Y - s * 0.04f, s * 0.32f, s * 0.24f, ink);
                // The door is a hole in plate colour, so it has to follow the white wall; both end
                // at 0.2 s below the centre.
                Painter.FillRect(t, c.X - s * 0.05f, c.Y + s * 0.06f, s * 0.1f, s * 0.14f, plate);
                break;
            case VexlumeArt.Pic.NextLevel:
                Painter.Polygon(t, new[] { P(-0.2f, -0.2f), P(0.04f, 0), P(-0.2f, 0.2f) }, ink);
                Painter.Polygon(t, new[] { P(0, -0.2f), P(0.24f, 0), P(0, 0.2f) }, ink);
                break;
            case VexlumeArt.Pic.Skip:
                Painter.Polygon(t, new[] { P(-0.18f, -0.2f), P(0.1f, 0), P(-0.18f, 0.2f) }, ink);
                Painter.FillRect(t, c.X + s * 0.1f, c.Y - s * 0.2f, s * 0.08f, s * 0.4f, ink);
                break;
        }
    }
}

using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The developer test banners' house-ad picture: 320 by 50, a row of the game's pieces and a play sign.</summary>
public static class TestBannerPicture
{
    /// <summary>
    /// A gradient strip with one shaded rounded piece per colour, <paramref name="step"/> apart and
    /// <paramref name="size"/> wide, and a white play sign at <paramref name="playX"/>.
    /// </summary>
    public static Texture Paint(string name, Color top, Color bottom, IReadOnlyList<Color> pieces, int step, int size, int radius, int playX, Color play)
    {
        var t = new Texture(320, 50, name);
        Painter.VerticalGradient(t, top, bottom);
        int y = 25 - size / 2;
        for (int i = 0; i < pieces.Count; i++)
        {
            var fill = pieces[i];
            Painter.FillRoundedRect(t, 10 + i * step, y, size, size, radius, Color.Lerp(fill, Color.black, 0.3f));
            Painter.FillRoundedRect(t, 12 + i * step, y + 1, size - 4, size - 4, radius - 1, fill);
        }
        Painter.FillCircle(t, playX, 25, 19, Color.white);
        Painter.Polygon(t, new[] { new Vector2(playX - 6, 14), new Vector2(playX + 10, 25), new Vector2(playX - 6, 36) }, play);
        t.Apply();
        return t;
    }
}

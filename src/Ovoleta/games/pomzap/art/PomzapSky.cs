using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The sky behind the board: a tall gradient from blue to warm cream, one small texture stretched.</summary>
public static class PomzapSky
{
    private static readonly Lazy<Sprite> _picture = new(() =>
    {
        var t = new Texture(4, 128, "pomzap_sky");
        Painter.VerticalGradient(t, PomzapPalette.SkyTop, PomzapPalette.SkyBottom);
        t.Apply();
        return Sprite.Whole(t, 128);
    });

    /// <summary>One world unit high at scale 1.</summary>
    public static Sprite Picture => _picture.Value;
}

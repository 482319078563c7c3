using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The developer test banner's house-ad picture: a row of the game's seven blocks and a play sign.</summary>
public static class VexlumeTestBannerArt
{
    private static readonly Lazy<Texture> _picture = new(() => TestBannerPicture.Paint("vexlume_test_banner",
        Color.Rgb(150, 120, 240), Color.Rgb(95, 70, 200), VexlumePalette.Plain, step: 33, size: 30, radius: 7, playX: 288, Color.Rgb(225, 70, 170)));

    public static Texture Picture => _picture.Value;
}

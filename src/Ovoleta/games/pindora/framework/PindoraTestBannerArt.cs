using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The developer test banner's house-ad picture: 320 by 50, a strip of the game's boxes and a play sign.</summary>
public static class PindoraTestBannerArt
{
    private static readonly Lazy<Texture> _picture = new(() => TestBannerPicture.Paint("pindora_test_banner",
        Color.Rgb(120, 200, 255), Color.Rgb(70, 140, 240), PindoraEntryArt.BoxColours.Take(6).Select(b => b.fill).ToArray(),
        step: 36, size: 32, radius: 8, playX: 285, Color.Rgb(70, 200, 90)));

    public static Texture Picture => _picture.Value;
}

using System.Collections.Concurrent;

namespace House;

/// <summary>
/// The own interstitial's pictures: one app per picture, portrait (360 by 640) and landscape (640 by
/// 360), with a big PLAY! pill and an "AD" tag in the corner, and the script reply that names them.
/// </summary>
public static class InterstitialPicture
{
    public const int Short = 360;
    public const int Long = 640;
    /// <summary>The own interstitial script separates its reply parts with the section sign.</summary>
    public const char Separator = '\u00A7';

    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> Encoded = new(StringComparer.Ordinal);

    /// <summary>The script's reply for an app: name, an ignored part, portrait address, an ignored part, landscape address.</summary>
    public static string Reply(string baseUrl, HouseApp app) =>
        string.Join(Separator, app.Package, "p", Url(baseUrl, app, false), "l", Url(baseUrl, app, true));

    /// <summary>The full address of an app's interstitial picture on the server at <paramref name="baseUrl"/>.</summary>
    public static string Url(string baseUrl, HouseApp app, bool landscape) =>
        baseUrl + HouseServer.InterstitialPicturesPath + app.Package + (landscape ? "_landscape" : "") + ".jpg";

    /// <summary>The picture file served under that name ("com.brenvik.app_landscape.jpg"), or null when there is none.</summary>
    public static byte[]? Bytes(string fileName)
    {
        var app = HouseApps.ByPictureFile(fileName, out bool landscape);
        if (app == null) return null;
        // Named .jpg as the script names them, PNG inside: decoders look at the bytes.
        return Encoded.GetOrAdd(fileName, _ => new Lazy<byte[]>(() =>
        {
            var r = Draw(app, landscape);
            return Engine.PngWriter.Encode(r.Width, r.Height, r.Pixels);
        })).Value;
    }

    internal static Raster Draw(HouseApp app, bool landscape)
    {
        var r = landscape ? new Raster(Long, Short) : new Raster(Short, Long);
        r.VerticalGradient(app.Top, app.Bottom);
        AdPicture.Bubbles(r, app.Id + "-it");
        AdPicture.Hills(r, app);
        if (landscape)
        {
            AdPicture.TitleCard(r, app.Title, 40, 56, 360, 232, app);
            AdPicture.Mascot(r, 500, 140, 70, app);
            AdPicture.PlayButton(r, 390, 248, 610, 320, app);
        }
        else
        {
            AdPicture.TitleCard(r, app.Title, 30, 70, 330, 270, app);
            AdPicture.Mascot(r, 180, 380, 70, app);
            AdPicture.PlayButton(r, 60, 500, 300, 584, app);
        }
        AdTag(r);
        return r;
    }

    /// <summary>"AD" on a white pill in the top-left corner: the page is plainly an advertisement.</summary>
    private static void AdTag(Raster r)
    {
        r.RoundRect(12, 12, 76, 44, 16, new Rgb(255, 255, 255), 0.95f);
        float cell = 22f / BlockFont.Rows;
        float width = BlockFont.CellsWide("AD") * cell;
        BlockFont.Draw(r, "AD", 44 - width / 2, 28 - BlockFont.Rows * cell / 2, cell, new Rgb(255, 120, 0));
    }
}

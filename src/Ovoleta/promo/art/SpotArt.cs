using Engine;

namespace Ovoleta.Promo;

/// <summary>
/// The built-in pictures of the app and shop spots, for the ids the maker's stand-in server lists: a
/// glossy rounded square in the app's colours with a bright ball, 128 by 128 pixels.
/// </summary>
public static class SpotArt
{
    public const int Size = 128;

    /// <summary>The ids that have a built-in picture, with their colours (plate, band, ball).</summary>
    public static readonly (string Id, Color Plate, Color Band, Color Ball)[] Ids =
    {
        ("com.brenvik.bubblefarm", Color.Rgb(58, 118, 236), Color.Rgb(124, 214, 255), Color.Rgb(255, 204, 64)),
        ("com.brenvik.starpainter", Color.Rgb(164, 88, 226), Color.Rgb(255, 158, 206), Color.Rgb(255, 228, 92)),
        ("com.brenvik.tinyracers", Color.Rgb(255, 116, 64), Color.Rgb(255, 214, 96), Color.Rgb(110, 204, 255)),
    };

    public static Texture Make(string id)
    {
        var look = Array.Find(Ids, i => i.Id == id);
        if (look.Id == null) look = Ids[0];
        var t = new Texture(Size, Size, id + ".png");
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 4, 8, Size - 8, Size - 8, 28, Color.Lerp(look.Plate, Color.black, 0.3f));
        Painter.FillRoundedRect(t, 4, 4, Size - 8, Size - 8, 28, look.Plate);
        Painter.FillRoundedRect(t, 10, 10, Size - 20, Size / 2f - 10, 22, look.Band);
        Painter.FillCircle(t, Size / 2f, Size * 0.58f, 30, look.Ball);
        Painter.FillCircle(t, Size / 2f - 10, Size * 0.5f, 9, Color.white.WithAlpha(0.7f));
        t.Apply();
        return t;
    }

    /// <summary>Registers every built-in picture under both spots' built-in folders.</summary>
    public static void Register(EngineHost host)
    {
        foreach (var (id, _, _, _) in Ids)
            foreach (var folder in new[] { SpotKind.App.BuiltInPrefix, SpotKind.Shop.BuiltInPrefix })
                host.Resources.Register(folder + id + ".png", () =>
                {
                    // Real PNG bytes, as a server's picture would be, whatever codec the host has.
                    var picture = Make(id);
                    return PngWriter.Encode(picture.width, picture.height, picture.Pixels);
                });
    }
}

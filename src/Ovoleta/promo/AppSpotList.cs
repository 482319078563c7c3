using Engine;

namespace Ovoleta.Promo;

/// <summary>The promotion list reply and its pictures, shared by the app spot and the shop spot.</summary>
public static class AppSpotList
{
    /// <summary>How many ids of a list an icon can ever draw from (the weighted list's places).</summary>
    public const int IdsShown = 10;

    /// <summary>The largest picture file taken, in bytes.</summary>
    public const int MaxPictureBytes = 1 << 20;
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>"n,id,id,...": the count and the ids; false for a reply that does not begin with a decimal count and ",".</summary>
    public static bool TryParse(string reply, out int count, out List<string> ids)
    {
        ids = new List<string>();
        count = 0;
        int comma = reply.IndexOf(',');
        if (comma <= 0 || !int.TryParse(reply.AsSpan(0, comma), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out count))
            return false;
        ids = reply[(comma + 1)..].Split(',').Select(s => s.Trim()).ToList();
        return true;
    }

    /// <summary>An id that may name a file and a part of an address: letters, digits, ".", "-" and "_".</summary>
    public static bool SafeId(string id) =>
        id.Length is > 0 and <= 100 && id != "." && id != ".." && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    /// <summary>A fresh picture from PNG bytes of a bounded size, or null (with a log line) for anything else.</summary>
    public static Texture? Decode(EngineHost host, byte[]? bytes, string name)
    {
        if (bytes == null) return null;
        if (bytes.Length > MaxPictureBytes || bytes.Length < PngSignature.Length || !bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
        {
            host.Log.Warning($"Appspot: the picture {Log.Cut(name)} is no PNG of at most {MaxPictureBytes} bytes; not shown");
            return null;
        }
        var picture = new Texture(128, 128, name);
        if (picture.LoadImage(bytes, host.Images, out var refusal)) return picture;
        host.Log.Warning($"Appspot: the picture {Log.Cut(name)} was not decoded: {refusal}");
        return null;
    }
}

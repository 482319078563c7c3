using System.Globalization;

namespace Ovoleta.Ads;

/// <summary>
/// The server's priority list of ad networks: the network keys, and how a reply becomes the 30 entries
/// that the ad walk goes through.
/// </summary>
public static class AdPriorityList
{
    public const int Length = 30;
    public const string DontGetPrioList = "DONTgetPrioList";

    public const string AdmobInterstitial = "admobinterstitial";
    public const string AdmobIncentive = "admobincentive";
    public const string AdxInterstitial = "adxinterstitial";
    public const string AdxInterstitial1 = "adxinterstitial1";
    public const string AdxInterstitial2 = "adxinterstitial2";
    public const string AdxInterstitial3 = "adxinterstitial3";
    public const string WindowsInterstitial = "windowsinterstitial";
    public const string BrenvikInterstitial = "brenvikinterstitial";
    public const string Vungle = "vungle";

    /// <summary>30 empty entries.</summary>
    public static List<string> Empty() => Enumerable.Repeat("", Length).ToList();

    /// <summary>The list the age gate leaves when it is on: only the maker's own interstitial.</summary>
    public static List<string> OwnInterstitialOnly()
    {
        var list = Empty();
        list[0] = BrenvikInterstitial;
        return list;
    }

    /// <summary>
    /// Item k of the comma-separated reply becomes entry k, unchanged. Items past the list's length are
    /// dropped; <paramref name="dropped"/> says how many.
    /// </summary>
    public static List<string> FromReply(string reply, out int dropped)
    {
        var items = reply.Split(',');
        var list = Empty();
        for (int k = 0; k < items.Length && k < Length; k++) list[k] = items[k];
        dropped = Math.Max(0, items.Length - Length);
        return list;
    }

    /// <summary>
    /// The start-up reply: as <see cref="FromReply"/>, except that an item containing the marker
    /// "DONTgetPrioList" leaves its entry empty and says that no list is to be fetched per request.
    /// </summary>
    public static List<string> FromStartupReply(string reply, out bool dontGetPrioList, out int dropped)
    {
        var list = FromReply(reply, out dropped);
        // The marker is the server's instruction, wherever it stands; only the entries are cut to the list.
        dontGetPrioList = reply.Split(',').Any(i => i.Contains(DontGetPrioList, StringComparison.Ordinal));
        for (int k = 0; k < list.Count; k++)
            if (list[k].Contains(DontGetPrioList, StringComparison.Ordinal)) list[k] = "";
        return list;
    }

    /// <summary>
    /// The waiting time that the first entry of a request-time reply carries as "key:n": n when it reads
    /// as a whole number of at least 1, else 0.
    /// </summary>
    public static int WaitSeconds(string firstEntry)
    {
        var parts = firstEntry.Split(':');
        if (parts.Length < 2) return 0;
        return int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : 0;
    }
}

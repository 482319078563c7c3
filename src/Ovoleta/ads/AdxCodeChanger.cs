using Engine;

namespace Ovoleta.Ads;

/// <summary>Picks the AdX unit of the ad player on the same object by the device's language, when the object wakes.</summary>
public sealed class AdxCodeChanger : Component
{
    private static readonly HashSet<string> FirstWorld = new(StringComparer.Ordinal) { "English", "Japanese" };
    private static readonly HashSet<string> SecondWorld = new(StringComparer.Ordinal)
    {
        "German", "Italian", "Spanish", "Danish", "Hebrew", "Finnish", "Korean", "French",
    };

    public string firstWorldCode = AdUnitDefaults.AdxFirstWorld;
    public string secondWorldCode = AdUnitDefaults.AdxSecondWorld;
    public string thirdWorldCode = AdUnitDefaults.AdxThirdWorld;

    protected override void Awake()
    {
        var player = GetComponent<AdPlayer>();
        if (player == null) return;
        string language = Device.systemLanguage;
        player.adxPublisherId = FirstWorld.Contains(language) ? firstWorldCode
            : SecondWorld.Contains(language) ? secondWorldCode
            : thirdWorldCode;
    }
}

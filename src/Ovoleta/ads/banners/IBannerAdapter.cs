namespace Ovoleta.Ads;

/// <summary>
/// What the banner manager and the per-scene placement ask of every banner source: put it up, take it
/// down, say how it stands ("adOK", "adNotOK" or "error"), move it ("top", "bottom", "nobanner") and
/// show it again without a new rotation step.
/// </summary>
public interface IBannerAdapter
{
    void ShowAd();
    void RemoveAd();
    string CheckAd();
    void SetPosition(string position);
    void RefreshAd();
}

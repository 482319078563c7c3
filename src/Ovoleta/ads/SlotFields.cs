namespace Ovoleta.Ads;

/// <summary>
/// How one network slot reaches the ad player's own fields: its switch, ad unit, bad-device exclusion,
/// retry counter and recorded orientation, which stay public settings of the player.
/// </summary>
internal sealed record SlotFields(
    string Key,
    string Network,
    bool Rewarded,
    bool NeedsUnit,
    SlotLines Lines,
    Func<bool> Active,
    Action SwitchOff,
    Func<string> Unit,
    Func<bool> ExcludeOnBadDevice,
    Func<int> Retries,
    Action<int> SetRetries,
    Func<string> Orientation);

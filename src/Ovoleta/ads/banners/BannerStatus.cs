namespace Ovoleta.Ads;

/// <summary>The status texts that banner sources answer and the manager reads.</summary>
public static class BannerStatus
{
    public const string Ok = "adOK";
    public const string NotOk = "adNotOK";
    public const string Error = "error";
    /// <summary>The manager's own answer for a provider this platform has no banner of.</summary>
    public const string NotSupported = "OSnotSupported";
}

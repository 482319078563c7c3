using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The bridge's twin for an iOS build: the iPhone server's pre-ad and click paths, on the configured
/// host like the bridge's own. An iOS build has no post-ad; this build drives nothing through it.
/// </summary>
public sealed class CalliOSPreAd_v2 : Component
{
    public const string PreAdPath = "/games/ad/pread/pread_unity.pl";
    public const string RedirectPath = "/games/ad/pread/redirect.pl";

    public string myPreADUrl = PreAdPath;
    public string myRedirectURL = RedirectPath;
}

using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The bridge's twin for a Windows Phone build: that server's picture and click paths of both modes.
/// It serves only on Windows Phone (and in the editor) and switches itself off anywhere else, the
/// desktop included.
/// </summary>
public sealed class PostPreAdWindowsPhone : Component
{
    /// <summary>The platform name a Windows Phone build runs as.</summary>
    public const string Platform = "WP8Player";
    public const string PreAdPath = "/games/wp/ad/pread/pread.pl";
    public const string PostAdPath = "/games/wp/ad/postad/postad.pl";
    public const string RedirectPath = "/games/wp/ad/pread/redirect.pl";

    public string myPreADUrl = PreAdPath;
    public string myRedirectURL = RedirectPath;
    public string myPostADUrl = PostAdPath;
    public string myPostRedirectURL = RedirectPath;

    protected override void Awake()
    {
        if (App.platform != Platform && !App.isEditor) enabled = false;
    }
}

using Engine;

namespace Ovoleta.Shell;

// The two pictures with their invisible tap areas over the buttons painted on them, and the
// more-apps request that one of them starts.
public sealed partial class quitMenu
{
    public const string MoreAppsServerKey = "more-apps-server";
    public const string MoreAppsPath = "/android/ad/quit/more_apps.pl?appquitmenu";

    // Tap areas in picture units (half a pixel of the dialog picture) from its top-left corner.
    public static readonly Rect QuitButton = new(8, 68, 80, 56);
    public static readonly Rect MoreButton = new(88, 68, 80, 56);
    public static readonly Rect CancelButton = new(168, 68, 81, 56);
    public static readonly Rect ResumeButton = new(49, 56, 154, 51);

    private static readonly Color HotArea = Color.white.WithAlpha(0);

    protected override void OnGUI()
    {
        if (quitActive) DrawDialog();
        if (resumeActive) DrawResume();
    }

    /// <summary>Where an area given in picture units lies on the screen, by the last layout.</summary>
    public Rect ScreenRect(Rect units)
    {
        float u = imageSize * myProportion;
        return new Rect(adX + units.x * u, adY + units.y * u, units.width * u, units.height * u);
    }

    private Rect PictureRect => new(adX, adY, imageSizeX * myProportion, imageSizeY * myProportion);

    private void DrawDialog()
    {
        if (premiumCheck is { IsDestroyed: false }) premiumApp = premiumCheck.premiumApp;
        if (premiumApp && imageBackground != imageBackgroundPremium) imageBackground = imageBackgroundPremium;
        Layout();
        Gui.depth = setToFront;
        Gui.DrawTexture(PictureRect, imageBackground);
        Gui.color = HotArea;

        if (Gui.Button(ScreenRect(QuitButton), "quit", GuiStyle.Transparent))
        {
            Quit();
            return;
        }
        if (!premiumApp && Gui.Button(ScreenRect(MoreButton), "more", GuiStyle.Transparent))
        {
            CloseDialog();
            quitActive = false;
            Analytics.LogEvent("quit", "quit", "more");
            StartCoroutine(RequestMoreApps(MoreAppsUrl()));
            return;
        }
        if (Gui.Button(ScreenRect(CancelButton), "cancel", GuiStyle.Transparent) || Input.GetKeyDown(Key.Escape))
        {
            CloseDialog();
            doNotCheckKey = true;
            quitActive = false;
            Analytics.LogEvent("quit", "quit", "cancel");
            return;
        }
        FreezeTime();
    }

    private void DrawResume()
    {
        Layout();
        if (!doNotShowResume)
        {
            Gui.depth = setToFront;
            Gui.DrawTexture(PictureRect, imageBackgroundResume);
            Gui.color = Color.white.WithAlpha(0.7f);
        }
        FreezeTime();
        if (doNotShowResume)
        {
            doNotShowResume = false;
            resumeAgain();
        }
        else if (Gui.Button(ScreenRect(ResumeButton), " ", GuiStyle.Transparent)) resumeAgain();
    }

    /// <summary>The more-apps address of the dialog.</summary>
    public string MoreAppsUrl() => MoreAppsUrl(MoreAppsPath);
}

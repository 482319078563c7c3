using System.Collections;
using System.Globalization;
using System.Numerics;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The app-spot icon on "App Spot Android": one of the maker's other apps, picked with falling weights
/// from the promotion list, grows in at its anchor place, pulses gently and is replaced every reload
/// interval; a tap turns a spinner and opens the store page that the promotion server names.
/// </summary>
public sealed class appSpot : PromoSpot
{
    public const string ObjectName = "App Spot Android";
    public const string DefaultIconUrl = "/android/ad/appspot/";

    public int appSpotnumber;
    public bool appSpotActive, appSpotShow;

    // Size and drawing.
    public float iconSize = 16;
    public GuiStyle myGuiStyle = GuiStyle.Transparent;
    public Rect rectIcon;
    public float rectIconSize, rectIconX, rectIconY;

    // Pulse and grow-in.
    public bool IconPulseON = true;
    public float IconPulseSize = 2.0f, PulseChangeTime = 0.05f;
    public int growPerFrame = 1;
    public float iconGrow, myPulseTime;
    public bool minusState;
    public bool IconGrowLoadON = true;
    public float IconGrowLoad;
    /// <summary>Growth of the grow-in, pixels of the drawn square per second.</summary>
    public const float GrowSpeed = 350;

    private static readonly Matrix3x2 QuarterScale = Matrix3x2.CreateScale(0.25f);

    public appSpot()
    {
        myIconList = SpotKind.App.ListPath;
        myIconUrl = DefaultIconUrl;
        myRedirectURL = SpotKind.App.RedirectPath;
    }

    protected override SpotKind Kind => SpotKind.App;
    protected override int StartupCount => appSpotnumber;
    protected override string LogPrefix => "Appspot: ";

    protected override WebForm BaseForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        if (Premium()) form.AddField("spottype", "p");
        form.AddField("pl", "y");
        return form;
    }

    protected override void Loaded(Texture picture)
    {
        tempImage = picture;
        Analytics.LogEvent("appspot", "appspot_click", (myIconUrl + myPictureName).Replace(DefaultIconUrl, "", StringComparison.Ordinal).Replace(".png", "", StringComparison.Ordinal));
        placeImage();
        appSpotShow = true;
        IconGrowLoadON = true;
        IconGrowLoad = 0;
    }

    protected override string Link(string reply) => reply.Replace("/?", "?", StringComparison.Ordinal);

    protected override void Clicked(string reply) =>
        Analytics.LogEvent("appspot", "appspot_click", reply.Replace("market://details/?", "", StringComparison.Ordinal));

    protected override void Awake()
    {
        var global = GlobalVariables.Of(Host);
        if (name.Contains("Android", StringComparison.Ordinal) && global != null)
        {
            listArray = new List<string>(global.appSpotlistArrayAndroid);
            appSpotnumber = global.appSpotNumberAndroid;
        }
        appSpotActive = global != null && name.Contains("Android", StringComparison.Ordinal);
    }

    protected override void Start()
    {
        var global = GlobalVariables.Of(Host);
        if (global == null) { appSpotActive = false; return; }
        if (global.familyApp && DeactivateOnFamilyApp) gameObject.SetActive(false);
        premiumCheck = global;
        premiumApp = global.premiumApp;
        if (premiumApp) appSpotActive = false;
        Debug("Active = " + appSpotActive);
        if (!appSpotActive) return;
        timerForReload = Time.realtimeSinceStartup;
        StartPick();
    }

    private bool Premium() => name.Contains("Android Premium", StringComparison.Ordinal) || name.Contains("IOS Premium", StringComparison.Ordinal)
        || name.Contains("WP Premium", StringComparison.Ordinal);

    /// <summary>The icon's square: its side by the screen's diagonal, its corner by the anchor and margins.</summary>
    public void placeImage() => placeImage(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    internal void placeImage(int width, int height, float dpi, bool inEditor)
    {
        TakeScreen(width, height);
        float s = Fitted(iconSize, width, height, dpi, inEditor, socialNetworksIcon.SizeReductions);
        if (tempImage == null)
        {
            Debug("No Icon there - something wrong on the server?");
            return;
        }
        float p = myProportion = MathF.Min(height / (float)tempImage.height, width / (float)tempImage.width);
        PlaceCorner(s, s, p, width, height);
        // The middle row follows a margin above or below the centre line.
        if ((LeftMiddle || Middle || RightMiddle) && !(LeftBottom || MiddleBottom || RightBottom))
        {
            if (marginTop > 0) adY = placingy + (s / 2 + marginTop) * p;
            else if (marginBottom > 0) adY = placingy - (s / 2 + marginBottom) * p;
        }
        float x = adX, y = adY, side = s * p;
        // Drawn under a quarter-scale matrix, so that the pulse moves in quarter pixels.
        if (IconPulseON) (x, y, side) = (x * 4, y * 4, side * 4);
        rectIcon = new Rect(x, y, side, side);
        (rectIconSize, rectIconX, rectIconY) = (side, x, y);
    }

    /// <summary>The icon's square on the screen as it was last drawn, in screen pixels.</summary>
    public Rect ScreenRect => IconPulseON ? new Rect(rectIcon.x / 4, rectIcon.y / 4, rectIcon.width / 4, rectIcon.height / 4) : rectIcon;

    protected override void OnGUI()
    {
        if (premiumCheck is { IsDestroyed: false }) premiumApp = premiumCheck.premiumApp;
        if (appSpotShow && !premiumApp) DrawIcon();
        if (loading) DrawSpinner();
    }

    private void DrawIcon()
    {
        Gui.depth = setToFront;
        placeImage();
        var before = Gui.matrix;
        if (IconPulseON && !IconGrowLoadON)
        {
            rectIcon = PulseRect();
            if (Time.realtimeSinceStartup > myPulseTime)
            {
                float e = IconPulseSize * myProportion;
                if (iconGrow >= e) minusState = true;
                if (iconGrow <= -e) minusState = false;
                iconGrow += minusState ? -growPerFrame : growPerFrame;
                myPulseTime = Time.realtimeSinceStartup + PulseChangeTime;
            }
        }
        if (IconGrowLoadON)
        {
            if (IconGrowLoad < rectIconSize)
            {
                rectIcon = new Rect(rectIconX + rectIconSize / 2 - IconGrowLoad / 2, rectIconY + rectIconSize / 2 - IconGrowLoad / 2, IconGrowLoad, IconGrowLoad);
                IconGrowLoad += GrowSpeed * Time.deltaTime;
            }
            else
            {
                rectIcon = PulseRect();
                IconGrowLoad = 0;
                IconGrowLoadON = false;
            }
        }
        if (IconPulseON) Gui.matrix = QuarterScale * before;
        // Under the quit dialog or another picture that holds the screen, the icon takes no tap.
        if (UiInput.For(Host).Blocked) Gui.enabled = false;
        if (Gui.Button(rectIcon, tempImage, myGuiStyle, frame: false)) Tapped();
        Gui.enabled = true;
        // Restored after every drawing, the grow-in's too, so that nothing drawn later is shrunk.
        Gui.matrix = before;
        ReloadCheck();
    }

    private Rect PulseRect() => new(rectIconX + iconGrow / 2, rectIconY + iconGrow / 2, rectIconSize - iconGrow, rectIconSize - iconGrow);
}

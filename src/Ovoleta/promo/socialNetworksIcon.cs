using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>The icon on "Social Networks" that opens the social-network menu; none in a premium build.</summary>
public sealed class socialNetworksIcon : AnchoredPicture
{
    public const string ObjectName = "Social Networks";

    /// <summary>The icon's reduction by screen diagonal, row by row of <see cref="AnchoredPicture.DiagonalBounds"/>.</summary>
    public static readonly float[] SizeReductions = { 2.3f, 2.1f, 2f, 1.9f, 1.8f, 1.7f, 1.5f };

    public Texture? facebookIcon;
    /// <summary>Drawing depth; behind the menu.</summary>
    public int setToFront = -1000000;
    /// <summary>Size factor of the icon as configured; the screen's reduction is applied afresh at each layout.</summary>
    public float iconSize = 1;
    public bool premiumApp;
    public float iconHeight, iconWidth;
    public bool DeactivateOnFamilyApp;
    public GuiStyle myGuiStyle = GuiStyle.Transparent;
    public GlobalVariables? premiumCheck;

    /// <summary>The icon's size on the screen by the last layout, before the fit factor.</summary>
    public float DrawnSize { get; private set; }

    protected override void Start()
    {
        if (facebookIcon != null) (iconHeight, iconWidth) = (facebookIcon.height, facebookIcon.width);
        premiumCheck = GlobalVariables.Of(Host);
        if (premiumCheck != null)
        {
            premiumApp = premiumCheck.premiumApp;
            if (premiumCheck.familyApp && DeactivateOnFamilyApp) gameObject.SetActive(false);
        }
        Layout();
    }

    private void Layout() => Layout(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    internal void Layout(int width, int height, float dpi, bool inEditor)
    {
        if (iconHeight <= 0 || iconWidth <= 0) return;
        TakeScreen(width, height);
        DrawnSize = Fitted(iconSize, width, height, dpi, inEditor, SizeReductions);
        myProportion = MathF.Min(height / iconHeight, width / iconWidth);
        PlaceCorner(DrawnSize, DrawnSize, myProportion, width, height);
    }

    /// <summary>The icon's button on the screen, by the last layout.</summary>
    public Rect ScreenRect => new(adX, adY, DrawnSize * myProportion, DrawnSize * myProportion);

    protected override void OnGUI()
    {
        if (premiumCheck is { IsDestroyed: false }) premiumApp = premiumCheck.premiumApp;
        if (premiumApp || facebookIcon == null) return;
        Gui.depth = setToFront;
        Layout();
        // Under a picture that holds the screen (the quit menu, this icon's own menu) the icon takes no tap.
        if (UiInput.For(Host).Blocked) Gui.enabled = false;
        if (Gui.Button(ScreenRect, facebookIcon, myGuiStyle, frame: false))
        {
            var menu = Find(socialNetworks.ObjectName)?.GetComponent<socialNetworks>();
            if (menu != null) menu.socialActive = true;
        }
    }
}

using Engine;

namespace Ovoleta.Shell;

/// <summary>A picture button near the top right that loads the menu scene at once.</summary>
public sealed class IconBackToMenu : Component
{
    public Texture? backtomenuTexture;
    public GuiStyle guiSkin = GuiStyle.Button;
    public int HomeLevelNumber = 16;
    public float xFactor_Android = 850, yFactor_Android = 210;
    // Kept as settings; the layout uses the Android pair on every platform.
    public float xFactor_iOS = 380, yFactor_iOS = 190;
    public float xFactor_win = 840, yFactor_win = 210;

    private float _r;

    protected override void Start() => _r = Screen.width / 1920f;

    /// <summary>The button's rectangle, in pixels from the top-left.</summary>
    public Rect Area => new(Screen.width / 2 - 10 + xFactor_Android * _r, yFactor_Android * _r, 122 * _r, 122 * _r);

    protected override void OnGUI()
    {
        if (Gui.Button(Area, backtomenuTexture, guiSkin)) Scenes.LoadScene(HomeLevelNumber);
    }
}

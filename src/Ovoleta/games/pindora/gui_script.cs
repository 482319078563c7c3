using System.Globalization;
using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>An immediate-mode level label ("Lev. 12"), sized by the screen; drawn only with <see cref="useGuiText"/>.</summary>
public sealed class gui_script : Component
{
    public Color fontColor = Color.white;
    public bool useGuiText;
    public string stringText = "Lev.";
    public int playedLevel;

    private int _fontSize;

    /// <summary>15 on a small screen, 60 on a big one, 40 between.</summary>
    public static int FontSize(int width, int height) => width < 800 || height < 400 ? 15 : width >= 1050 && height >= 650 ? 60 : 40;

    protected override void Start()
    {
        int g = LevelManager.GetCurrentGroup(Settings), l = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        playedLevel = LevelManager.GetGlobalLevelNumber(Settings, g, l);
        _fontSize = FontSize(Screen.width, Screen.height);
        // A desktop player shows the corner labels a little further in; the phone build, which this
        // window stands for, does not move them.
        if (Device.deviceType == "Desktop")
        {
            Nudge("TimeText", new Vector3(-0.03f, 0.032f, 0));
            Nudge("LevelText", new Vector3(-0.03f, 0, 0));
        }
    }

    private void Nudge(string objectName, Vector3 by)
    {
        if (Find(objectName) is { } o) o.transform.position += by;
    }

    protected override void OnGUI()
    {
        if (!useGuiText) return;
        var style = GuiStyle.Label with { fontSize = _fontSize, textColor = fontColor, alignment = TextAnchor.UpperLeft };
        Gui.Label(new Rect(10, 10, 400, _fontSize * 1.5f), stringText + " " + playedLevel.ToString(CultureInfo.InvariantCulture), style);
    }
}

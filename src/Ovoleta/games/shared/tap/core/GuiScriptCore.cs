using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The level label of the immediate-mode interface ("Lev. 12"), sized by the screen, drawn only with
/// <see cref="useGuiText"/>; on a desktop it also moves the time and level texts a little further in.
/// </summary>
public abstract class GuiScriptCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public Color fontColor = Color.white;
    public bool useGuiText;
    public string stringText = "Lev.";
    public int playedLevel = 1;

    /// <summary>The size the label was given.</summary>
    public int fontSize;

    /// <summary>15 on a screen narrower than 800 or lower than 400, 40 below 1050 by 650, else 60.</summary>
    public static int FontSize(int width, int height) => width < 800 || height < 400 ? 15 : width < 1050 || height < 650 ? 40 : 60;

    protected override void Start()
    {
        int g = LevelManagerCore<TCopy>.GetCurrentGroup(Settings), l = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        playedLevel = LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, g, l);
        fontSize = FontSize(Screen.width, Screen.height);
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
        var style = GuiStyle.Label with { fontSize = fontSize, textColor = fontColor, alignment = TextAnchor.UpperLeft };
        Gui.Label(new Rect(10, 10, 400, fontSize * 1.5f), stringText + " " + playedLevel.ToString(CultureInfo.InvariantCulture), style);
    }
}

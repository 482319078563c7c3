using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// Gives the scene its field container: every object named "Container" or "Container0" to "Container3",
/// inactive ones too, is switched on and named "Container". It runs when the scene wakes, before the clock
/// and the spawner start and look the container up.
/// </summary>
public abstract class SwitchContainersCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    /// <summary>The names the switch accepts.</summary>
    public static readonly string[] Names = { "Container", "Container0", "Container1", "Container2", "Container3" };

    protected override void Awake() => Switch();

    public void Switch()
    {
        foreach (var o in Host.AllObjects().Where(o => Array.IndexOf(Names, o.name) >= 0).ToList())
        {
            o.SetActive(true);
            o.name = "Container";
        }
    }
}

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

/// <summary>
/// Chooses the picture of "_background" when the level starts: a random one, or the first whose level limit
/// reaches the app-wide "LEVEL". Nothing writes "LEVEL", so with the limits the first picture shows.
/// </summary>
public abstract class ChangeBackgroundCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public Texture?[] backgroundPic = Array.Empty<Texture?>();
    public bool randomBackground = true;
    public int[] showThisBackgroundTillLevels = Array.Empty<int>();
    public string prefsStringKey = "LEVEL";
    public int playedLevel;

    protected override void Start()
    {
        playedLevel = Settings.GetInt(prefsStringKey, 0);
        var material = Find("_background")?.GetComponent<MeshRenderer>()?.sharedMaterial;
        if (material == null || backgroundPic.Length == 0) return;
        int index = Choice();
        if (index >= 0 && index < backgroundPic.Length && backgroundPic[index] is { } picture) material.mainTexture = picture;
    }

    /// <summary>The index of the picture to show; -1 keeps the material's own.</summary>
    public int Choice()
    {
        if (randomBackground) return Random.Range(0, backgroundPic.Length);
        if (showThisBackgroundTillLevels.Length == 0) return 0;
        for (int i = 0; i < showThisBackgroundTillLevels.Length; i++)
        {
            if (showThisBackgroundTillLevels[i] < playedLevel) continue;
            Log.Info("t=" + showThisBackgroundTillLevels[i].ToString(CultureInfo.InvariantCulture) + " // actualLevelPLayed = "
                + playedLevel.ToString(CultureInfo.InvariantCulture) + " // backgroundIndex=" + i.ToString(CultureInfo.InvariantCulture));
            return i;
        }
        return -1;
    }
}

/// <summary>A camera setting kept for scenes that carry it; nothing reads it, the field camera does the fitting.</summary>
public sealed class resizeCamera : Component
{
    public float formatLandscape = 0.4f;
}

using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Essentials;

/// <summary>
/// The developer's frame rate on every page: a small badge at the top-left corner, in front of the
/// banners and the frame's pictures, measured like the page tools' meter. Only with the developer tools on.
/// </summary>
public sealed class FrameRateBadge : Component
{
    public const string ObjectName = "Frame Rate";
    /// <summary>Seconds of one measurement.</summary>
    public const float UpdateInterval = 0.5f;
    /// <summary>Behind the link note only.</summary>
    public const int Depth = LinkNote.Depth + 1000;

    private static readonly GuiStyle Words = new() { fontSize = 16, textColor = Color.white, alignment = TextAnchor.MiddleCenter };
    private static readonly Color Plate = Color.Rgb(30, 30, 45, 200);

    private float _timeleft = UpdateInterval, _accum, _fps;
    private int _frames;

    /// <summary>What the badge reads, "FPS: " and a whole number once the first measurement is done.</summary>
    public string format = "";

    /// <summary>With the developer tools on, every scene gets the badge.</summary>
    public static void Watch(EngineHost host)
    {
        if (!DeveloperSwitch.On(host)) return;
        host.Scenes.SceneLoaded += _ => FrameOverlays.Ensure<FrameRateBadge>(host, ObjectName);
    }

    protected override void Update()
    {
        // Real frame time: a paused game still draws its frames, and that is what the badge is for.
        string text = "";
        FpsMeter.Step(Time.unscaledDeltaTime, 1, UpdateInterval, ref _timeleft, ref _accum, ref _frames, ref _fps, ref text);
        if (text.Length > 0) format = "FPS: " + text;
    }

    protected override void OnGUI()
    {
        if (format.Length == 0) return;
        Gui.depth = Depth;
        var r = new Rect(6, 6, 96, 28);
        Gui.DrawRect(r, Plate, 0.5f);
        Gui.Label(r, format, Words);
    }
}

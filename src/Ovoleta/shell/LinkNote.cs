using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// A short note in front of everything when a link the player tapped (a privacy page, more apps, a
/// house ad) could not be opened, so that a tap on a link never seems to do nothing. It shows for a
/// few seconds of real time, since the quit menu may have frozen game time, and then fades.
/// </summary>
public sealed class LinkNote : Component
{
    public const string ObjectName = "Link Note";
    public const string Text = "This link can't be opened on this computer.";
    /// <summary>Seconds the note shows, the last <see cref="FadeSeconds"/> of them fading.</summary>
    public const float ShowSeconds = 3.5f, FadeSeconds = 0.4f;
    /// <summary>In front of the quit menu, the ads and the debug log.</summary>
    public const int Depth = -2000000000;

    private static readonly GuiStyle Words = new() { textColor = ConsentArt.Ink, alignment = TextAnchor.MiddleCenter, wordWrap = true };

    private double _until = double.NegativeInfinity;

    public bool Showing => Time.realtimeSinceStartupAsDouble < _until;

    /// <summary>Lets the frame answer every link that fails with the note.</summary>
    public static void Watch(EngineHost host) => host.App.LinkFailed += _ => Show(host);

    public static LinkNote Show(EngineHost host)
    {
        var note = FrameOverlays.Ensure<LinkNote>(host, ObjectName);
        note._until = host.Time.realtimeSinceStartupAsDouble + ShowSeconds;
        return note;
    }

    /// <summary>The note's rectangle on the current screen: a band across the lower middle, clear of the edges' arrows.</summary>
    public Rect Area()
    {
        float s = MathF.Min(Screen.width, Screen.height) / 640f;
        float w = MathF.Min(Screen.width * 0.7f, 600 * s), h = 92 * s;
        return new Rect((Screen.width - w) / 2, Screen.height * 0.64f - h / 2, w, h);
    }

    protected override void OnGUI()
    {
        if (!Showing) return;
        float left = (float)(_until - Time.realtimeSinceStartupAsDouble);
        Gui.depth = Depth;
        Gui.color = Color.white.WithAlpha(MathF.Min(1, left / FadeSeconds));
        var r = Area();
        float s = r.height / 92f, rim = 5 * s;
        Gui.DrawRect(new Rect(r.x, r.y + 4 * s, r.width, r.height), ConsentArt.Ink.WithAlpha(0.25f), 0.6f);
        Gui.DrawRect(r, QuitMenuArt.Frame, 0.6f);
        var face = new Rect(r.x + rim, r.y + rim, r.width - 2 * rim, r.height - 2 * rim);
        Gui.DrawRect(face, QuitMenuArt.Panel, 0.6f);
        Gui.DrawRect(new Rect(face.x + face.width * 0.08f, face.y + 4 * s, face.width * 0.84f, face.height * 0.28f), Color.white.WithAlpha(0.6f), 1);
        Gui.Label(new Rect(face.x + 14 * s, face.y, face.width - 28 * s, face.height), Text, Words with { fontSize = (int)MathF.Round(30 * s) });
    }
}

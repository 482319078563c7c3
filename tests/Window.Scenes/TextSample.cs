/*
 * Queues its texts and rectangles as draw commands on the host's screen list at each OnGUI call.
 * OnGUI scales the grid's rectangles and font sizes by one factor, and Text and Add turn them into
 * commands, with Add as the single way into the list.
 */
using Engine;

namespace Window.Scenes;

/// <summary>
/// Screen-layer texts and shapes laid out on a 960x640 grid scaled to the screen: colour tags in one
/// line and across a wrapped block, a clipped rectangle and text, and a line in each of several scripts.
/// </summary>
internal sealed class TextSample : Component
{
    /// <summary>
    /// One tag gives eight hex digits and the other six, so the line covers both forms.
    /// </summary>
    public const string RichLine = "Plain <color=#ffff00ff>YELLOW WORDS</color> then <color=#00ff00>green</color> again";
    public const string WrappedRich = "one two <color=#ff4040>three four five six</color> seven eight";
    public static readonly Rect RichBox = new(20, 10, 920, 50);
    public static readonly Rect WrapBox = new(20, 70, 260, 130);
    public static readonly Rect ClippedRect = new(520, 70, 400, 130);
    public static readonly Rect Clip = new(560, 90, 120, 60);
    public const float ScriptTop = 215, ScriptStep = 46;

    public static readonly (string label, string text)[] Scripts =
    {
        ("de", "Größe, Übung und Straße"),
        ("ru", "Привет, как дела?"),
        ("el", "Καλημέρα κόσμε"),
        ("he", "שלום עולם"),
        ("zh", "你好世界，欢迎"),
        ("ja", "こんにちは、カタカナ"),
        ("ko", "안녕하세요 세계"),
        ("th", "สวัสดีชาวโลก"),
        ("hi", "नमस्ते दुनिया"),
    };

    protected override void OnGUI()
    {
        // The width alone sets the scale, for heights too: at 1920 wide k is 2 and RichBox becomes
        // 40, 20, 1840, 100.
        float k = Screen.width / 960f;
        Rect S(Rect r) => new(r.x * k, r.y * k, r.width * k, r.height * k);
        Text(S(RichBox), RichLine, 40 * k, Color.white, TextAnchor.UpperLeft, rich: true, wrap: false);
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = S(WrapBox), Color = Color.Rgb(60, 60, 70) });
        Text(S(WrapBox), WrappedRich, 30 * k, Color.white, TextAnchor.MiddleCenter, rich: true, wrap: true);

        // The clip spans 560 to 680 across and 90 to 150 down, inside the rectangle on all sides,
        // so only that 120x60 part may show.
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = S(ClippedRect), Color = Color.Rgb(255, 0, 255), HasClip = true, Clip = S(Clip) });
        // The text starts at 530, left of the clip's edge at 560, so its beginning is cut off.
        Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = "CLIPPED TEXT HERE", Rect = S(new Rect(530, 100, 300, 40)), FontSize = (int)(32 * k),
            Color = Color.white, Alignment = TextAnchor.UpperLeft, HasClip = true, Clip = S(Clip),
        });

        // Rows are 40 high and 46 apart; the ninth runs from 583 to 623, still within the grid's
        // 640.
        for (int i = 0; i < Scripts.Length; i++)
        {
            var row = new Rect(20, ScriptTop + i * ScriptStep, 60, 40);
            Text(S(row), Scripts[i].label, 28 * k, Color.gray, TextAnchor.MiddleLeft, rich: false, wrap: false);
            Text(S(new Rect(80, row.y, 860, 40)), Scripts[i].text, 32 * k, Color.white, TextAnchor.MiddleLeft, rich: false, wrap: false);
        }
    }

    /// <summary>
    /// The cast drops the fraction of the scaled size: 28 at k = 0.9 is 25.2 and becomes 25.
    /// </summary>
    private void Text(Rect r, string text, float size, Color color, TextAnchor anchor, bool rich, bool wrap) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Rect = r, FontSize = (int)size, Color = color, Alignment = anchor, Rich = rich, WordWrap = wrap });

    private void Add(DrawCommand c)
    {
        // A Matrix3x2 left at its default is all zeros and would collapse each point to the
        // origin.
        c.Transform = System.Numerics.Matrix3x2.Identity;
        Host.Draw.Screen.Add((0, c));
    }
}

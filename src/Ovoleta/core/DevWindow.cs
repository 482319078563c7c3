using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A developer window drawn in the immediate-mode pass: a frame sized to its content that drags by its
/// whole free area (a press on one of its controls works the control), and the few controls the
/// framework's tools need (buttons, labels, a toggle, text and number fields). Each tool keeps one, since
/// the drag is state of its own window.
/// </summary>
public sealed class DevWindow
{
    public const float TitleHeight = 22, Padding = 6;

    private static readonly GuiStyle Title = new() { fontSize = 14, textColor = Color.white, alignment = TextAnchor.MiddleCenter };
    private static readonly GuiStyle Text = new() { fontSize = 15, textColor = Color.white, alignment = TextAnchor.MiddleLeft };
    private static readonly GuiStyle Field = new() { fontSize = 15, textColor = Color.black, alignment = TextAnchor.MiddleLeft, background = Color.white, roundness = 0.2f };
    private static readonly Color Frame = Color.Rgb(30, 30, 45, 225);

    private Vector2? _grab;

    /// <summary>
    /// Draws the window around content of the given size, moving it while a press that began on its free
    /// area is dragged, and returns the rectangle the content goes into. The window never ends up smaller
    /// than its content.
    /// </summary>
    public Rect Begin(ImGui gui, InputState input, ref Rect rect, string title, Vector2 content)
    {
        rect = new Rect(rect.x, rect.y, MathF.Max(rect.width, content.X + 2 * Padding), MathF.Max(rect.height, content.Y + TitleHeight + 2 * Padding));
        var mouse = input.GuiMousePosition;
        if (input.GetMouseButtonDown(0) && rect.Contains(mouse) && !gui.OverControl(mouse)) _grab = mouse - new Vector2(rect.x, rect.y);
        else if (!input.GetMouseButton(0)) _grab = null;
        if (_grab is { } grab && input.GetMouseButton(0)) rect = new Rect(mouse.X - grab.X, mouse.Y - grab.Y, rect.width, rect.height);
        gui.DrawRect(rect, Frame, 0.08f);
        gui.Label(new Rect(rect.x, rect.y, rect.width, TitleHeight), title, Title);
        return new Rect(rect.x + Padding, rect.y + TitleHeight + Padding, rect.width - 2 * Padding, rect.height - TitleHeight - 2 * Padding);
    }

    public static bool Button(ImGui gui, Rect r, string text) => gui.Button(r, text, GuiStyle.Button with { fontSize = 16 });

    public static void Label(ImGui gui, Rect r, string text) => gui.Label(r, text, Text);

    /// <summary>A box with a tick and its label; a click flips the value.</summary>
    public static bool Toggle(ImGui gui, Rect r, bool value, string label)
    {
        var box = new Rect(r.x, r.y + (r.height - 18) / 2, 18, 18);
        gui.DrawRect(box, Color.white, 0.2f);
        if (value) gui.DrawRect(new Rect(box.x + 4, box.y + 4, 10, 10), Color.Rgb(60, 170, 90), 0.2f);
        gui.Label(new Rect(r.x + 24, r.y, r.width - 24, r.height), label, Text);
        return gui.Button(r, "", GuiStyle.Transparent) ? !value : value;
    }

    /// <summary>A one-line text field (see <see cref="ImGui.TextField"/>); <paramref name="id"/> tells the fields of one tool apart.</summary>
    public static string TextField(ImGui gui, Rect r, int id, string text) => gui.TextField(r, id, text, Field);

    /// <summary>
    /// A field for a whole number. Each frame it shows the number; what is typed into it becomes the number
    /// when it reads as a whole number (spaces and a sign allowed), and the number is then held to
    /// <paramref name="min"/>..<paramref name="max"/>, so text that reads as no number in range shows the
    /// number again in the next frame. A press on the field selects its text, so typing replaces it.
    /// <paramref name="text"/> keeps what the field held this frame.
    /// </summary>
    public static int NumberField(ImGui gui, Rect r, int id, int value, ref string text, int min = int.MinValue, int max = int.MaxValue)
    {
        text = TextField(gui, r, id, value.ToString(CultureInfo.InvariantCulture));
        return Math.Clamp(ReadNumber(text, value), min, max);
    }

    /// <summary>The number a field's text gives: a decimal whole number (spaces and a sign allowed), else <paramref name="old"/>.</summary>
    public static int ReadNumber(string text, int old)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : old;
}

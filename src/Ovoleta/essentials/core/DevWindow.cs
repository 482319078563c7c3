using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A developer window drawn in the immediate-mode pass: a frame sized to its content with a title bar
/// to drag it by, and the few controls the framework's tools need (buttons, labels, a toggle, a number
/// field). Each tool keeps one, since the drag is state of its own window.
/// </summary>
public sealed class DevWindow
{
    public const float TitleHeight = 22, Padding = 6;

    private static readonly GuiStyle Title = new() { fontSize = 14, textColor = Color.white, alignment = TextAnchor.MiddleCenter };
    private static readonly GuiStyle Text = new() { fontSize = 15, textColor = Color.white, alignment = TextAnchor.MiddleLeft };
    private static readonly GuiStyle Field = new() { fontSize = 15, textColor = Color.black, alignment = TextAnchor.MiddleLeft, background = Color.white, roundness = 0.2f };
    private static readonly Color Frame = Color.Rgb(30, 30, 45, 225);

    private Vector2? _grab;

    /// <summary>The field that takes the keyboard, or -1.</summary>
    public int FocusedField { get; private set; } = -1;

    /// <summary>
    /// Draws the window around content of the given size, moving it while its title bar is dragged, and
    /// returns the rectangle the content goes into. The window never ends up smaller than its content.
    /// </summary>
    public Rect Begin(ImGui gui, InputState input, ref Rect rect, string title, Vector2 content)
    {
        rect = new Rect(rect.x, rect.y, MathF.Max(rect.width, content.X + 2 * Padding), MathF.Max(rect.height, content.Y + TitleHeight + 2 * Padding));
        var mouse = input.GuiMousePosition;
        var bar = new Rect(rect.x, rect.y, rect.width, TitleHeight);
        if (input.GetMouseButtonDown(0) && bar.Contains(mouse)) _grab = mouse - new Vector2(rect.x, rect.y);
        else if (!input.GetMouseButton(0)) _grab = null;
        if (_grab is { } grab && input.GetMouseButton(0))
        {
            rect = new Rect(mouse.X - grab.X, mouse.Y - grab.Y, rect.width, rect.height);
            bar = new Rect(rect.x, rect.y, rect.width, TitleHeight);
        }
        gui.DrawRect(rect, Frame, 0.08f);
        gui.Label(bar, title, Title);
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

    /// <summary>
    /// A one-line text field: a click gives it the keyboard, typed characters go on its end and Backspace
    /// takes the last one off. <paramref name="id"/> tells the fields of one window apart.
    /// </summary>
    public string TextField(ImGui gui, InputState input, Rect r, int id, string text)
    {
        if (gui.Button(r, "", GuiStyle.Transparent)) FocusedField = id;
        bool focused = FocusedField == id;
        if (focused)
        {
            foreach (char c in input.inputString)
                if (!char.IsControl(c)) text += c;
            if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        }
        gui.Label(r, " " + text + (focused ? "|" : ""), Field);
        return text;
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// The immediate-mode GUI, valid inside OnGUI. Rectangles are pixels from the top-left. Drawing calls
/// append to the frame's screen layer; a button reports a click in the frame in which the pointer is
/// released inside it after being pressed inside it, and a click is taken by the first button that
/// reports it.
/// </summary>
public sealed class ImGui
{
    private readonly EngineHost _host;
    private Vector2? _pressAt;
    private bool _clickUsed;
    private List<GuiButtonArea> _buttons = new(), _drawing = new();
    // The one field that takes the keyboard (its drawer and the drawer's number for it), and its edit:
    // the selection runs from the anchor to the caret.
    private (Component? owner, int id)? _focus;
    private int _caret, _anchor;
    private bool _focusTaken;

    internal ImGui(EngineHost host) => _host = host;

    public Matrix3x2 matrix { get; set; } = Matrix3x2.Identity;
    /// <summary>Tint of everything drawn.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Lower depth is drawn on top.</summary>
    public int depth { get; set; }
    /// <summary>While false, buttons report no clicks.</summary>
    public bool enabled { get; set; } = true;

    internal bool InPass { get; private set; }

    /// <summary>The component whose OnGUI runs now; its buttons are noted under it.</summary>
    internal Component? Drawing { get; set; }

    /// <summary>
    /// The buttons of the last finished pass, in screen pixels from the top-left, with the component that
    /// drew each: what a layout check reads to see where a tap would land.
    /// </summary>
    public IReadOnlyList<GuiButtonArea> Buttons => _buttons;

    internal void BeginPass()
    {
        InPass = true;
        _clickUsed = false;
        var input = _host.Input;
        if (input.GetMouseButtonDown(0)) _pressAt = input.GuiMousePosition;
        _focusTaken = false;
        _drawing.Clear();
        Reset();
    }

    internal void EndPass()
    {
        InPass = false;
        Drawing = null;
        (_buttons, _drawing) = (_drawing, _buttons);
        // A press anywhere but on a field takes the keyboard away, as a press on another field moves it.
        if (_host.Input.GetMouseButtonDown(0) && !_focusTaken) _focus = null;
        if (_host.Input.GetMouseButtonUp(0) && !_host.Input.GetMouseButton(0)) _pressAt = null;
    }

    /// <summary>Restores matrix, tint, depth and enabled before each component's OnGUI.</summary>
    internal void Reset()
    {
        matrix = Matrix3x2.Identity;
        color = Color.white;
        depth = 0;
        enabled = true;
    }

    /// <summary>
    /// Rotates what follows by <paramref name="angle"/> degrees (clockwise on screen) about a point in
    /// screen pixels. The turn comes after the current matrix, so a GUI scaled to the screen still turns
    /// about the screen point it names.
    /// </summary>
    public void RotateAroundPivot(float angle, Vector2 pivot)
        => matrix = matrix * Matrix3x2.CreateRotation(angle * MathUtil.Deg2Rad, pivot);

    public void DrawTexture(Rect r, Texture? texture, ScaleMode mode = ScaleMode.StretchToFill, bool alphaBlend = true)
    {
        if (texture == null) return;
        var dest = r;
        var src = new Rect(0, 0, texture.width, texture.height);
        float texAspect = (float)texture.width / texture.height;
        float rectAspect = r.height == 0 ? texAspect : r.width / r.height;
        if (mode == ScaleMode.ScaleToFit)
        {
            if (texAspect > rectAspect) { float h = r.width / texAspect; dest = new Rect(r.x, r.y + (r.height - h) / 2, r.width, h); }
            else { float w = r.height * texAspect; dest = new Rect(r.x + (r.width - w) / 2, r.y, w, r.height); }
        }
        else if (mode == ScaleMode.ScaleAndCrop)
        {
            if (texAspect > rectAspect) { float w = texture.height * rectAspect; src = new Rect((texture.width - w) / 2, 0, w, texture.height); }
            else { float h = texture.width / rectAspect; src = new Rect(0, (texture.height - h) / 2, texture.width, h); }
        }
        Add(new DrawCommand { Kind = DrawKind.Sprite, Texture = texture, Source = src, Rect = dest, Color = color, AlphaBlend = alphaBlend });
    }

    /// <summary>A filled (or outlined) rounded rectangle; roundness 0..1.</summary>
    public void DrawRect(Rect r, Color fill, float roundness = 0, float outline = 0)
        => Add(new DrawCommand { Kind = DrawKind.Rect, Rect = r, Color = fill * color, Roundness = roundness, Outline = outline });

    public void DrawCircle(Vector2 centre, float radius, Color fill)
        => Add(new DrawCommand { Kind = DrawKind.Circle, Rect = new Rect(centre.X, centre.Y, 0, 0), Extra = new Vector2(radius, 0), Color = fill * color });

    public void Label(Rect r, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Label;
        if (style.background is { } bg) DrawRect(r, bg, style.roundness);
        AddText(r, text, style);
    }

    public void Box(Rect r, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Button;
        DrawRect(r, style.background ?? Color.Rgb(40, 40, 40, 200), style.roundness);
        AddText(r, text, style with { alignment = TextAnchor.UpperCenter });
    }

    public bool Button(Rect r, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Button;
        if (style.background is { } bg) DrawRect(r, Pressed(r) ? Color.Lerp(bg, Color.black, 0.25f) : bg, style.roundness);
        AddText(r, text, style);
        return Clicked(r);
    }

    /// <summary>A picture used as a button; <paramref name="frame"/> draws the default box behind it.</summary>
    public bool Button(Rect r, Texture? picture, GuiStyle? style = null, bool frame = true)
    {
        style ??= GuiStyle.Button;
        if (frame && style.background is { } bg) DrawRect(r, bg, style.roundness);
        if (picture != null) DrawTexture(r, picture, ScaleMode.ScaleToFit);
        return Clicked(r);
    }

    /// <summary>
    /// Whether a screen point lies on a button or field that the component drawing now drew in the last
    /// pass: a window drags by its free area only, never by a press meant for one of its controls.
    /// </summary>
    public bool OverControl(Vector2 screenPoint)
    {
        foreach (var b in _buttons)
            if (b.Owner == Drawing && b.Area.Contains(screenPoint)) return true;
        return false;
    }

    /// <summary>Whether the field <paramref name="id"/> of the component drawing now takes the keyboard.</summary>
    public bool HasKeyboard(int id) => _focus == (Drawing, id);

    /// <summary>Where the keyboard field's edit stands: the caret and the other end of the selection.</summary>
    public (int caret, int anchor) Edit => (_caret, _anchor);

    /// <summary>
    /// A one-line text field; <paramref name="id"/> tells the fields of one component apart. A press on it
    /// gives it the keyboard with its whole text selected, so what is typed replaces it; typed characters
    /// go in at the caret over the selection, Backspace and Delete take the selection or the character
    /// before or after the caret, Left and Right move the caret, and Return or a press elsewhere ends the
    /// edit. The text may be rewritten between frames (a number field shows its number again): the caret
    /// keeps its place as far as the text reaches.
    /// </summary>
    public string TextField(Rect r, int id, string text, GuiStyle style)
    {
        if (Drawing != null) _drawing.Add(new GuiButtonArea(Drawing, Screen(r), depth));
        var input = _host.Input;
        if (enabled && input.GetMouseButtonDown(0) && Inside(r, input.GuiMousePosition))
        {
            _focus = (Drawing, id);
            _focusTaken = true;
            (_anchor, _caret) = (0, text.Length);
        }
        bool focused = enabled && HasKeyboard(id);
        if (focused) text = Edited(text, input);
        if (style.background is { } bg) DrawRect(r, bg, style.roundness);
        var inner = new Rect(r.x + 4, r.y, MathF.Max(0, r.width - 8), r.height);
        if (focused)
        {
            float At(int i) => inner.x + _host.Platform.MeasureText(text[..i], style.fontSize);
            int from = Math.Min(_caret, _anchor), to = Math.Max(_caret, _anchor);
            float h = style.fontSize * 1.2f, top = r.y + (r.height - h) / 2;
            if (to > from) DrawRect(new Rect(At(from), top, At(to) - At(from), h), Color.Rgb(120, 170, 255, 160), 0);
            DrawRect(new Rect(At(_caret), top, 2, h), style.textColor, 0);
        }
        AddText(inner, text, style with { alignment = TextAnchor.MiddleLeft, wordWrap = false });
        return text;
    }

    private string Edited(string text, InputState input)
    {
        _caret = Math.Clamp(_caret, 0, text.Length);
        _anchor = Math.Clamp(_anchor, 0, text.Length);
        foreach (char c in input.inputString)
        {
            if (c == '\b') text = Erase(text, -1);
            else if (c is '\n' or '\r') { _focus = null; return text; }
            else if (!char.IsControl(c)) text = Replace(text, c.ToString());
        }
        if (input.GetKeyDown(Key.Backspace)) text = Erase(text, -1);
        if (input.GetKeyDown(Key.Delete)) text = Erase(text, +1);
        if (input.GetKeyDown(Key.Left)) Move(-1, text.Length);
        if (input.GetKeyDown(Key.Right)) Move(+1, text.Length);
        if (input.GetKeyDown(Key.Enter)) _focus = null;
        return text;
    }

    /// <summary>Puts <paramref name="s"/> in place of the selection, the caret after it.</summary>
    private string Replace(string text, string s)
    {
        int from = Math.Min(_caret, _anchor), to = Math.Max(_caret, _anchor);
        text = text[..from] + s + text[to..];
        _caret = _anchor = from + s.Length;
        return text;
    }

    /// <summary>Takes the selection, or else the character before (-1) or after (+1) the caret.</summary>
    private string Erase(string text, int way)
    {
        if (_caret != _anchor) return Replace(text, "");
        int at = way < 0 ? _caret - 1 : _caret;
        if (at < 0 || at >= text.Length) return text;
        _caret = _anchor = at;
        return text.Remove(at, 1);
    }

    /// <summary>A selection collapses to its end on that side; else the caret steps.</summary>
    private void Move(int way, int length)
    {
        if (_caret != _anchor) _caret = way < 0 ? Math.Min(_caret, _anchor) : Math.Max(_caret, _anchor);
        else _caret = Math.Clamp(_caret + way, 0, length);
        _anchor = _caret;
    }

    /// <summary>Whether the pointer is down on the rectangle and was pressed inside it.</summary>
    public bool Pressed(Rect r) => _pressAt is { } p && Inside(r, p) && _host.Input.GetMouseButton(0) && Inside(r, _host.Input.GuiMousePosition);

    private bool Clicked(Rect r)
    {
        if (Drawing != null) _drawing.Add(new GuiButtonArea(Drawing, Screen(r), depth));
        if (!enabled || _clickUsed) return false;
        var input = _host.Input;
        if (!input.GetMouseButtonUp(0) || _pressAt is not { } p) return false;
        if (!Inside(r, p) || !Inside(r, input.GuiMousePosition)) return false;
        _clickUsed = true;
        return true;
    }

    /// <summary>The screen rectangle that holds <paramref name="r"/> as the current matrix puts it.</summary>
    private Rect Screen(Rect r) => r.Transformed(matrix);

    private bool Inside(Rect r, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(matrix, out var inv)) return false;
        return r.Contains(Vector2.Transform(screenPoint, inv));
    }

    private void AddText(Rect r, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.textColor.a <= 0) return;
        Add(new DrawCommand { Kind = DrawKind.Text, Rect = r, Text = text, FontSize = style.fontSize, Color = style.textColor * color, Alignment = style.alignment, WordWrap = style.wordWrap });
    }

    private void Add(DrawCommand c)
    {
        c.Transform = matrix;
        c.AlphaBlend = c.Kind != DrawKind.Sprite || c.AlphaBlend;
        _host.Draw.Screen.Add((depth, c));
    }
}

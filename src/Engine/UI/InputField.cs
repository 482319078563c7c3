namespace Engine;

/// <summary>
/// A text box on the canvas. A press on it gives it the keyboard: typed characters (the input's
/// <c>inputString</c>) go in at the caret, Backspace takes the one before it off, the arrow keys move it,
/// and Return either starts a new line (multi-line) or ends the edit. A press elsewhere ends the edit.
/// Draw a picture on the same element for its box; the field draws its text and caret over it.
/// </summary>
public sealed class InputField : UiGraphic, IPointerDownHandler
{
    public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

    private string _text = "";
    private int _caret;
    private string? _shown;

    public LineType lineType = LineType.SingleLine;
    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public bool interactable = true;
    public int fontSize = 32;
    /// <summary>Space between the box's edge and the text, in canvas units.</summary>
    public float padding = 12;
    /// <summary>Shown dimmed while the text is empty and the field has no keyboard.</summary>
    public string placeholder = "";
    public readonly List<Action<string>> onValueChanged = new();
    public readonly List<Action<string>> onEndEdit = new();

    public InputField() => color = new Color(0.2f, 0.2f, 0.25f, 1);

    public bool multiLine => lineType != LineType.SingleLine;
    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set => Change(value ?? "", Math.Min(_caret, (value ?? "").Length));
    }

    /// <summary>The caret's place in the text: before the character at this index.</summary>
    public int caretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); _shown = null; }
    }

    /// <summary>Gives the field the keyboard, the caret at the end of its text.</summary>
    public void ActivateInputField()
    {
        if (!interactable) return;
        isFocused = true;
        caretPosition = _text.Length;
    }

    /// <summary>Takes the keyboard away; the end-edit listeners hear the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        _shown = null;
        for (int i = 0; i < onEndEdit.Count; i++) onEndEdit[i](_text);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!isFocused) ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        // A press anywhere but on the field ends the edit; one on it arrives as a pointer down.
        if (Input.GetMouseButtonDown(0) && !OverThis())
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.inputString;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (c == '\b') Erase();
            else if (c is '\n' or '\r') { if (!Return()) return; }
            else if (!char.IsControl(c)) Insert(c);
        }
        if (Input.GetKeyDown(Key.Backspace)) Erase();
        if (Input.GetKeyDown(Key.Left)) caretPosition = _caret - 1;
        if (Input.GetKeyDown(Key.Right)) caretPosition = _caret + 1;
        if (Input.GetKeyDown(Key.Enter)) Return();
    }

    protected internal override void OnDisable() => DeactivateInputField();

    private bool OverThis()
    {
        var rect = gameObject.GetComponent<UiRect>();
        var canvas = FindCanvas();
        return rect != null && canvas != null && canvas.ToScreen(rect.CanvasRect).Contains(Input.GuiMousePosition);
    }

    private Canvas? FindCanvas()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>Return: a line break in a multi-line field, else the end of the edit; false when it ended.</summary>
    private bool Return()
    {
        if (lineType == LineType.MultiLineNewline)
        {
            Insert('\n');
            return true;
        }
        DeactivateInputField();
        return false;
    }

    private void Insert(char c)
    {
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        Change(_text.Insert(_caret, c.ToString()), _caret + 1);
    }

    private void Erase()
    {
        if (_caret == 0) return;
        Change(_text.Remove(_caret - 1, 1), _caret - 1);
    }

    private void Change(string value, int caret)
    {
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        _caret = Math.Clamp(caret, 0, value.Length);
        _shown = null;
        if (value == _text) return;
        _text = value;
        for (int i = 0; i < onValueChanged.Count; i++) onValueChanged[i](value);
    }

    /// <summary>The words drawn now: the caret shows as a bar while the field has the keyboard.</summary>
    public string ShownText => _shown ??= isFocused ? _text.Insert(_caret, "|") : _text.Length == 0 ? placeholder : _text;

    protected internal override void Draw(UiDrawContext context, Rect screen)
    {
        var shown = ShownText;
        if (shown.Length == 0 || color.a <= 0) return;
        float inset = padding * context.Scale;
        var inner = new Rect(screen.x + inset, screen.y + inset, MathF.Max(0, screen.width - 2 * inset), MathF.Max(0, screen.height - 2 * inset));
        bool dim = !isFocused && _text.Length == 0;
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = shown, Rect = inner, FontSize = Math.Max(1, (int)(fontSize * context.Scale)),
            Color = dim ? color with { a = color.a * 0.45f } : color,
            Alignment = multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft, WordWrap = multiLine, Rich = false,
        });
    }
}

namespace Engine;

/// <summary>
/// A canvas button: press and release events as they happen, a click when released over it. Its target
/// graphic darkens while pressed. A bound <see cref="key"/> presses and releases it as a finger would,
/// so that buttons meant to be held together can be played from the keyboard.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool interactable = true;
    public readonly List<Action> onClick = new();
    public readonly List<Action> onPress = new();
    public readonly List<Action> onRelease = new();
    public UiGraphic? targetGraphic;
    public Color pressedTint = new(0.78f, 0.78f, 0.78f, 1);
    /// <summary>The key that works the button; <see cref="Key.None"/> for none.</summary>
    public Key key = Key.None;
    /// <summary>A second key that works the button as <see cref="key"/> does; <see cref="Key.None"/> for none.</summary>
    public Key secondKey = Key.None;
    public bool IsPressed { get; private set; }
    private bool _heldByKey;

    /// <summary>Calls the click listeners when the button can be used.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        foreach (var listener in onClick.ToArray()) listener();
    }

    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerUp(PointerEvent e) => Release();

    private void Press()
    {
        if (!interactable) return;
        IsPressed = true;
        foreach (var l in onPress.ToArray()) l();
    }

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        _heldByKey = false;
        foreach (var l in onRelease.ToArray()) l();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    protected internal override void Update()
    {
        if (key == Key.None && secondKey == Key.None) return;
        if (KeyDown() && !IsPressed && interactable && !UiInput.For(Host).Blocked)
        {
            _heldByKey = true;
            Press();
        }
        else if (_heldByKey && !KeyHeld())
        {
            _heldByKey = false;
            // With the input switched off or the canvases covered the key's release is not the child's.
            if (!Input.Enabled || UiInput.For(Host).Blocked)
            {
                CancelPress();
                return;
            }
            Release();
            Click();
        }
    }

    private bool KeyDown() => (key != Key.None && Input.GetKeyDown(key)) || (secondKey != Key.None && Input.GetKeyDown(secondKey));

    private bool KeyHeld() => (key != Key.None && Input.GetKey(key)) || (secondKey != Key.None && Input.GetKey(secondKey));

    protected internal override void OnDisable()
    {
        if (!_heldByKey) return;
        _heldByKey = false;
        CancelPress();
    }

    /// <summary>The press was taken away (a picture came over the canvas): no longer pressed, and no release follows.</summary>
    internal void CancelPress() => IsPressed = false;

    /// <summary>The tint the canvas applies to the target graphic now.</summary>
    internal Color Tint => !interactable ? new Color(1, 1, 1, 0.5f) : IsPressed ? pressedTint : Color.white;
}

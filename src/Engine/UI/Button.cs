namespace Engine;

/// <summary>
/// A canvas button: press and release events as they happen, a click when released over it. Its target
/// graphic darkens while pressed.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool interactable = true;
    public readonly List<Action> onClick = new();
    public readonly List<Action> onPress = new();
    public readonly List<Action> onRelease = new();
    public UiGraphic? targetGraphic;
    public Color pressedTint = new(0.78f, 0.78f, 0.78f, 1);
    public bool IsPressed { get; private set; }

    /// <summary>Calls the click listeners when the button can be used.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        foreach (var listener in onClick.ToArray()) listener();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        IsPressed = true;
        foreach (var l in onPress.ToArray()) l();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsPressed) return;
        IsPressed = false;
        foreach (var l in onRelease.ToArray()) l();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>The press was taken away (a picture came over the canvas): no longer pressed, and no release follows.</summary>
    internal void CancelPress() => IsPressed = false;

    /// <summary>The tint the canvas applies to the target graphic now.</summary>
    internal Color Tint => !interactable ? new Color(1, 1, 1, 0.5f) : IsPressed ? pressedTint : Color.white;
}

namespace Engine;

/// <summary>A canvas UI button; it reports clicks to its listeners.</summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public readonly List<Action> onClick = new();

    /// <summary>Calls the listeners when the button can be used.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        foreach (var listener in onClick.ToArray()) listener();
    }
}

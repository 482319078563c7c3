using Engine;

namespace RazaridozeGame;

/// <summary>Selects a menu button for the keys and pads as its object is shown.</summary>
public abstract class SelectButtonCore<T> : Component where T : ITemplateTwin
{
    public GameObject? selectedButton;

    protected override void OnEnable()
    {
        if (selectedButton != null && EventSystem.Current(Host) is { } events) events.selectedGameObject = selectedButton;
    }
}

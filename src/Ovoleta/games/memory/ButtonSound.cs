using Engine;

namespace BrenvikInAppMemory;

/// <summary>The memory game's sound switch; its first child, the muted mark, shows while the sounds are off.</summary>
public sealed class ButtonSound : Component
{
    public bool isEnabled = true;

    protected override void Awake()
    {
        // The switch lasts the run: the button starts from it, never "on" while the sounds are off.
        isEnabled = AudioController.areSoundsEnabled;
        Show();
    }

    public void ButtonAction()
    {
        isEnabled = !isEnabled;
        AudioController.areSoundsEnabled = isEnabled;
        Show();
    }

    private void Show()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(!isEnabled);
    }
}

using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The switch of every sound of the run, the hub's egg sounds included. Its face shows while sounds are
/// on; its first child, the crossed-out mark, while they are off.
/// </summary>
public sealed class ButtonSound : Component
{
    public bool isEnabled = true;
    public Renderer? _r;

    protected override void Awake()
    {
        _r = GetComponent<Renderer>();
        // The switch outlives the scene: the button starts from it, so that it never shows "on" while
        // the sounds stay off after the child comes back.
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
        if (_r != null) _r.enabled = isEnabled;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(!isEnabled);
    }
}

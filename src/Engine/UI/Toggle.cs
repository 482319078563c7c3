namespace Engine;

/// <summary>A checkbox: a click flips it; <see cref="graphic"/> shows while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    public bool interactable = true;
    public GameObject? graphic;
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) { graphic?.SetActive(value); return; }
            _isOn = value;
            graphic?.SetActive(value);
            foreach (var l in onValueChanged.ToArray()) l(value);
        }
    }

    protected internal override void Start() => graphic?.SetActive(_isOn);

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable) isOn = !isOn;
    }
}

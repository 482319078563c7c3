namespace Engine;

/// <summary>
/// A checkbox: a click flips it; <see cref="graphic"/> shows while it is on. In a <see cref="group"/> the
/// toggle turned on turns the others of the group off.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    public bool interactable = true;
    public GameObject? graphic;
    public ToggleGroup? group;
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) { graphic?.SetActive(value); return; }
            _isOn = value;
            graphic?.SetActive(value);
            if (value) group?.TurnedOn(this);
            foreach (var l in onValueChanged.ToArray()) l(value);
        }
    }

    protected internal override void Start() => graphic?.SetActive(_isOn);

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        // In a group that must keep one on, the chosen one stays on when clicked again.
        if (_isOn && group is { allowSwitchOff: false }) return;
        isOn = !isOn;
    }
}

/// <summary>Toggles of which at most one is on: the one turned on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be clicked off, leaving none on.</summary>
    public bool allowSwitchOff;
    private readonly List<Toggle> _toggles = new();

    public IReadOnlyList<Toggle> toggles => _toggles;

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        toggle.group = this;
    }

    internal void TurnedOn(Toggle chosen)
    {
        foreach (var t in _toggles.ToArray())
            if (t != chosen) t.isOn = false;
    }
}

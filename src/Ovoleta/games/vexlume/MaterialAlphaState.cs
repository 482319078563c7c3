using Engine;

namespace InApp_Vexlume;

/// <summary>An object fully seen in one state of the grid and faded in every other.</summary>
public sealed class MaterialAlphaState : Component
{
    public Grid.STATE gridStateCondition = Grid.STATE.Running;
    public float alphaOnState = 1;
    public float alphaOffState = 0.25f;
    public Color _color;

    private Renderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    protected override void Update()
    {
        if (_renderer == null || Grid.instance is not { } grid) return;
        float alpha = grid.state == gridStateCondition ? alphaOnState : alphaOffState;
        _color = _renderer.color;
        if (_color.a != alpha) _renderer.color = _color.WithAlpha(alpha);
    }
}

using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A held button sinks a little, so a child sees the press before the action. What sinks is the button's
/// look, its child objects, about its middle: the touch area is the button's own object, and were that to
/// shrink, a press near the rim would be lifted outside it and do nothing.
/// </summary>
public sealed class PressLook : Component
{
    public const float Sunk = 0.94f;

    private Button? _button;
    private (Transform part, Vector3 at, Vector3 scale)[]? _look;
    private bool _down;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        // Taken at the first frame, once the scene has added every part, before any press.
        _look ??= transform.Children.Select(c => (c, c.localPosition, c.localScale)).ToArray();
        bool down = _button is { _wasTouched: true };
        if (down == _down) return;
        _down = down;
        float k = down ? Sunk : 1;
        foreach (var (part, at, scale) in _look)
        {
            part.localPosition = new Vector3(at.X * k, at.Y * k, at.Z);
            part.localScale = scale * k;
        }
    }
}

using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A held button sinks a little, so a child sees the press before the action.</summary>
public sealed class PressLook : Component
{
    private Button? _button;
    private Vector3 _scale;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _scale = transform.localScale;
    }

    protected override void Update()
    {
        var want = _button is { _wasTouched: true } ? _scale * 0.94f : _scale;
        if (transform.localScale != want) transform.localScale = want;
    }
}

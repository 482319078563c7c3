using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Stands a decoration where the window's shape leaves room for it: beside the glass in a wide window,
/// and above the glass's walls in a tall one, whose camera shows little beside the glass.
/// </summary>
public sealed class DecorFit : Component
{
    public Vector3 wide;
    public Vector3 tall;

    private bool? _tall;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        bool tall = Screen.height > Screen.width;
        if (_tall == tall) return;
        _tall = tall;
        transform.position = tall ? this.tall : wide;
    }
}

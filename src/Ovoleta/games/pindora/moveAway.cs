using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>Lifts its object a little whenever a press lands on anything the main camera sees.</summary>
public sealed class moveAway : Component
{
    /// <summary>How far (world units) each press lifts the object.</summary>
    public float moveAwayY = 0.5f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = Camera.Main(Host);
        if (cam == null) return;
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out _)) return;
        transform.position += new Vector3(0, moveAwayY, 0);
    }
}

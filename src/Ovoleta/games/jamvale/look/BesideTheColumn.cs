using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// Turns the scenery beside the column with the level's view of the board, so that it stands to the
/// screen's left and right whichever side the board is seen from. It follows the view's pose in the
/// orientation table, not the camera, which glides away to the surprise box at a win.
/// </summary>
public sealed class BesideTheColumn : Component
{
    protected override void LateUpdate()
    {
        if (Constructor.instance is not { } loader) return;
        int i = loader.cameraOrientationIndex;
        if (i < 0 || i >= Constructor.Orientations.Length) return;
        var right = Vector3.Transform(Vector3.UnitX, MathUtil.FromEuler(Constructor.Orientations[i].CarsRotation));
        transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(right.Y, right.X) * MathUtil.Rad2Deg);
    }
}

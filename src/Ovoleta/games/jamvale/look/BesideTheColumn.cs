using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// Turns the scenery beside the column with the level's view of the board, so that it stands to the
/// screen's left and right whichever side the board is seen from. It follows the view's pose in the
/// orientation table, not the camera, which glides away to the surprise box at a win. Where the camera
/// sees wider than usual to show a view across the board whole, the scenery moves out as far, so that it
/// still begins past what the usual angle would show and an upright window shows none of it.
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
        float spread = Grid.instance?.carsCameraObject?.GetComponent<Camera>() is { } cam ? TurnedViewFit.Widening(cam) : 1;
        var outward = new Vector3((spread - 1) * Ovoleta.Games.Jamvale.JamvaleScenery.BesideFrom, 0, 0);
        foreach (var side in transform.Children) side.localPosition = Vector3.Transform(outward, side.localRotation);
    }
}

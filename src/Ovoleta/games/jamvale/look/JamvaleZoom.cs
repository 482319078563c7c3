using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The cars camera's opening zoom, one clip per orientation and target-car start cell: the camera comes
/// from further back and from above the target car into its pose for the level.
/// </summary>
public static class JamvaleZoom
{
    /// <summary>Start cells of the target car that the zoom clips cover: every cell of the exit's row.</summary>
    public static IEnumerable<int> StartCells => Enumerable.Range(JamvaleTuning.ExitRow * JamvaleTuning.Cols, JamvaleTuning.Cols - 1);

    public static IEnumerable<AnimationClip> Clips()
    {
        for (int o = 0; o < Constructor.Orientations.Length; o++)
            foreach (int cell in StartCells) yield return Clip(o, cell);
    }

    public static AnimationClip Clip(int orientation, int startCell)
    {
        var pose = Constructor.Orientations[orientation];
        var turn = Engine.MathUtil.FromEuler(pose.CarsRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        // A little towards the target car's side of the board, so the zoom opens on it.
        float side = (startCell % JamvaleTuning.Cols - 2) * 0.35f;
        var from = pose.CarsPosition - forward * JamvaleTuning.ZoomBack + new Vector3(side, 0, 0);
        var clip = new AnimationClip(Constructor.ZoomClipName(orientation, startCell), JamvaleTuning.ZoomSeconds);
        clip.PositionKey(0, from).PositionKey(JamvaleTuning.ZoomSeconds * 0.6f, Vector3.Lerp(from, pose.CarsPosition, 0.85f)).PositionKey(JamvaleTuning.ZoomSeconds, pose.CarsPosition);
        clip.RotationKey(0, pose.CarsRotation).RotationKey(JamvaleTuning.ZoomSeconds, pose.CarsRotation);
        return clip;
    }
}

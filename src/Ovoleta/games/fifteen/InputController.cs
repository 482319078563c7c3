using System.Numerics;

namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's touch of one object (see <see cref="Ovoleta.Games.Puzzle.InputControllerBase"/>).</summary>
public sealed class InputController : Ovoleta.Games.Puzzle.InputControllerBase
{
    /// <summary>One touch as the messages carry it: its index (or mouse button) and the point in world space.</summary>
    public record struct InputTouch(int touchIndex, Vector3 touchPos);

    protected override object Touch(int index, Vector3 worldPoint) => new InputTouch(index, worldPoint);
}

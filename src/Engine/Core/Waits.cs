namespace Engine;

/// <summary>
/// What a routine can yield. <c>yield return null</c> resumes in the next frame's routine step.
/// </summary>
public abstract class Wait { }

/// <summary>Resumes in the first routine step at which game time has moved on by the given seconds.</summary>
public sealed class WaitForSeconds(float seconds) : Wait { public float Seconds { get; } = seconds; }

/// <summary>Resumes in the first routine step at which real time has moved on by the given seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait { public float Seconds { get; } = seconds; }

/// <summary>Resumes at the end of the current frame, after the GUI pass.</summary>
public sealed class WaitForEndOfFrame : Wait { }

/// <summary>
/// Resumes right after the next physics step, once the world has moved and its contact calls are made;
/// not at all while time stands still, and as often in one frame as the frame has physics steps.
/// </summary>
public sealed class WaitForFixedUpdate : Wait { }

/// <summary>Resumes in the first routine step (from the next frame on) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait { public Func<bool> Condition { get; } = condition; }

/// <summary>Resumes in the first routine step (from the next frame on) in which the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait { public Func<bool> Condition { get; } = condition; }

/// <summary>Something that finishes later (a scene load, a web transfer); a routine yielding it resumes after.</summary>
public interface IPending
{
    bool isDone { get; }
}

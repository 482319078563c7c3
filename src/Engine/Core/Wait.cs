namespace Engine;

/// <summary>
/// What a routine can yield. <c>yield return null</c> resumes in the next frame's routine step.
/// </summary>
public abstract class Wait { }

namespace Engine;

/// <summary>Resumes in the first routine step (from the next frame on) in which the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait { public Func<bool> Condition { get; } = condition; }

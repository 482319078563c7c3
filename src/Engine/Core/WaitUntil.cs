namespace Engine;

/// <summary>Resumes in the first routine step (from the next frame on) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait { public Func<bool> Condition { get; } = condition; }

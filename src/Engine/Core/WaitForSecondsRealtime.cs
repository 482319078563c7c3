namespace Engine;

/// <summary>Resumes in the first routine step at which real time has moved on by the given seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait { public float Seconds { get; } = seconds; }

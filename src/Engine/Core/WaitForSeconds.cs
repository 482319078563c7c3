namespace Engine;

/// <summary>Resumes in the first routine step at which game time has moved on by the given seconds.</summary>
public sealed class WaitForSeconds(float seconds) : Wait { public float Seconds { get; } = seconds; }

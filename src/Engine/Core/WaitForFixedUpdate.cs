namespace Engine;

/// <summary>
/// Resumes right after the next physics step, once the world has moved and its contact calls are made;
/// not at all while time stands still, and as often in one frame as the frame has physics steps.
/// </summary>
public sealed class WaitForFixedUpdate : Wait { }

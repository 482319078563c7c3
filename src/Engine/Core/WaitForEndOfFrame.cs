namespace Engine;

/// <summary>Resumes at the end of the current frame, after the GUI pass.</summary>
public sealed class WaitForEndOfFrame : Wait { }

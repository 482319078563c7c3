namespace Engine.RaylibBackend;

/// <summary>The display named in the environment refused the window, or no drawing context could be made on it.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

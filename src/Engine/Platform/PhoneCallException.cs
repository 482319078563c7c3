namespace Engine;

/// <summary>A call into the phone's own side that did not answer.</summary>
public sealed class PhoneCallException(string message) : Exception(message);

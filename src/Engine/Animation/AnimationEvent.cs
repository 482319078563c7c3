namespace Engine;

/// <summary>A call a clip makes at a set time: the method's name, sent as a message to the object the clip plays on.</summary>
public sealed record AnimationEvent(float time, string method, object? argument = null);

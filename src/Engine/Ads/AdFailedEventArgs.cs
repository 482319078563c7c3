namespace Engine.Ads;

/// <summary>The failed-to-load event's message.</summary>
public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

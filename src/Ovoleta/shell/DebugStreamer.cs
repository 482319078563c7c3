namespace Ovoleta.Shell;

/// <summary>The on-screen debug log; components add lines to <see cref="messages"/> when their debug switches are on.</summary>
public sealed class DebugStreamer : Engine.Component
{
    /// <summary>Lines added since the last frame; the streamer empties it every frame.</summary>
    public static readonly List<string> messages = new();
}

namespace Window.Tests;

/// <summary>The bounds the window tests wait within, one for all of them.</summary>
public static class Waits
{
    /// <summary>
    /// For a scene to come: the program's cold start or a scene's load. On a machine loaded twice over,
    /// with a dozen windows drawing beside it, a load has taken over 15 s; a passing test never waits it
    /// out, so it is wide.
    /// </summary>
    public static readonly TimeSpan Appear = TimeSpan.FromSeconds(30);
}

namespace Window.Tests;

/// <summary>
/// Roads through the real program that hang on the frame's own time-outs (a house-ad request has two
/// seconds): a cold program competing with a dozen other windows for the processors can let one run
/// out. Inside a test run they go one at a time, after the tests that may share the machine; the test
/// script runs each <see cref="Share"/> in a process of its own beside the others
/// (`--filter "RoadShare=1"`), so that they need not wait for the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedRoads
{
    public const string Name = "Timed roads";

    /// <summary>The trait that deals the roads to three shares of about equal length.</summary>
    public const string Share = "RoadShare";
}

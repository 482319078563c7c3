namespace Window.Tests;

/// <summary>
/// Roads through the real program that hang on the frame's own time-outs (a house-ad request has two
/// seconds): a cold program competing with a dozen other windows for the processors can let one run
/// out. They run one at a time, after the tests that may share the machine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedRoads
{
    public const string Name = "Timed roads";
}

using Engine.Headless;

namespace Engine.Tests.Fixtures;

internal static class HostExtensions
{
    /// <summary>A fresh object with one probe writing into <paramref name="journal"/>.</summary>
    public static Probe AddProbe(this GameObject go, List<string> journal, string? label = null)
    {
        // Filled before attaching: outside a scene build the probe wakes inside AddComponent.
        return (Probe)go.AddComponent(new Probe { Journal = journal, Label = label ?? go.name });
    }

    /// <summary>Asserts the log holds no error; engine errors are test failures unless a test expects them.</summary>
    public static void AssertNoErrors(this TestHost t) => Assert.Empty(t.Host.Log.Errors);
}

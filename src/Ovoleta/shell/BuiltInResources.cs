using Engine;

namespace Ovoleta.Shell;

/// <summary>The resources built into the app: the frame version text and the fallback house-ad pictures.</summary>
public static class BuiltInResources
{
    public static void Register(EngineHost host)
    {
        host.Resources.RegisterText("BGPversion", "15.2\n");
    }
}

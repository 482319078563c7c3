using Engine;

namespace InApp_Vexlume;

/// <summary>The rule of the game scene's singletons that keep the first instance: a later one removes its own object.</summary>
internal static class FirstInstance
{
    /// <summary>True when <paramref name="self"/> is now the instance; false when it removed itself.</summary>
    public static bool Keep<T>(ref T? instance, T self) where T : Component
    {
        if (instance is { IsDestroyed: false } && instance != self)
        {
            self.Host.DestroyImmediate(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }
}

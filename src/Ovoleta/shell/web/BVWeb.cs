using Engine;

namespace BrenvikWeb;

/// <summary>One web request per object; see the request routine.</summary>
public sealed partial class BVWeb : Component
{
    /// <summary>Once true, every later request of the run goes to the fallback host.</summary>
    public static bool isOldSSL;
}

using Engine;

namespace Ovoleta.Shell;

/// <summary>The loading overlay on "Loading Indicator"; enabled while a scene loads.</summary>
public sealed class loadingActivityIndicator : Component
{
    public const string ObjectName = "Loading Indicator";
}

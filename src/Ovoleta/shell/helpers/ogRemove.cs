using Engine;

namespace Ovoleta.Shell;

/// <summary>Shows its object only in the partner firm's builds.</summary>
public sealed class ogRemove : Component
{
    /// <summary>Configuration key of the package-id prefix of the partner firm's builds.</summary>
    public const string PartnerPrefixKey = "partner-package-prefix";

    protected override void Awake()
    {
        var prefix = App.ConfigValue(PartnerPrefixKey);
        if (prefix.Length == 0 || !App.identifier.Contains(prefix, StringComparison.Ordinal)) gameObject.SetActive(false);
    }
}

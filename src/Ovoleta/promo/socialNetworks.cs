using Engine;

namespace Ovoleta.Promo;

/// <summary>The social-network menu on "Social Networks Menu"; while it shows, the quit menu stays shut.</summary>
public sealed class socialNetworks : Component
{
    public const string ObjectName = "Social Networks Menu";

    /// <summary>True while the menu is shown.</summary>
    public bool socialActive;
}

using Engine;
using Ovoleta.Shell;

namespace BrenvikAge;

/// <summary>Opens the privacy-policy overview page from the age gate.</summary>
public sealed class PrivacyPolicyButton : Component
{
    public string BVPrivacyLink = "";
    public string OGPrivacyLink = "";

    /// <summary>Bound to the button's tap.</summary>
    public void OnClick() => App.OpenURL(PrivacyLinks.Choose(Host, BVPrivacyLink, OGPrivacyLink));
}

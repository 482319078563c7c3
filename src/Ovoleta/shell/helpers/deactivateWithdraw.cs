using Engine;

namespace Ovoleta.Shell;

/// <summary>Keeps the consent-withdrawal control only for users known to be older than 15.</summary>
public sealed class deactivateWithdraw : Component
{
    protected override void Start()
    {
        int year = GlobalVariables.Of(Host)?.ageVerifYear ?? 0;
        if (!(year > 15 && Clock.Now.Year - year > 15)) gameObject.SetActive(false);
    }
}

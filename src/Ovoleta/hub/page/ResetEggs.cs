using System.Collections;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Deals all 25 skins afresh and reloads the skin page "home": at once from its button, and by itself
/// shortly after the page starts when no egg is left on it.
/// </summary>
public sealed class ResetEggs : Component
{
    public const string SkinPageName = "home";

    public void OnClick() => DealAndReload();

    protected override void Start() => StartCoroutine(CheckEmpty());

    private IEnumerator CheckEmpty()
    {
        yield return new WaitForSeconds(0.2f);
        if (Host.FindObjectOfType<EggSelection>(includeInactive: true) == null) DealAndReload();
    }

    private void DealAndReload()
    {
        LoadOvoleta.DealSkins(Host, LoadOvoleta.SkinCount);
        Scenes.LoadScene(SkinPageName);
    }
}

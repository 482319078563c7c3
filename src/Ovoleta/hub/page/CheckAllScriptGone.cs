using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// When the skin page has no egg left, marks every skin unopened and goes back to the hub page. (Going
/// to the app's first scene instead would enter it in post-ad mode, which closes the app.)
/// </summary>
public sealed class CheckAllScriptGone : Component
{
    public const string HubPageName = OvoletaFirstPageScene.SceneName;

    public void CheckAllEggsGone()
    {
        if (Host.FindObjectOfType<EggSelection>(includeInactive: true) != null) return;
        for (int i = 0; i < LoadOvoleta.SkinCount; i++) Settings.SetInt("SkinIndex-" + i, 0);
        Scenes.LoadScene(HubPageName);
    }
}

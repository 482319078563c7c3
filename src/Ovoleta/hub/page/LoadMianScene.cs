using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// A button's way back to the hub page, through the main camera's way-back loader; with
/// <see cref="backKey"/> set the Back key takes the same way.
/// </summary>
public sealed class LoadMianScene : Component
{
    public string sceneName = OvoletaFirstPageScene.SceneName;
    public bool backKey;

    protected override void Update()
    {
        if (backKey && Input.GetKeyDown(Key.Escape)) OnClick();
    }

    public void OnClick()
    {
        var loader = Camera.Main(Host)?.GetComponent<BrenvikLoadLevel>();
        if (loader != null)
        {
            loader.LoadLevel(sceneName);
            return;
        }
        // A page without the loader still lets the child out.
        Log.Warning("LoadMianScene: no BrenvikLoadLevel on the main camera; loading " + sceneName + " directly");
        Scenes.LoadScene(sceneName);
    }
}

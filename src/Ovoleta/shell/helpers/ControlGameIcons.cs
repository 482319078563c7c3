using Engine;

namespace Ovoleta.Shell;

/// <summary>Hides the hub button of the scene that the hub's loader records as the way back.</summary>
public sealed class ControlGameIcons : Component
{
    protected override void Awake() => DisableMainGameIcon();

    public void DisableMainGameIcon()
    {
        var loader = FindObjectOfType<BrenvikLoadLevel>();
        if (loader == null) return;
        var button = Host.FindObjectsOfType<Button>().FirstOrDefault(b => b.name == loader.mainSceneName);
        button?.gameObject.SetActive(false);
    }
}

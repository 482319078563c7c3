/*
 * Evaluate notes at each scene load whether the build index is listed, and Update combines that
 * flag with the screen's current shape every frame, so turning the device shows or hides the
 * planes without a new load.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Persistent side planes: its first two children show on landscape screens in the scenes whose build
/// index is listed.
/// </summary>
public sealed class SidePlanesUI : Component
{
    public List<int> ActivatesOnLevel = new();
    public bool ActivatePlanes;
    public bool OnDebug;
    private bool _subscribed;

    protected override void Awake()
    {
        // The count includes this copy, so a second one removes itself before it subscribes, and
        // _subscribed stays false for its clean-up.
        if (Host.CountObjectsOfType<SidePlanesUI>(includeInactive: true) > 1)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        Scenes.SceneLoaded += Evaluate;
        _subscribed = true;
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Evaluate(Scenes.GetActiveScene());
    }

    private void Evaluate(Scene scene)
    {
        ActivatePlanes = ActivatesOnLevel.Contains(scene.buildIndex);
        if (OnDebug) Log.Info("Actual Level: " + scene.buildIndex);
    }

    protected override void Update()
    {
        // A square screen counts as landscape; the Min below tolerates fewer than two children.
        bool show = ActivatePlanes && Screen.width >= Screen.height;
        for (int i = 0; i < Math.Min(2, transform.childCount); i++) transform.GetChild(i).gameObject.SetActive(show);
    }

    public void Destroy()
    {
        if (_subscribed) Scenes.SceneLoaded -= Evaluate;
        _subscribed = false;
    }

    protected override void OnDestroy() => Destroy();
}

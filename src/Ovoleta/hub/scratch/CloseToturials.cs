using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// A tutorial overlay of the egg scene, on a child of the overlay's root: shows its objects while open
/// and closes when the finger is lifted, showing the next object when there is one. While an overlay
/// shows, every input component of the egg scene ignores input (<see cref="IsShowing"/>).
/// </summary>
public sealed class CloseToturials : Component
{
    private static CloseToturials? _instance;
    private bool _pressSeen;

    public List<GameObject> Objs = new();
    public GameObject? OpenNextObject;
    public bool isLoadMain;

    /// <summary>The overlay that started last.</summary>
    public static CloseToturials? instance => _instance;

    /// <summary>Whether an overlay of <paramref name="host"/> is showing: the last one started exists and its root is active.</summary>
    public static bool IsShowing(EngineHost host) =>
        _instance is { IsDestroyed: false } o && o.Host == host && o.transform.parent is { } p && p.gameObject.activeInHierarchy;

    protected override void OnEnable()
    {
        // The finger that opened the overlay is still down; only a new press may close it.
        _pressSeen = false;
        foreach (var o in Objs) o.SetActive(true);
    }

    protected override void Start() => _instance = this;

    protected override void Update()
    {
        if (HubPointer.Down(Input)) _pressSeen = true;
        if (!HubPointer.Up(Input) || !_pressSeen) return;
        if (isLoadMain) Scenes.LoadSceneAsync(ScretchProgress.HubPageName);
        foreach (var o in Objs) o.SetActive(false);
        OpenNextObject?.SetActive(true);
        transform.parent?.gameObject.SetActive(false);
    }

    internal static void ResetStatics() => _instance = null;
}

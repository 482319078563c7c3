using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The level manager's button back to the entry page. A press inside and a release inside each start
/// its action 0.2 s later; the first action shows the entry page, once.
/// </summary>
public abstract class ButtonEntryPageCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };

    public const float Delay = 0.2f;

    /// <summary>The button that woke last.</summary>
    public static ButtonEntryPageCore<TCopy>? instance;

    public string sceneName = "Entry_Page";
    public string activatePageInScene = PageObjects.EntryPage;
    public bool forceLoadScene;
    public Vector3 currTouchPos;

    // A quick tap schedules two actions; once one has loaded the entry page's scene, the other must not
    // load it a second time while the first load is on its way.
    private bool _loading;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        StartCoroutine(Act());
    }

    private IEnumerator Act()
    {
        yield return new WaitForSeconds(Delay);
        if (_loading) yield break;
        if (forceLoadScene)
        {
            _loading = PageObjects.LoadScene(Host, sceneName, "Entry page button");
            yield return null;
        }
        if (PageObjects.Activate(Host, activatePageInScene) > 0)
        {
            var lm = LevelManagerCore<TCopy>.instance;
            if (lm != null && !lm.IsDestroyed) lm.EnableGroupShowing(true);
            transform.parent?.gameObject.SetActive(false);
            yield break;
        }
        if (!_loading) _loading = PageObjects.LoadScene(Host, sceneName, "Entry page button");
    }

    protected override void OnDisable() => _loading = false;

    internal static void ResetStatics() => instance = null;
}

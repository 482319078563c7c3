using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The button that leaves a level page for the group pages; its first child is its picture.</summary>
public abstract class BackToGroupsCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };

    public static BackToGroupsCore<TCopy>? instance;

    public Vector3 currTouchPos;

    // As with a group tile, one tap returns once.
    private bool _returning;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var lm = LevelManagerCore<TCopy>.instance;
        if (lm == null || lm.IsDestroyed) return;
        var picture = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        bool onLevels = lm.mode == LevelManagerCore<TCopy>.Mode.ShowLevels;
        picture?.SetActive(onLevels);
        if (!onLevels) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.WorldPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (_returning) return;
        _returning = true;
        StartCoroutine(WaitMe(0.47f));
    }

    /// <summary>Waits, then shows the group pages again at the group page shown before.</summary>
    public IEnumerator WaitMe(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _returning = false;
        var lm = LevelManagerCore<TCopy>.instance;
        if (lm == null || lm.IsDestroyed) yield break;
        lm.currentPage = 1;
        lm.countPages = lm.groupPages.Count;
        lm.EnableGroupShowing(true);
    }

    protected override void OnDisable() => _returning = false;

    internal static void ResetStatics() => instance = null;
}

using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The button that leaves a level page for the group pages. Its picture is its first child, or its own
/// renderer in a copy whose page buttons switch their own renderer.
/// </summary>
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
        bool onLevels = lm.mode == LevelManagerCore<TCopy>.Mode.ShowLevels;
        PageButtonPicture.Show<TCopy>(gameObject, onLevels);
        if (!onLevels) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (TCopy.Profile.BackToGroupsAtOnce)
        {
            // The press already switches to the groups; the release then finds the button hidden.
            ShowGroups(lm);
            return;
        }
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
        ShowGroups(lm);
    }

    private static void ShowGroups(LevelManagerCore<TCopy> lm)
    {
        lm.currentPage = 1;
        lm.countPages = lm.groupPages.Count;
        lm.EnableGroupShowing(true);
    }

    protected override void OnDisable() => _returning = false;

    internal static void ResetStatics() => instance = null;
}

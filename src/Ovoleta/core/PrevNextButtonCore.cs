using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A page arrow: turns the group pages or the level pages. Its picture is its first child, or, in a copy
/// whose page buttons switch their own renderer, the renderer on its own object.
/// </summary>
public abstract class PrevNextButtonCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{
    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };

    public bool isNext;
    public Vector3 currTouchPos;

    protected override void Update()
    {
        var lm = LevelManagerCore<TCopy>.instance;
        if (lm == null || lm.IsDestroyed) return;
        bool atEnd = isNext ? lm.currentPage >= lm.countPages : lm.currentPage <= 1;
        PageButtonPicture.Show<TCopy>(gameObject, !atEnd);
        if (atEnd) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (!pointer.Release) return;
        lm.currentPage += isNext ? 1 : -1;
        if (lm.mode != LevelManagerCore<TCopy>.Mode.ShowGroups) return;
        // The arrows do not wait for a glide: each tap moves every target one page width further.
        foreach (var page in lm.groupPages)
        {
            if (page == null) continue;
            float width = page.transform.lossyScale.X;
            page.targetPos = page.targetPos with { X = page.targetPos.X + (isNext ? -width : width) };
        }
    }
}

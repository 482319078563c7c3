using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The tap games' tap handler on "Main Camera" (the scoring is <see cref="ChainScoringCore"/>): a hit object
/// gets its chain check switched on unless it is neutral. A combo badge adds its count times the chain's
/// points, a lone tap costs 50, and the score goes to the clock on "Time".
/// </summary>
public abstract class ClickDetectingCore<TCopy> : ChainScoringCore where TCopy : ITapCopy<TCopy>
{
    private WinLostCore<TCopy>? _time;

    protected override void Start()
    {
        base.Start();
        _time = Find("Time")?.GetComponent<WinLostCore<TCopy>>();
    }

    protected override void Tapped(GameObject hit, Vector3 colliderAt) => Tap(hit, colliderAt);

    /// <summary>What a tap on <paramref name="hit"/> does: the score colour, then the chain check unless it is neutral.</summary>
    public void Tap(GameObject hit, Vector3 at)
    {
        objectposition = at;
        color = TapTables.ColourOf(hit.name) ?? color;
        if (hit.name.Contains(TapTables.Neutral, StringComparison.Ordinal)) return;
        if (hit.GetComponent<ChackCore<TCopy>>() is { } check) check.enabled = true;
        if (crackSound != null) Voice?.PlayOneShot(crackSound);
        if (winSound != null) Voice?.PlayOneShot(winSound);
    }

    protected override int AfterLoneTap(int score) => TapTables.AfterPenalty(score);

    protected override int ComboBonus(int badge, int points) => TapTables.ComboBonus(badge, points);

    protected override Color ComboTint => TapTables.ComboYellow;

    protected override void Tint(MeshRenderer badge, Color tint)
    {
        if (badge.OwnMaterials() is { Length: > 0 } own && own[0] is { } m) m.color = tint;
    }

    protected override void ShareScore(int score)
    {
        if (_time != null && !_time.IsDestroyed) _time.counterScore = score;
    }
}

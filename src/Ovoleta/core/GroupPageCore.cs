using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>A page of group tiles (its children) that glides towards its target position.</summary>
public abstract class GroupPageCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>How close to its target a page counts as resting, in world units.</summary>
    public const float RestDistance = 0.1f;

    public Vector3 targetPos;

    /// <summary>Whether the page rests at its target, so that its tiles take taps.</summary>
    public bool Arrived => Vector3.Distance(transform.position, targetPos) <= RestDistance;

    /// <summary>Takes the page's present position as its target.</summary>
    public void Init() => targetPos = transform.position;

    protected override void Start() => Init();

    protected override void Update()
    {
        var lm = LevelManagerCore<TCopy>.instance;
        float speed = lm != null && !lm.IsDestroyed ? lm.groupPagesSpeed : 5.7f;
        float k = MathF.Min(1, Time.deltaTime * speed);
        transform.position = Vector3.Lerp(transform.position, targetPos, k);
    }
}

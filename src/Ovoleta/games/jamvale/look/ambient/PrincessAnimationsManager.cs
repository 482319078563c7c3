using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The dancing character beside the board: one of its clips after another, with a short rest between.</summary>
public sealed class PrincessAnimationsManager : Component
{
    public static PrincessAnimationsManager? instance;

    public AnimationClip? _anim;
    public string? _animName;
    public int _rand;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this) { Host.DestroyImmediate(gameObject); return; }
        instance = this;
    }

    protected override void Start() => StartCoroutine(Dance());

    /// <summary>The clip of animation <paramref name="i"/> in the player's order, or null.</summary>
    public AnimationClip? GetClipByIndex(int i) => gameObject.GetComponent<Animation>()?.ClipAt(i);

    public string? ClipIndexToName(int i) => gameObject.GetComponent<Animation>()?.NameAt(i);

    private IEnumerator Dance()
    {
        while (true)
        {
            var player = gameObject.GetComponent<Animation>();
            int n = player?.GetClipCount() ?? 0;
            if (n == 0) { yield return null; continue; }
            _rand = Random.Range(0, n);
            _anim = GetClipByIndex(_rand);
            _animName = ClipIndexToName(_rand);
            if (_animName != null) player!.CrossFade(_animName, 0.7f);
            yield return new WaitForSeconds((_anim?.length ?? 0) + Random.Range(1.1f, 2.3f));
        }
    }
}

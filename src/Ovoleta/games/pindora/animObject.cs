using System.Collections;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A monster decoration that comes alive while the main camera sees it: its animation runs and its own
/// sound loops; out of view it falls silent and, a moment later, still. Every tenth second of a counter
/// it also plays the little monsters below it.
/// </summary>
public sealed class animObject : Component
{
    /// <summary>The name of the little monsters below the decoration that its counter sets going.</summary>
    public const string LittleMonster = "mini-moving-mon_2_animations";
    public const string LittleMonsterClip = "action_03";

    /// <summary>Grows by 10 a second; every whole multiple of 100 wakes the animations.</summary>
    public float counter;
    public bool isVisible;

    private Animation? _animation;
    private AudioSource? _voice;

    protected override void Start()
    {
        _animation = GetComponent<Animation>();
        _voice = GetComponent<AudioSource>();
        if (_animation != null) _animation.enabled = false;
    }

    protected override void Update()
    {
        bool inView = InView();
        if (inView && !isVisible)
        {
            isVisible = true;
            if (_animation != null) _animation.enabled = true;
            if (_voice != null)
            {
                _voice.enabled = true;
                _voice.loop = true;
                _voice.Play();
            }
        }
        else if (!inView && isVisible)
        {
            isVisible = false;
            if (_voice != null)
            {
                _voice.Stop();
                _voice.enabled = false;
            }
            StartCoroutine(Rest());
        }

        counter += 10 * Time.deltaTime;
        if ((int)counter % 100 != 0) return;
        if (_animation != null) _animation.enabled = true;
        foreach (var little in gameObject.GetComponentsInChildren<Animation>(includeInactive: true))
            if (little.gameObject != gameObject && little.name == LittleMonster) little.PlayLooping(LittleMonsterClip);
    }

    private IEnumerator Rest()
    {
        yield return new WaitForSeconds(1f);
        if (_animation != null) _animation.enabled = false;
        yield return new WaitForSeconds(10f);
    }

    /// <summary>Whether the renderer's bounds (or, without a renderer, the object's point) are in the main camera's view.</summary>
    private bool InView()
    {
        var cam = Camera.Main(Host);
        if (cam == null) return false;
        var bounds = GetComponent<MeshRenderer>() is { } r ? r.bounds : new Bounds(transform.position, System.Numerics.Vector3.Zero);
        return cam.IsInView(bounds);
    }
}

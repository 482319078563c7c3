using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Switches its sound on again and again, 7 to 17 s apart, while the app's sounds are on.</summary>
public sealed class ActivateAudioRandomly : Component
{
    public float minSeconds = 7, maxSeconds = 17;

    protected override void Awake() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        var source = gameObject.GetComponent<AudioSource>();
        if (source != null) source.enabled = false;
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            if (source != null) source.enabled = Settings.GetInt(Block.SoundsActiveKey, 1) == 1;
            yield return new WaitForSeconds(minSeconds + Random.Range(0f, 1f) * (maxSeconds - minSeconds));
            if (source != null) source.enabled = false;
            yield return new WaitForSeconds(0.1f);
        }
    }
}

/// <summary>Gives its sound another clip each time its object is hidden, for the next time it shows.</summary>
public sealed class RandomAudioClip : Component
{
    public AudioClip[] clipList = Array.Empty<AudioClip>();

    protected override void OnDisable()
    {
        if (clipList.Length > 0 && gameObject.GetComponent<AudioSource>() is { } source) source.clip = clipList[Random.Range(0, clipList.Length)];
    }
}

/// <summary>Keeps its sound enabled exactly while the app's sounds are on.</summary>
public sealed class ActivateMusic : Component
{
    protected override void Update()
    {
        if (gameObject.GetComponent<AudioSource>() is not { } source) return;
        bool on = Settings.GetInt(Block.SoundsActiveKey, 1) == 1;
        if (source.enabled != on) source.enabled = on;
    }
}

/// <summary>Animation events of a snowball throw: the ball shows at the throw, the thrower hides at the end.</summary>
public sealed class SnowBall : Component
{
    public bool isEnabled;
    public GameObject? snowBall;

    public void SnowBallStart() { if (snowBall != null && isEnabled) snowBall.SetActive(true); }
    public void SnowBallStop() { if (isEnabled) gameObject.SetActive(false); }
}

/// <summary>Animation events of a summer baby's splash.</summary>
public sealed class SummerSplashBaby : Component
{
    public GameObject? splashEffect;

    protected override void Start() => EventAnimationStop();
    public void EventAnimationStart() => splashEffect?.SetActive(true);
    public void EventAnimationStop() => splashEffect?.SetActive(false);
}

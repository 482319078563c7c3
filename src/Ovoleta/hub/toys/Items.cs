using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// A collectable toy. The moment it is shown it counts as collected (and, the first time, as the
/// newest toy); 1.8 s later it comes alive with a sound and its animations, reacts to every press with
/// its next animation and a sound, and an upward or downward drag of more than 120 pixels flings it away.
/// </summary>
public sealed partial class Items : Component
{
    public const string CollectedKey = "ItemCollected-";
    public const string NewestKey = "Current";
    public const float WakeDelay = 1.8f, ReactionDelay = 0.4f, ThrowPixels = 120f;

    /// <summary>Whether the toy of that id has been collected.</summary>
    public static bool IsCollected(SettingsStore settings, int id) => settings.GetInt(CollectedKey + id) == 1;

    private static Items? _instance;

    public int ItemID;
    public List<AudioClip> Clips = new();
    public List<string> AniName = new();
    public bool noAnimation;
    public AudioClip? ClickSound, ThrowSound;
    public bool PlaySoundLoop;

    public bool isTouchEnable;
    public float nextPlaySound;
    public bool isFlipSound;
    public int CurrentAnimation;
    public AudioClip? TemClip;
    public bool isPressed, isMouseDown;
    public Vector3 StarVector, LastMousePos;
    public bool isAniProgress;
    public bool isThrowStarted;

    private readonly List<Component> _paused = new();

    public static Items? Instance => _instance;

    protected override void Awake() => nextPlaySound = Time.time + WakeDelay;

    protected override void OnEnable()
    {
        string key = CollectedKey + ItemID;
        // Nothing else marks the newest toy, and the collection looks for it under "Current".
        if (Settings.GetInt(key) != 1) Settings.SetInt(NewestKey, ItemID);
        Settings.SetInt(key, 1);
        StartCoroutine(SoundRoutine());
        PauseAnimation();
    }

    protected override void Start()
    {
        _instance = this;
        StartCoroutine(TutorialLater());
    }

    protected override void OnDisable()
    {
        if (!PlaySoundLoop || TemClip == null) return;
        var music = MusicSource();
        if (music == null) return;
        music.clip = TemClip;
        music.Play();
    }

    /// <summary>Seconds a child needs with the toy's prompt on screen to read it, touch and throw.</summary>
    public const float TutorialTimeToAct = 3f;

    private IEnumerator TutorialLater()
    {
        yield return new WaitForSeconds(3f);
        if (ScretchProgress.b4 || ScretchProgress.Of(Host) is not { } controller) yield break;
        // A prompt to touch and throw the toy that the game's scene replaces before a child can act on it
        // is left out; it stays due (b4 unset) for a toy that stays long enough.
        if (Ovoleta.Of(Host)?.LeavesAt is { } leaves && leaves - Time.time < TutorialTimeToAct) yield break;
        ScretchProgress.b4 = true;
        controller.Tutorial4?.SetActive(true);
    }

    private IEnumerator SoundRoutine()
    {
        yield return new WaitForSeconds(WakeDelay);
        isTouchEnable = true;
        if (Clips.Count > 0)
        {
            var clip = Clips[Random.Range(0, Clips.Count)];
            if (PlaySoundLoop)
            {
                var music = MusicSource();
                if (music != null)
                {
                    TemClip = music.clip;
                    music.clip = clip;
                    music.Play();
                }
            }
            else
            {
                OwnSource().PlayOneShot(clip);
                nextPlaySound = Time.time + clip.length;
            }
        }
        ResumeAnimation();
    }

    private AudioSource? MusicSource() => Host.FindObjectOfType<PlayBackgroundSound>()?.GetComponent<AudioSource>();

    private AudioSource OwnSource() => GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    /// <summary>Holds the toy's animators and animation players: its own and the first of each below it.</summary>
    private void PauseAnimation()
    {
        foreach (var c in new Component?[]
        {
            GetComponent<Animator>(), GetComponent<Animation>(),
            gameObject.GetComponentInChildren<Animator>(), gameObject.GetComponentInChildren<Animation>(),
        })
        {
            if (c == null || !c.enabled) continue;
            c.enabled = false;
            if (!_paused.Contains(c)) _paused.Add(c);
        }
    }

    private void ResumeAnimation()
    {
        foreach (var c in _paused) if (!c.IsDestroyed) c.enabled = true;
        _paused.Clear();
    }

    internal static void ResetStatics() => _instance = null;
}

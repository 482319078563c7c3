using System.Collections;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A figure that wakes while the main camera sees it: its animation runs and its call loops; out of view it
/// falls silent at once and still a second later. Every ten seconds it also plays the clip "action_03" of
/// the objects of its own hierarchy named "mini-moving-mon_2_animations".
/// </summary>
public abstract class AnimObjectCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public const string LittleFigure = "mini-moving-mon_2_animations";
    public const string LittleFigureClip = "action_03";

    public float Counter;
    public bool monsterIsVisible;

    private Animation? _animation;
    private AudioSource? _voice;
    private Renderer? _renderer;

    protected override void Start()
    {
        _animation = GetComponent<Animation>();
        _voice = GetComponent<AudioSource>();
        _renderer = GetComponent<Renderer>();
        if (_animation != null) _animation.enabled = false;
    }

    protected override void Update()
    {
        var cam = Camera.Main(Host);
        bool visible = cam != null && _renderer != null && TapVisibility.IsVisibleFrom(_renderer, cam);
        if (visible && !monsterIsVisible)
        {
            if (_animation != null) _animation.enabled = true;
            PlayMySound();
            monsterIsVisible = true;
        }
        else if (!visible && monsterIsVisible)
        {
            StopMySound();
            monsterIsVisible = false;
            StartCoroutine(WaitTillNextAnimation());
        }
        Counter += 10 * Time.deltaTime;
        if ((int)Counter % 100 != 0) return;
        if (_animation != null) _animation.enabled = true;
        foreach (var part in gameObject.GetComponentsInChildren<Animation>(includeInactive: true))
            if (part.name == LittleFigure) part.PlayLooping(LittleFigureClip);
    }

    public void PlayMySound()
    {
        if (_voice == null) return;
        _voice.enabled = true;
        _voice.loop = true;
        _voice.Play();
    }

    public void StopMySound()
    {
        if (_voice == null) return;
        _voice.Stop();
        _voice.loop = false;
        _voice.enabled = false;
    }

    private IEnumerator WaitTillNextAnimation()
    {
        yield return new WaitForSeconds(1f);
        if (_animation != null) _animation.enabled = false;
        yield return new WaitForSeconds(10f);
    }
}

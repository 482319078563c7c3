using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// An effect object (a score badge, an explosion): one of its two sounds when it appears, then its picture
/// fades by 2 alpha a second and the whole effect goes once it is nearly clear.
/// </summary>
public abstract class ExplodeCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public AudioClip? explosionClip;
    public AudioClip? explosionClip2;

    private Material? _material;

    protected override void Start()
    {
        _material = GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own ? own[0] : null;
        var voice = GetComponent<AudioSource>();
        if (voice == null) return;
        if (Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
        var clip = Random.Range(0f, 10f) > 5 ? explosionClip : explosionClip2;
        if (clip != null) voice.PlayOneShot(clip);
    }

    protected override void Update()
    {
        if (_material == null) return;
        var c = _material.color;
        float alpha = c.a - 2 * Time.deltaTime;
        _material.color = c.WithAlpha(alpha);
        if (alpha <= 0.1f) Destroy(transform.root.gameObject);
    }
}

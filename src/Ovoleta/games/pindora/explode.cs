using Engine;

namespace BrenvikGamePackage_Pindora;

#pragma warning disable CS8981 // the name is the one the rules give the effect

/// <summary>
/// The explosion effect: one of its two sounds when it appears, then its picture fades at twice the frame
/// time per frame and the whole effect goes once it is nearly clear (about 0.45 s from full colour).
/// </summary>
public sealed class explode : Component
{
    public AudioClip? explosionClip;
    public AudioClip? explosionClip2;

    /// <summary>How much the effect's picture grows over its life, so the blast seems to spread.</summary>
    public float swell = 0.5f;

    private Material? _material;
    private System.Numerics.Vector3 _startScale;

    protected override void Start()
    {
        _startScale = transform.localScale;
        _material = GetComponent<MeshRenderer>()?.OwnMaterials().FirstOrDefault();
        var voice = GetComponent<AudioSource>();
        if (voice == null) return;
        if (Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
        voice.PlayOneShot(Random.Range(0f, 10f) > 5 ? explosionClip : explosionClip2);
    }

    protected override void Update()
    {
        if (_material == null) return;
        var c = _material.color;
        float alpha = c.a - 2 * Time.deltaTime;
        _material.color = c.WithAlpha(alpha);
        transform.localScale = _startScale * (1 + swell * Math.Clamp(1 - alpha, 0, 1));
        if (alpha <= 0.1f) Destroy(transform.root.gameObject);
    }
}

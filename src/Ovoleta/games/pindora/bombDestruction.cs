using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A bomb or a dynamite stick, told apart by the object's name. A bomb waits for a tap and then blasts
/// the boxes around it; a dynamite stick counts down through its pictures and throws every body of the
/// scene, unless the player taps it first. While switched on, the component also watches for taps on
/// any bomb: a counting dynamite goes off as a bomb when one is tapped.
/// </summary>
public sealed class bombDestruction : Component, ITappedSpecial
{
    public ObjectTemplate? explosion;
    public AudioClip? bombSound1;
    public AudioClip? bombSound2;
    public float objectDistance = 0.4f;
    // The tap handler may set a bomb off before its first frame, so the factor holds from the start.
    public float proportion = PindoraTuning.BlastScreenFactor;
    public float addedValue = 2.5f;
    public bool stopChangeTexture;
    public List<Texture?> textureMovement = new();
    public float radius = 500;

    /// <summary>Force of the dynamite's push on every body, in the ordinary force mode.</summary>
    public static readonly Vector3 DynamitePush = new(600, 600, 600);

    // Set by the first blast or explosion: the object is on its way out, and whatever else reacts in the
    // same frame (the tap handler, its own tap test, the countdown) must not set it off once more.
    private bool _spent;

    protected override void Start()
    {
        // Whole numbers of width per height would give 0 on any portrait screen, and no reach at all.
        proportion = PindoraTuning.BlastScreenFactor;
    }

    public void Tapped() => startBomb();

    protected override void Update()
    {
        if (_spent) return;
        if (name.Contains("Dynamite", StringComparison.Ordinal) && !stopChangeTexture)
        {
            stopChangeTexture = true;
            StartCoroutine(Countdown());
        }
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = Find("Main Camera")?.GetComponent<Camera>();
        if (cam == null) return;
        // The tap handler's reach: the camera stands farther from the glass than a short ray would go.
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, clickdetecting_script.RayLength)) return;
        if (hit.collider.attachedRigidbody != null && hit.collider.name.Contains("Bomb", StringComparison.Ordinal)) startBomb();
    }

    /// <summary>The bomb blast: the children of "Container" near this object go, bombs and dynamite stay.</summary>
    public void startBomb()
    {
        if (_spent || gameObject.IsBeingDestroyed) return;
        var body = GetComponent<Rigidbody>();
        if (body == null)
        {
            Log.Warning($"{name}: no physics body, so no blast");
            return;
        }
        _spent = true;
        StopAllCoroutines();
        PlayLevelSound();
        SpecialTaps.ToDepthZero(body.gameObject);
        var centre = transform.position with { Z = 0 };
        float reach = objectDistance * proportion * addedValue;
        var container = Find("Container");
        if (container != null)
        {
            foreach (var child in container.transform.Children.ToArray())
            {
                var other = child.gameObject;
                if (other.IsDestroyed) continue;
                SpecialTaps.ToDepthZero(other);
                float d2 = Vector3.DistanceSquared(child.position, centre);
                if (!Caught(d2, reach)) continue;
                explosion = MonsterBlast.ExplodeAt(this, explosion);
                string n = other.name;
                if (n.Contains("Bomb", StringComparison.Ordinal) || n.Contains("Dynamite", StringComparison.Ordinal)) continue;
                if (n.Contains("Eater", StringComparison.Ordinal)) Hide("FireballEffect");
                Destroy(other);
            }
        }
        Destroy(gameObject);
        Hide("HandLevel");
    }

    /// <summary>Whether a child at squared distance <paramref name="d2"/> is in a blast of that reach; one at the very centre is not.</summary>
    public static bool Caught(float d2, float reach) => d2 > 0.0001f && d2 < reach;

    /// <summary>The level's bomb sound: the first on a level with an even number, the second on an odd one.</summary>
    public static AudioClip? LevelSound(int level, AudioClip? even, AudioClip? odd) => level % 2 == 0 ? even : odd;

    private void PlayLevelSound()
    {
        var clip = LevelSound(LevelManager.GetCurrentLevelInCurrentGroup(Settings), bombSound1, bombSound2);
        if (clip != null) Find("Main Camera")?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The dynamite's countdown: a pause, its ticking, one picture a second, then the explosion.</summary>
    private IEnumerator Countdown()
    {
        yield return new WaitForSeconds(2);
        var voice = GetComponent<AudioSource>();
        if (voice != null)
        {
            if (Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
            voice.Play();
        }
        var r = GetComponent<MeshRenderer>();
        foreach (var picture in textureMovement)
        {
            if (r?.sharedMaterial is { } m) m.mainTexture = picture;
            yield return new WaitForSeconds(1);
        }
        ExplodeDynamite();
    }

    private void ExplodeDynamite()
    {
        // Defused by a tap this very frame: it leaves without a bang.
        if (_spent || gameObject.IsBeingDestroyed) return;
        _spent = true;
        foreach (var c in Physics3D.For(Host).OverlapSphere(transform.position, radius))
            c.attachedRigidbody?.AddForce(DynamitePush);
        PlayLevelSound();
        Find("HandDynamite")?.SetActive(false);
        Destroy(gameObject);
    }

    private void Hide(string fragment)
    {
        foreach (var o in Host.FindAllContaining(fragment)) o.SetActive(false);
    }
}

using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The tap handler on "Main Camera": a press becomes a ray of 30 units; a hit object with a rigid body gets
/// its chain check switched on. It keeps the level's score by the points rows, the combos of equal chains in
/// a row and the penalty of a lone tap, and copies the score to "Time" after every change.
/// </summary>
public abstract class ClickDetectingCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    /// <summary>Reach (units) of the tap's ray from the camera.</summary>
    public const float RayLength = 30f;

    /// <summary>Chain members counted since the last scoring step.</summary>
    public int destroyed;
    public Material? score10;
    public Material? score30, score50, score100, score150, score300, score500;
    public ObjectTemplate? scoreParticle;
    public Material? score2x, score3x, score4x, score5x;
    public ObjectTemplate? scoreParticleX;
    public int counterScore;
    public AudioClip? crackSound;
    public AudioClip? wrongSound;
    public AudioClip? winSound;
    /// <summary>The combo clip chosen by the last points awarded.</summary>
    public AudioClip? comboSound;
    public AudioClip? comboSound3, comboSound4, comboSound5, comboSound6, comboSound7, comboSound8, comboSound10;
    public int lastClickQuantity;
    public int lastClickCount = 1;
    public int scorePoints = 30;
    /// <summary>The score colour, set by the last tap on a named kind.</summary>
    public Color color = new(0, 0, 0, 0);
    public Vector3 objectposition;

    private AudioSource? _audio;
    private WinLostCore<TCopy>? _time;

    /// <summary>The camera's audio source, which plays the game's sounds.</summary>
    public AudioSource? Voice => _audio;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        if (_audio != null && Settings.GetInt("SoundsActive", 1) == 0) _audio.mute = true;
        _time = Find("Time")?.GetComponent<WinLostCore<TCopy>>();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam == null) return;
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)) return;
        var body = hit.collider.attachedRigidbody;
        if (body == null) return;
        Tap(body.gameObject, hit.collider.transform.position);
    }

    /// <summary>What a tap on <paramref name="hit"/> does: the score colour, then the chain check unless it is neutral.</summary>
    public void Tap(GameObject hit, Vector3 at)
    {
        objectposition = at;
        color = TapTables.ColourOf(hit.name) ?? color;
        if (hit.name.Contains(TapTables.Neutral, StringComparison.Ordinal)) return;
        if (hit.GetComponent<ChackCore<TCopy>>() is { } check) check.enabled = true;
        if (crackSound != null) _audio?.PlayOneShot(crackSound);
        if (winSound != null) _audio?.PlayOneShot(winSound);
    }

    /// <summary>The penalty of a lone tap: 50 off, never below 0; the combo series ends.</summary>
    public void substractScore()
    {
        lastClickQuantity = 0;
        lastClickCount = 0;
        counterScore = TapTables.AfterPenalty(counterScore);
        CopyScore();
    }

    /// <summary>Starts the scoring step for one chain member.</summary>
    public void startScoreCalculations(GameObject toDestroy) => StartCoroutine(scoresCalculation(toDestroy));

    /// <summary>
    /// The scoring step of one chain member. The first step after a chain's checks reads the whole count,
    /// scores it and the combo; the other members' steps find 0 and only take their objects away.
    /// </summary>
    public IEnumerator scoresCalculation(GameObject toDestroy)
    {
        yield return new WaitForSeconds(0.001f);
        int n = destroyed;
        var row = FallingTapRules.Points(n);
        if (row.Points > 0)
        {
            ShowBadge(scoreParticle, objectposition - new Vector3(0, 0, 0.3f), Picture(row.Picture), color);
            scorePoints = row.Points;
            counterScore = unchecked(counterScore + row.Points);
            comboSound = ComboClip(row.ComboSound);
        }
        int badge = FallingTapRules.Combo(n, ref lastClickQuantity, ref lastClickCount);
        if (badge >= 2)
        {
            if (comboSound != null) _audio?.PlayOneShot(comboSound);
            ShowBadge(scoreParticleX, objectposition - new Vector3(0.5f, 0, 2.3f), Badge(badge), TapTables.ComboYellow);
            counterScore = unchecked(counterScore + TapTables.ComboBonus(badge, scorePoints));
        }
        if (!toDestroy.IsBeingDestroyed) Destroy(toDestroy);
        destroyed = 0;
        CopyScore();
    }

    /// <summary>Switches <paramref name="child"/> off after the duration, if it still exists.</summary>
    public IEnumerator StopAnimation(GameObject child, float duration)
    {
        yield return new WaitForSeconds(duration);
        if (!child.IsDestroyed) child.SetActive(false);
    }

    private void CopyScore()
    {
        if (_time != null && !_time.IsDestroyed) _time.counterScore = counterScore;
    }

    /// <summary>A badge from the template at a point, unrotated, showing the picture in the tint.</summary>
    public GameObject? ShowBadge(ObjectTemplate? template, Vector3 at, Material? picture, Color tint)
    {
        if (template == null) return null;
        var copy = Host.Instantiate(template);
        copy.transform.position = at;
        copy.transform.rotation = Quaternion.Identity;
        if (copy.GetComponent<MeshRenderer>() is { } r)
        {
            if (picture != null) r.sharedMaterial = picture;
            if (r.OwnMaterials() is { Length: > 0 } own && own[0] is { } m) m.color = tint;
        }
        return copy;
    }

    /// <summary>The badge picture of a points row.</summary>
    public Material? Picture(ScorePicture picture) => picture switch
    {
        ScorePicture.Wrong => score10,
        ScorePicture.P30 => score30,
        ScorePicture.P50 => score50,
        ScorePicture.P100 => score100,
        ScorePicture.P150 => score150,
        ScorePicture.P300 => score300,
        ScorePicture.P500 => score500,
        _ => null,
    };

    private AudioClip? ComboClip(int rung) => rung switch
    {
        3 => comboSound3,
        4 => comboSound4,
        5 => comboSound5,
        6 => comboSound6,
        7 => comboSound7,
        8 => comboSound8,
        10 => comboSound10,
        _ => comboSound,
    };

    /// <summary>The combo badge picture of a series count.</summary>
    public Material? Badge(int count) => count switch
    {
        2 => score2x,
        3 => score3x,
        4 => score4x,
        _ => score5x,
    };
}

using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The tap handler on "Main Camera" that Pindora and the tap games share: a press becomes a ray of 30 units,
/// and what it hits with a rigid body is handed to the game's <see cref="Tapped"/>. It keeps the level's
/// score by the points rows (<see cref="FallingTapRules"/>), the combos of equal chains in a row and the
/// penalty of a lone tap, shows the points and combo badges, and hands the score on after every change.
/// What a combo adds, what a lone tap costs, the badges' tint and where the score goes are each game's own.
/// </summary>
public abstract class ChainScoringCore : Component
{
    /// <summary>Reach (units) of the tap's ray from the camera.</summary>
    public const float RayLength = 30f;

    /// <summary>Chain members counted since the last scoring step; the first step of a chain reads and resets it.</summary>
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
    /// <summary>The colour of the points display, set by the last tap on a named kind.</summary>
    public Color color;
    public Vector3 objectposition;

    private AudioSource? _audio;

    /// <summary>The camera's audio source, which plays the game's sounds.</summary>
    public AudioSource? Voice => _audio;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        // The framework's sound switch holds for the game's own sounds as well.
        if (_audio != null && Settings.GetInt("SoundsActive", 1) == 0) _audio.mute = true;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam == null) return;
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)) return;
        var body = hit.collider.attachedRigidbody;
        if (body == null) return;
        Tapped(body.gameObject, hit.collider.transform.position);
    }

    /// <summary>What a tap on the body <paramref name="hit"/> does; <paramref name="colliderAt"/> is where its hit collider stands.</summary>
    protected abstract void Tapped(GameObject hit, Vector3 colliderAt);

    /// <summary>The score after a lone tap.</summary>
    protected abstract int AfterLoneTap(int score);

    /// <summary>What a combo badge of series count <paramref name="badge"/> adds to a chain of <paramref name="points"/>.</summary>
    protected abstract int ComboBonus(int badge, int points);

    /// <summary>The tint of the combo badges.</summary>
    protected abstract Color ComboTint { get; }

    /// <summary>Puts the tint on a badge's picture.</summary>
    protected abstract void Tint(MeshRenderer badge, Color tint);

    /// <summary>Hands the score to the level's clock.</summary>
    protected abstract void ShareScore(int score);

    /// <summary>A chain of <paramref name="chainSize"/> was counted, after its points and before its combo.</summary>
    protected virtual void Counted(int chainSize) { }

    /// <summary>The penalty of a lone tap; a lone tap also ends a combo series.</summary>
    public void substractScore()
    {
        lastClickQuantity = 0;
        lastClickCount = 0;
        counterScore = AfterLoneTap(counterScore);
        ShareScore(counterScore);
    }

    /// <summary>Starts the scoring step for one chain member.</summary>
    public void startScoreCalculations(GameObject toDestroy) => StartCoroutine(scoresCalculation(toDestroy));

    /// <summary>
    /// The scoring step of one chain member. The first step after a chain's checks reads the whole count,
    /// scores it and the combo; the other members' steps find 0 and only take their objects away.
    /// </summary>
    public IEnumerator scoresCalculation(GameObject toDestroy)
    {
        // A moment's wait: every check the chain switched on has run by then, so the count is whole.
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
        Counted(n);
        int badge = FallingTapRules.Combo(n, ref lastClickQuantity, ref lastClickCount);
        if (badge >= 2)
        {
            _audio?.PlayOneShot(comboSound);
            ShowBadge(scoreParticleX, objectposition - new Vector3(0.5f, 0, 2.3f), Badge(badge), ComboTint);
            counterScore = unchecked(counterScore + ComboBonus(badge, scorePoints));
        }
        Destroy(toDestroy);
        destroyed = 0;
        ShareScore(counterScore);
    }

    /// <summary>Switches <paramref name="child"/> off after the duration, if it still exists.</summary>
    public IEnumerator StopAnimation(GameObject child, float duration)
    {
        yield return new WaitForSeconds(duration);
        if (!child.IsDestroyed) child.SetActive(false);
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
            Tint(r, tint);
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

using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The tap handler on "Main Camera": turns a press into a ray hit, hands taps on special objects to their
/// own components, starts the chain check on a box, and keeps the level's score with its points table,
/// combos and wrong-touch penalty. The score is copied to "Time" after every change.
/// </summary>
public sealed partial class clickdetecting_script : Component
{
    /// <summary>Reach (units) of the tap's ray from the camera.</summary>
    public const float RayLength = 30f;

    public int currentGroup;
    public int currentLevel;
    /// <summary>Boxes of the chain being counted; the first scoring step of the chain reads and resets it.</summary>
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
    /// <summary>The combo sound of the last scored rung of the points table.</summary>
    public AudioClip? comboSound;
    public AudioClip? comboSound3, comboSound4, comboSound5, comboSound6, comboSound7, comboSound8, comboSound10;
    public AudioClip? disappearSound;
    public int lastClickQuantity;
    public int lastClickCount = 1;
    public int scorePoints = 30;
    /// <summary>Colour of the points display, by the colour of the tapped box.</summary>
    public Color color = Color.white;
    public Vector3 objectposition;
    /// <summary>Identical mode (set by the booster bar): the next tap makes every coloured box one colour.</summary>
    public bool identicalActive;

    /// <summary>Name parts of the coloured boxes the spawner made.</summary>
    internal static readonly string[] ColouredClones =
        { "yellow(Clone)", "pink(Clone)", "blue(Clone)", "green(Clone)", "orange(Clone)", "violet(Clone)" };
    private static readonly string[] RenamedInIdenticalMode =
        { "yellow(Clone)", "pink(Clone)", "green(Clone)", "orange(Clone)", "violet(Clone)" };

    /// <summary>The orange of the points display for orange and violet boxes.</summary>
    public static readonly Color Orange = new(1f, 0.6f, 0f);

    private AudioSource? _audio;
    private winlost_script? _time;
    private GameObject? _container;

    /// <summary>The camera's audio source, which plays the game's sounds.</summary>
    public AudioSource? Voice => _audio;

    protected override void Start()
    {
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        _audio = GetComponent<AudioSource>();
        // The framework's sound switch holds for the game's own sounds as well.
        if (_audio != null && Settings.GetInt("SoundsActive", 1) == 0) _audio.mute = true;
        _time = Find("Time")?.GetComponent<winlost_script>();
        _container = Find("Container");
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam == null) return;
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)) return;
        var body = hit.collider.attachedRigidbody;
        if (body == null) return;
        Tap(body.gameObject);
    }

    /// <summary>What a tap on <paramref name="hit"/> does, by its name.</summary>
    public void Tap(GameObject hit)
    {
        objectposition = hit.transform.position;
        string n = hit.name;
        if (identicalActive && ColouredClones.Any(c => n.Contains(c, StringComparison.Ordinal))) StartIdenticalMode();
        n = hit.name;
        color = ColourOf(n) ?? color;

        if (n.Contains("Neutral", StringComparison.Ordinal) || n.Contains("Obstacles", StringComparison.Ordinal)) return;
        if (n.Contains("Bomb", StringComparison.Ordinal) || n.Contains("MoreObjectsGenerator", StringComparison.Ordinal)
            || n.Contains("Eater", StringComparison.Ordinal) || n.Contains("Superstone", StringComparison.Ordinal))
        {
            if (hit.GetComponent<ITappedSpecial>() is { } special)
            {
                if (special is Component part) part.enabled = true;
                special.Tapped();
            }
            return;
        }
        if (n.Contains("Dynamite", StringComparison.Ordinal))
        {
            Find("HandDynamite")?.SetActive(false);
            hit.GetComponent<AudioSource>()?.Stop();
            if (disappearSound != null) _audio?.PlayOneShot(disappearSound);
            Destroy(hit);
            return;
        }
        if (hit.GetComponent<chack_script>() is { } check) check.enabled = true;
        if (crackSound != null) _audio?.PlayOneShot(crackSound);
        _audio?.PlayOneShot(winSound);
    }

    /// <summary>The points display's colour for a box name, first match; null keeps the last colour.</summary>
    public static Color? ColourOf(string name)
    {
        if (name.Contains("yellow(Clone)", StringComparison.Ordinal)) return Color.white;
        if (name.Contains("pink(Clone)", StringComparison.Ordinal)) return Color.red;
        if (name.Contains("blue(Clone)", StringComparison.Ordinal)) return Color.blue;
        if (name.Contains("green(Clone)", StringComparison.Ordinal) || name.Contains("green_Test", StringComparison.Ordinal)) return Color.green;
        if (name.Contains("orange(Clone)", StringComparison.Ordinal) || name.Contains("violet(Clone)", StringComparison.Ordinal)) return Orange;
        return null;
    }

    /// <summary>Every coloured box in the glass takes the name "blue(Clone)", so that one chain can take them all.</summary>
    private void StartIdenticalMode()
    {
        if (_container != null)
            foreach (var child in _container.transform.Children.ToArray())
            {
                var n = child.name;
                if (n.Contains("blue(Clone)", StringComparison.Ordinal)) continue;
                if (RenamedInIdenticalMode.Any(c => n.Contains(c, StringComparison.Ordinal))) child.name = "blue(Clone)";
            }
        var hand = Find("CanvasLayoutText")?.transform.Find("HandIdentical2");
        if (hand != null)
        {
            if (hand.gameObject.GetComponent<Engine.Animation>() is { } animator) animator.enabled = false;
            hand.gameObject.SetActive(false);
        }
        identicalActive = false;
    }

    /// <summary>The wrong-touch penalty, from level 21 of group 1 on; a wrong touch also ends a combo series.</summary>
    public void substractScore()
    {
        counterScore = PindoraTables.AfterWrongTouch(counterScore, currentGroup, currentLevel);
        lastClickQuantity = 0;
        lastClickCount = 0;
        CopyScore();
    }

    /// <summary>Does nothing: a hook the scene data once bound.</summary>
    public void playSadSmile(GameObject obj) { }

    /// <summary>Switches the object off after the duration, if it still exists.</summary>
    public System.Collections.IEnumerator StopAnimation(GameObject obj, float duration)
    {
        yield return new WaitForSeconds(duration);
        if (!obj.IsDestroyed) obj.SetActive(false);
    }

    private void CopyScore()
    {
        if (_time != null && !_time.IsDestroyed) _time.counterScore = counterScore;
    }

    /// <summary>Drops a points display or badge showing <paramref name="picture"/> in <paramref name="tint"/>.</summary>
    public GameObject? ShowDisplay(ObjectTemplate? template, Vector3 at, Material? picture, Color tint)
    {
        if (template == null) return null;
        var copy = Host.Instantiate(template);
        copy.transform.position = at;
        copy.transform.rotation = Quaternion.Identity;
        if (copy.GetComponent<MeshRenderer>() is { } r)
        {
            if (picture != null) r.sharedMaterial = picture;
            r.color = tint;
        }
        return copy;
    }
}

using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Pindora's tap handler on "Main Camera" (the scoring is the tap core's <see cref="ChainScoringCore"/>):
/// hands taps on special objects to their own components, starts the chain check on a box, and scores
/// by Pindora's rules: the wrong-touch penalty from level 21 of group 1 on, a combo adding its rung's points
/// for each repeat, and the first levels' hands that go once their chain is made.
/// </summary>
public sealed partial class clickdetecting_script : ChainScoringCore
{
    public int currentGroup;
    public int currentLevel;
    public AudioClip? disappearSound;
    /// <summary>Identical mode (set by the booster bar): the next tap makes every coloured box one colour.</summary>
    public bool identicalActive;

    /// <summary>Name parts of the coloured boxes the spawner made.</summary>
    internal static readonly string[] ColouredClones =
        { "yellow(Clone)", "pink(Clone)", "blue(Clone)", "green(Clone)", "orange(Clone)", "violet(Clone)" };
    private static readonly string[] RenamedInIdenticalMode =
        { "yellow(Clone)", "pink(Clone)", "green(Clone)", "orange(Clone)", "violet(Clone)" };

    /// <summary>The orange of the points display for orange and violet boxes.</summary>
    public static readonly Color Orange = new(1f, 0.6f, 0f);

    private winlost_script? _time;
    private GameObject? _container;

    /// <summary>The points display starts white, the colour of the first kind.</summary>
    public clickdetecting_script() => color = Color.white;

    protected override void Start()
    {
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        base.Start();
        _time = Find("Time")?.GetComponent<winlost_script>();
        _container = Find("Container");
    }

    protected override void Tapped(GameObject hit, Vector3 colliderAt) => Tap(hit);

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
            if (disappearSound != null) Voice?.PlayOneShot(disappearSound);
            Destroy(hit);
            return;
        }
        if (hit.GetComponent<chack_script>() is { } check) check.enabled = true;
        if (crackSound != null) Voice?.PlayOneShot(crackSound);
        Voice?.PlayOneShot(winSound);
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

    /// <summary>Does nothing: a hook the scene data once bound.</summary>
    public void playSadSmile(GameObject obj) { }
}

using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A super stone: it pulses gently, and tapped it takes every box of its colour out of "Container" and
/// has them scored as one chain together with itself. Its colour is read from its name
/// ("SuperstoneBlue(Clone)" is blue).
/// </summary>
public sealed class pingpongSuperStone : Component, ITappedSpecial
{
    public AudioClip? superstoneSound;
    public Vector3 frometh;
    public Vector3 untoeth;
    /// <summary>Seconds of one swing of the pulse; a shrink and grow takes twice as long.</summary>
    public float secondsForOneLength = 0.4f;
    /// <summary>How much (local scale, each axis) the pulse takes off at its smallest.</summary>
    public const float PulseDepth = 0.05f;

    public void Tapped() => SuperstoneClicked();

    protected override void Start()
    {
        frometh = transform.localScale;
        untoeth = frometh - new Vector3(PulseDepth);
    }

    protected override void Update() => transform.localScale = Vector3.Lerp(frometh, untoeth, moveButtonHand.Weight(Time.time, secondsForOneLength));

    /// <summary>The colour word of a stone's name: without "Clone", "Superstone" and "()" pairs, lower case.</summary>
    public static string ColourWord(string stoneName) => stoneName
        .Replace("Clone", "", StringComparison.Ordinal)
        .Replace("Superstone", "", StringComparison.Ordinal)
        .Replace("()", "", StringComparison.Ordinal)
        .ToLowerInvariant();

    /// <summary>
    /// The tap's action: the stone counts as one, every box of its colour in "Container" as one more and
    /// goes; the scoring then takes the count as a chain and removes the stone.
    /// </summary>
    public void SuperstoneClicked()
    {
        var cam = Find("Main Camera");
        var taps = cam?.GetComponent<clickdetecting_script>();
        if (taps == null)
        {
            Log.Warning("Superstone: no tap handler on \"Main Camera\"");
            return;
        }
        string colour = ColourWord(name);
        taps.destroyed++;
        if (superstoneSound != null) cam!.GetComponent<AudioSource>()?.PlayOneShot(superstoneSound, 1f);
        var container = Find("Container");
        if (container != null && colour.Length > 0)
            foreach (var child in container.transform.Children.Select(c => c.gameObject).ToList())
            {
                if (child == gameObject || child.IsDestroyed || !child.name.Contains(colour, StringComparison.Ordinal)) continue;
                taps.destroyed++;
                Sparkle(child);
                Destroy(child);
            }
        taps.startScoreCalculations(gameObject);
    }

    /// <summary>The box's own sparkles, so that the boxes the stone takes vanish as a chain's do.</summary>
    private void Sparkle(GameObject box)
    {
        if (box.GetComponent<chack_script>()?.particleEffect is not { } effect) return;
        var copy = Host.Instantiate(effect);
        copy.transform.position = box.transform.position;
    }

    /// <summary>Removes the stone.</summary>
    public void stopHandMinimize() => Destroy(gameObject);
}

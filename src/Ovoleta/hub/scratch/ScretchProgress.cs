using System.Collections;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The egg scene's controller, on the progress bar's object: follows the two covers' scratching,
/// makes the rotate buttons pulse part way, ends the scratching when enough is gone, and then splits
/// the egg (the split, its timed follow-ups and the camera zoom are in the other part of this class).
/// The tutorial flags remember for the whole run that each tutorial has been shown.
/// </summary>
public sealed partial class ScretchProgress : Component
{
    public const string HubPageName = OvoletaFirstPageScene.SceneName;
    public const string PulseParameter = "P2";
    /// <summary>The radius of the bare egg's collider once the covers are gone, in the egg's units.</summary>
    public const float BareEggRadius = 17.58f;

    private static ScretchProgress? _instance;

    public static bool b1, b2, b3, b4;

    public ScratchIt? sT1, sT2;
    public ProgressBar? UB;
    public GameObject? partical;
    public GameObject? egg;
    public GameObject? Tutorial1, Tutorial2, Tutorial3, Tutorial4;
    public GameObject? ObjectPulseButtonL, ObjectPulseButtonR;
    public GameObject? ParticalWhentheChoclate;
    public List<string> Stage1 = new(), Stage2 = new(), Stage3 = new();
    public AudioClip? ClipStep1, ClipStep2;
    /// <summary>Where the stage texts float up.</summary>
    public FloatingText? floatingScore;

    public bool isStopUpdateing;
    public bool isPlus;
    public bool isReadyToSplit;

    /// <summary>The controller of the egg scene, set when it starts.</summary>
    public static ScretchProgress? Instance => _instance;

    /// <summary>The controller of <paramref name="host"/>'s egg scene, or null where there is none.</summary>
    public static ScretchProgress? Of(EngineHost host) => _instance is { IsDestroyed: false } s && s.Host == host ? s : null;

    /// <summary>The progress now: both covers' measures over 1.6.</summary>
    public float Progress => ((sT1?.ScratchCompleted ?? 0) + (sT2?.ScratchCompleted ?? 0)) / 1.6f;

    protected override void OnEnable()
    {
        if (b1) return;
        Tutorial1?.SetActive(true);
        b1 = true;
    }

    protected override void Start()
    {
        _instance = this;
        UB = GetComponent<ProgressBar>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Scenes.LoadScene(HubPageName);
            return;
        }
        if (isStopUpdateing) return;
        float x = Progress;
        if (UB != null) UB.value = x;
        if (x > 0.4f && !isPlus)
        {
            SetPulse(true);
            isPlus = true;
        }
        if (x > 1) SkinOff();
    }

    /// <summary>Sets the pulse of both rotate buttons.</summary>
    public void SetPulse(bool on)
    {
        foreach (var b in new[] { ObjectPulseButtonL, ObjectPulseButtonR })
            b?.GetComponent<Animator>()?.SetBool(PulseParameter, on);
    }

    /// <summary>Ends the scratching at once: the covers go and the bare egg can be split a second later.</summary>
    public void SkinOff()
    {
        isStopUpdateing = true;
        if (sT1 != null) Destroy(sT1.gameObject);
        if (sT2 != null) Destroy(sT2.gameObject);
        partical?.SetActive(false);
        StartCoroutine(ReadyLater());
        if (egg != null)
        {
            Destroy(egg.GetComponent<Collider>());
            egg.AddComponent<SphereCollider>().radius = BareEggRadius;
        }
        if (!b2)
        {
            Tutorial2?.SetActive(true);
            b2 = true;
        }
        ParticalWhentheChoclate?.SetActive(true);
        ShowText(Stage1);
        GetComponent<AudioSource>()?.PlayOneShot(ClipStep1);
    }

    private IEnumerator ReadyLater()
    {
        yield return new WaitForSeconds(1f);
        isReadyToSplit = true;
    }

    private void ShowText(List<string> texts)
    {
        if (texts.Count > 0) floatingScore?.Show(texts[Random.Range(0, texts.Count)]);
    }

    internal static void ResetStatics()
    {
        _instance = null;
        b1 = b2 = b3 = b4 = false;
    }
}

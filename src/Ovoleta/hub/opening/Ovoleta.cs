using System.Collections;
using System.Numerics;
using Brenvik15Puzzle;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// The inner egg. A tap on it pops it open: 1.1 s later the gift (its toy with sparkles) comes out with
/// a magic sound, the camera zooms onto the toy, and 5.2 s after the tap the egg's mini-game is loaded
/// through the way-back loader. A game that the list does not name, or that this build lacks, leads
/// back to the hub page instead.
/// </summary>
public sealed class Ovoleta : Component
{
    public const float GiftDelay = 1.1f, GameDelay = 4.1f;

    private static Ovoleta? _instance;

    public ObjectTemplate? effects;
    public GameObject? SP;
    public ObjectTemplate? ParticalOpen, Partical;
    public GameObject? DownPart;
    public GameObject? MainEgg;
    public AudioClip? Clip;

    public bool isFinishAnimation;
    public GameObject? Gift;
    public Collider? coll;

    public static Ovoleta? Instance => _instance;

    /// <summary>Game time at which the scene is left for the egg's game (or the hub); none before the tap.</summary>
    public float? LeavesAt { get; private set; }

    public static Ovoleta? Of(EngineHost host) => _instance is { IsDestroyed: false } o && o.Host == host ? o : null;

    protected override void Start() => _instance = this;

    protected override void Update()
    {
        coll ??= GetComponent<Collider>();
        if (!HubPointer.Up(Input) || coll == null || Camera.Main(Host) is not { } cam) return;
        var ray = cam.ScreenPointToRay(HubPointer.Position(Input));
        bool hit = Physics3D.For(Host).RaycastAll(ray, float.PositiveInfinity, Physics3D.AllLayers, QueryTriggerInteraction.Collide).Any(h => h.collider == coll);
        if (!hit || CloseToturials.IsShowing(Host) || isFinishAnimation) return;
        gameObject.GetComponentInChildren<Animator>()?.SetTrigger("isPopUp");
        isFinishAnimation = true;
        LeavesAt = Time.time + GiftDelay + GameDelay;
        GetComponent<AudioSource>()?.PlayOneShot(Clip);
        StartCoroutine(GiftRoutine());
    }

    private IEnumerator GiftRoutine()
    {
        yield return new WaitForSeconds(GiftDelay);
        if (effects != null)
        {
            Gift = Instantiate(effects);
            if (AudioController.Instance is { IsDestroyed: false } sounds && sounds.Host == Host) sounds.PlaySound("magic" + Random.Range(1, 4));
            if (SP != null) Gift.transform.position = SP.transform.position;
            Gift.transform.SetParent(transform);
            StartCoroutine(OpeningEffects());
        }
        yield return new WaitForSeconds(GameDelay);
        StartGame();
    }

    private IEnumerator OpeningEffects()
    {
        yield return new WaitForSeconds(0.1f);
        if (ParticalOpen != null) Instantiate(ParticalOpen).transform.position = transform.position;
        yield return new WaitForSeconds(1.5f);
        if (Gift == null || Gift.IsDestroyed) yield break;
        if (Partical != null) Instantiate(Partical).transform.position = Gift.transform.position - new Vector3(0, 7, 0);
        Destroy(DownPart);
        var cp = Gift.transform.Find("CP");
        if (MainEgg != null)
        {
            MainEgg.transform.position = Vector3.Zero;
            MainEgg.transform.rotation = MathUtil.FromEuler(EggMeshes.RestPose);
        }
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        if (ScretchProgress.Of(Host) is { } controller) StartCoroutine(controller.ZomeCamera(0, cp ?? Gift.transform));
    }

    /// <summary>Loads the mini-game of the stored egg, or goes back to the hub page when there is none to load.</summary>
    public void StartGame()
    {
        int egg = Settings.GetInt(RayCastEgg.EggIndexKey);
        var names = LoadOvoleta.Of(Host)?.miniGamesNames;
        string? game = names != null && egg >= 0 && egg < names.Count ? names[egg] : null;
        if (string.IsNullOrEmpty(game) || Scenes.IndexOf(game) < 0)
        {
            Log.Info(game == null
                ? $"Ovoleta: egg {egg} has no mini-game in the list; back to the hub page"
                : $"Ovoleta: the mini-game \"{game}\" of egg {egg} is not in this build; back to the hub page");
            Scenes.LoadScene(ScretchProgress.HubPageName);
            return;
        }
        var loader = Camera.Main(Host)?.GetComponent<BrenvikLoadLevel>();
        if (loader != null) loader.LoadLevel(game);
        else Scenes.LoadScene(game);
    }

    internal static void ResetStatics() => _instance = null;
}

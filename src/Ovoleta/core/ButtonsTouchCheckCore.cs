using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The entry page's dispatcher: of its active button set it turns a press into "ButtonActionStart" and a
/// release into "ButtonAction" 0.23 s later, for the first button of the set whose area holds the point.
/// It places Resume and Options, and starts the game at once when the game list asked for it.
/// </summary>
public abstract class ButtonsTouchCheckCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => activeButtons.Where(b => b is { activeInHierarchy: true }).Select(b => b!.transform);

    /// <summary>Seconds from a release to its action message.</summary>
    public const float ActionDelay = 0.23f;

    /// <summary>The dispatcher whose object woke last.</summary>
    public static ButtonsTouchCheckCore<TCopy>? instance;

    public List<GameObject?> buttonsEntryPage = new();
    public List<GameObject?> buttonsOptions = new();
    /// <summary>The set that is hit-tested: one of the two above.</summary>
    public List<GameObject?> activeButtons = new();
    public GameObject? buttonResume;
    public GameObject? buttonOptions;
    public GameObject? positionButton2nd;
    public GameObject? positionButton3rd;
    public Vector3 currTouchPos;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        activeButtons = buttonsEntryPage;
        SetActiveButtons(buttonsOptions, false);
        SetActiveButtons(buttonsEntryPage, true);
        if (!HubLink.TakeStartNow()) return;
        PrefsCore<TCopy>.SetInt(Settings, "SetFlag", 0);
        StartCoroutine(AutoStart());
    }

    /// <summary>
    /// Shows or hides every button of the list. Showing the Resume button also places it and Options:
    /// Resume shows only when it is offered (<see cref="ResumeOffered"/>), and then takes the second slot.
    /// </summary>
    public static void SetActiveButtons(List<GameObject?> list, bool flag)
    {
        var dispatcher = instance;
        foreach (var button in list)
        {
            if (button == null) continue;
            button.SetActive(flag);
            if (!flag || dispatcher == null || dispatcher.IsDestroyed || button != dispatcher.buttonResume) continue;
            bool resume = ResumeOffered(dispatcher.Settings);
            button.SetActive(resume);
            var (resumeSlot, optionsSlot) = resume
                ? (dispatcher.positionButton2nd, dispatcher.positionButton3rd)
                : (dispatcher.positionButton3rd, dispatcher.positionButton2nd);
            if (resumeSlot != null) button.transform.position = resumeSlot.transform.position;
            if (optionsSlot != null && dispatcher.buttonOptions != null) dispatcher.buttonOptions.transform.position = optionsSlot.transform.position;
        }
    }

    /// <summary>
    /// Whether the entry page offers Resume: by the copy's home key where it names one (a game left by its
    /// home button), else once level 1 of group 1 has been won.
    /// </summary>
    public static bool ResumeOffered(SettingsStore store)
        => TCopy.Profile.ResumeShownByKey is { } key
            ? store.GetInt(key, 0) == 1
            : LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(store, 1) > 1;

    /// <summary>Makes <paramref name="wanted"/> the active set, hiding the other one.</summary>
    public void SwitchTo(List<GameObject?> wanted)
    {
        var other = wanted == buttonsEntryPage ? buttonsOptions : buttonsEntryPage;
        activeButtons = wanted;
        SetActiveButtons(other, false);
        SetActiveButtons(wanted, true);
    }

    protected override void Update()
    {
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        // Press and release are tested on their own: the action goes to the button under the release.
        var hit = activeButtons.FirstOrDefault(b => b != null && TouchArea.Contains(b.transform, world));
        if (hit == null) return;
        if (pointer.Press) hit.SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (pointer.Release) StartCoroutine(WaitMeAction(hit, "ButtonAction", world, ActionDelay));
    }

    /// <summary>Waits, then sends the named message with the point to the button.</summary>
    public IEnumerator WaitMeAction(GameObject go, string actionName, Vector3 touchPos, float waitSeconds)
    {
        yield return new WaitForSeconds(waitSeconds);
        if (!go.IsDestroyed) go.SendMessage(actionName, touchPos, requireReceiver: false);
    }

    /// <summary>At the end of this frame, loads the game scene: the game starts without the page being touched.</summary>
    public IEnumerator AutoStart()
    {
        yield return new WaitForEndOfFrame();
        string scene = TCopy.Profile.GameScene;
        if (Scenes.IndexOf(scene) < 0)
        {
            Log.Warning($"The game scene '{scene}' is not built; the entry page stays");
            yield break;
        }
        Scenes.LoadSceneAsync(scene);
    }

    internal static void ResetStatics() => instance = null;
}

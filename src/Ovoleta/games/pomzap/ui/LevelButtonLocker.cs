using System.Collections;
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A level button's lock: a level waits until the one before it is completed. Each time the button
/// shows it takes its state from the stored marks, and the next level to play glows.
/// </summary>
public sealed class LevelButtonLocker : Component
{
    public const string HighlightTrigger = "Highlighted", NormalState = "Normal";

    public LevelButton? level;
    public Button? button;
    public int num;
    public bool alwaysUnlocked;
    public List<GameObject> lockedElements = new(), unlockedElements = new();

    protected override void Awake()
    {
        level = GetComponent<LevelButton>();
        button = GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        num = level?.GetNumber() ?? 0;
        bool locked = IsLocked();
        foreach (var go in lockedElements) go.SetActive(locked);
        foreach (var go in unlockedElements) go.SetActive(!locked);
        if (button != null) button.enabled = !locked;
        // A glow from the last showing does not outlive the state that earned it.
        GetComponent<Animator>()?.Play(NormalState);
        StartCoroutine(Highlight());
    }

    public bool IsLocked()
    {
        if (alwaysUnlocked || num <= 1) return false;
        return Completed(num - 1) == 0;
    }

    public bool IsCheckNext() => !alwaysUnlocked && num >= 2 && Completed(num) == 0;

    public bool IsCheckNext1() => Completed(1) == 0;

    private int Completed(int n) => Settings.GetInt(SessionAssistant.CompleteKey + n.ToString(CultureInfo.InvariantCulture));

    public static void UnlockAllLevels(SettingsStore settings)
    {
        for (int n = 1; n <= LevelButton.all.Count; n++) settings.SetInt(SessionAssistant.CompleteKey + n.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>Whether the button glows: level 1 until it is completed, a later one when it is open and not completed.</summary>
    public bool ShouldGlow() => num == 1 && !IsCheckNext() ? IsCheckNext1() : IsCheckNext() && !IsLocked();

    private IEnumerator Highlight()
    {
        yield return new WaitForSeconds(0.5f);
        Log.Info(num.ToString(CultureInfo.InvariantCulture) + " " + IsCheckNext() + " " + IsLocked());
        if (ShouldGlow()) GetComponent<Animator>()?.SetTrigger(HighlightTrigger);
    }
}

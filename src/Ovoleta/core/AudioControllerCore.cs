using System.Collections;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The level-completed popup's sounds (fanfare, stars, new record, game over), filtered by the level's
/// result and played through the popup's audio source. The popup removes the records that do not belong
/// to its outcome ("Game Over" on a win, the unnamed ones on a loss) while it starts; the filter and the
/// playback wait for the end of that frame, so whichever of the two starts first, the popup's removals
/// are in before anything plays.
/// </summary>
public abstract class AudioControllerCore<TCopy> : Component, ILevelEndSounds where TCopy : IEssentialsCopy
{
    public const string NewRecord = "New Record", GameOver = "Game Over";

    /// <summary>One sound: its key, its clip and when it plays after the popup starts.</summary>
    public sealed class AudioSetting
    {
        public string key = "";
        public AudioClip? audioClip;
        /// <summary>Seconds after the start of playback.</summary>
        public float playAfterSeconds;
    }

    public static AudioControllerCore<TCopy>? instance;

    /// <summary>The records in the order they were given.</summary>
    public List<AudioSetting> audioController = new();

    protected override void Awake() => instance = this;

    protected override void Start() => StartCoroutine(InitAtEndOfFrame());

    private IEnumerator InitAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Init();
    }

    /// <summary>Index of the first record with that key, or -1.</summary>
    public int GetIndexByKey(string key) => audioController.FindIndex(r => r.key == key);

    public void RemoveKey(string key) => RemoveFirst(audioController, key);

    private static void RemoveFirst(List<AudioSetting> records, string key)
    {
        int i = records.FindIndex(r => r.key == key);
        if (i >= 0) records.RemoveAt(i);
    }

    public void RemoveUnnamed() => audioController.RemoveAll(r => r.key.Length == 0);

    /// <summary>Filters the records by the level's result and starts every one left, unless the sounds are off.</summary>
    public void Init()
    {
        Filter(audioController, LevelCompletedCore<TCopy>.hasNewRecord, LevelCompletedCore<TCopy>.stars);
        if (Settings.GetInt(FrameworkKeys.SoundsActive, 1) == 0) return;
        foreach (var record in audioController.ToArray()) StartCoroutine(PlayAfter(record.audioClip, record.playAfterSeconds));
    }

    /// <summary>Removes the new-record sound without a new record and the star sounds beyond the stars won.</summary>
    public static void Filter(List<AudioSetting> records, bool hasNewRecord, int stars)
    {
        if (!hasNewRecord) RemoveFirst(records, NewRecord);
        if (stars <= 2) RemoveFirst(records, "Star 3");
        if (stars <= 1) RemoveFirst(records, "Star 2");
        if (stars <= 0) RemoveFirst(records, "Star 1");
    }

    private IEnumerator PlayAfter(AudioClip? clip, float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    internal static void ResetStatics() => instance = null;
}

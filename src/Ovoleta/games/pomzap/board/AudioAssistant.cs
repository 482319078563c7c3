using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Plays the board's sounds by name, each at most once in a short window however many chips ask for it,
/// and the menu and board music with a one-second cross-fade. The music switch is stored under "QZ_Mute".
/// </summary>
public sealed class AudioAssistant : Component
{
    public const string MuteKey = "QZ_Mute";

    public static AudioAssistant? main;

    public AudioSource? music;
    public AudioSource? sfx;
    public float musicVolume = 1;
    public AudioClip? menuMusic, fieldMusic;
    public List<AudioClip> chipHit = new(), chipCrush = new(), swapSuccess = new(), swapFailed = new(), bombCrush = new(),
        crossBombCrush = new(), colorBombCrush = new(), createBomb = new(), createCrossBomb = new(), createColorBomb = new(),
        timeWarrning = new(), youWin = new(), youLose = new(), buy = new();
    /// <summary>The blockers' and jelly's crushes, which the board plays beside the chips' sounds.</summary>
    public List<AudioClip> blockCrush = new(), weedCrush = new(), branchCrush = new(), jellyCrush = new();

    public static readonly Dictionary<string, List<AudioClip>> data = new();
    public static readonly List<string> mixBuffer = new();
    public static float mixBufferClearDelay = 0.05f;
    public bool mute;
    public string currentTrack = "";

    private Routine? _fade;

    protected override void Awake()
    {
        main = this;
        var sources = gameObject.GetComponents<AudioSource>();
        music = sources.Count > 0 ? sources[0] : null;
        sfx = sources.Count > 1 ? sources[1] : null;
        data.Clear();
        mixBuffer.Clear();
        data["ChipHit"] = chipHit;
        data["ChipCrush"] = chipCrush;
        data["BombCrush"] = bombCrush;
        data["CrossBombCrush"] = crossBombCrush;
        data["ColorBombCrush"] = colorBombCrush;
        data["SwapSuccess"] = swapSuccess;
        data["SwapFailed"] = swapFailed;
        data["CreateBomb"] = createBomb;
        data["CreateCrossBomb"] = createCrossBomb;
        data["CreateColorBomb"] = createColorBomb;
        data["TimeWarrning"] = timeWarrning;
        data["YouWin"] = youWin;
        data["YouLose"] = youLose;
        data["Buy"] = buy;
        data["BlockCrush"] = blockCrush;
        data["WeedCrush"] = weedCrush;
        data["BranchCrush"] = branchCrush;
        data["JellyCrush"] = jellyCrush;
        StartCoroutine(Window());
        mute = Settings.GetInt(MuteKey) == 1;
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    private IEnumerator Window()
    {
        float clock = 0;
        while (true)
        {
            clock += Time.unscaledDeltaTime;
            if (clock >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                clock = 0;
            }
            yield return null;
        }
    }

    /// <summary>Plays a sound by name, unless the same one already played in this window.</summary>
    public static void Shot(string name)
    {
        var a = main;
        if (a == null || !data.TryGetValue(name, out var list) || mixBuffer.Contains(name) || list.Count == 0) return;
        mixBuffer.Add(name);
        a.sfx?.PlayOneShot(list[a.Random.Range(0, list.Count)]);
    }

    /// <summary>Switches the music to "Menu", "Field" or nothing, fading the old track out and the new one in.</summary>
    public void PlayMusic(string track)
    {
        if (!string.IsNullOrEmpty(track)) currentTrack = track;
        var clip = track == "Menu" ? menuMusic : track == "Field" ? fieldMusic : null;
        StopCoroutine(_fade);
        _fade = StartCoroutine(CrossFade(clip));
    }

    private IEnumerator CrossFade(AudioClip? clip)
    {
        if (music == null) yield break;
        float level = 1;
        if (music.clip != null)
            while (level > 0)
            {
                music.volume = level * musicVolume;
                level -= Time.unscaledDeltaTime;
                yield return null;
            }
        music.clip = clip;
        if (clip == null || mute)
        {
            music.Stop();
            yield break;
        }
        level = 0;
        if (!music.isPlaying) music.Play();
        while (level < 1)
        {
            music.volume = level * musicVolume;
            level += Time.unscaledDeltaTime;
            yield return null;
        }
        music.volume = musicVolume;
    }

    /// <summary>The music switch.</summary>
    public void MuteButton()
    {
        mute = !mute;
        Settings.SetInt(MuteKey, mute ? 1 : 0);
        Settings.Save();
        PlayMusic(mute ? "" : currentTrack);
    }
}

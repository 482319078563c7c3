using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// The game's sound: a ring of effect channels and two music channels that cross-fade. One lives while the
/// player stays in the game's scenes (names with " VXN"); the volumes last as long as it does.
/// </summary>
public sealed class SoundSpaceShooterController : Component
{
    public List<AudioClip> _audioClips = new();
    public int _audioChannels = 10;
    public float _masterVol = 0.5f, _soundVol = 1, _musicVol = 1;
    public bool _linearRollOff;
    public List<AudioSource> channels = new();
    public int channel;
    public List<AudioSource> _musicChannels = new();
    public int _musicChannel;
    public float _currentMusicVol, _fadeTo;
    public static SoundSpaceShooterController? instance;
    /// <summary>Fade step per timer tick.</summary>
    public const float FadeStep = 0.0025f;

    /// <summary>Becomes the game's controller, or steps aside when one is already there.</summary>
    protected override void Awake()
    {
        if (SaveStats.Alive(instance, Host) && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
        AddChannels();
    }

    /// <summary>The effect channels "AudioChannel N" and the two looping, silent "MusicChannel N".</summary>
    private void AddChannels()
    {
        // Distance roll-off does not apply to this flat game's sound; the flag is kept for scene data.
        for (int i = 0; i < _audioChannels; i++)
            channels.Add(Host.CreateObject("AudioChannel " + i, transform).AddComponent<AudioSource>());
        for (int i = 0; i < 2; i++)
        {
            var m = Host.CreateObject("MusicChannel " + i, transform).AddComponent<AudioSource>();
            m.loop = true;
            m.volume = 0;
            _musicChannels.Add(m);
        }
    }

    protected override void Update()
    {
        if (!Scenes.GetActiveScene().name.Contains(" VXN")) Destroy(gameObject);
    }

    protected override void OnDestroy() { if (instance == this) instance = null; }

    protected override void OnApplicationQuit() { if (instance == this) instance = null; }

    /// <summary>The game's controller, made here when a scene was opened without the game's first scene.</summary>
    public static SoundSpaceShooterController Ensure(EngineHost host)
    {
        if (SaveStats.Alive(instance, host)) return instance!;
        return host.CreateObject("Sound Space Shooter Controller").AddComponent<SoundSpaceShooterController>();
    }

    /// <summary>An effect on the game's controller, when there is one.</summary>
    public static void Effect(AudioClip? clip, float volume, float pitch) => instance?.Play(clip, volume, pitch);

    private AudioSource? NextChannel()
    {
        if (channels.Count == 0) return null;
        channel = channel < channels.Count - 1 ? channel + 1 : 0;
        return channels[channel];
    }

    public void Play(int audioClipIndex, float volume, float pitch)
    {
        var c = NextChannel();
        if (c == null || audioClipIndex < 0 || audioClipIndex >= _audioClips.Count) return;
        c.clip = _audioClips[audioClipIndex];
        Start(c, volume, pitch);
    }

    public void Play(AudioClip? clip, float volume, float pitch)
    {
        var c = NextChannel();
        if (c == null || clip == null) return;
        c.clip = clip;
        Start(c, volume, pitch);
    }

    public void Play(AudioClip? clip, float volume, float pitch, Vector3 position)
    {
        var c = NextChannel();
        if (c == null || clip == null) return;
        c.clip = clip;
        c.transform.position = position;
        Start(c, volume, pitch);
    }

    private void Start(AudioSource c, float volume, float pitch)
    {
        c.volume = _masterVol * volume * _soundVol;
        c.pitch = pitch;
        c.Play();
    }

    public void StopAll()
    {
        foreach (var c in channels) c.Stop();
    }

    /// <summary>The next music on the other channel; with fading the two channels cross over on timers.</summary>
    public void PlayMusic(AudioClip? clip, float volume, float pitch, bool fade)
    {
        if (_musicChannels.Count < 2) return;
        if (!fade) _musicChannels[_musicChannel].volume = 0;
        _currentMusicVol = volume;
        _musicChannel = 1 - _musicChannel;
        var next = _musicChannels[_musicChannel];
        next.clip = clip;
        if (fade)
        {
            _fadeTo = _masterVol * volume * _musicVol;
            CancelInvoke(nameof(FadeUpMusic));
            CancelInvoke(nameof(FadeDownMusic));
            InvokeRepeating(nameof(FadeUpMusic), 0.01f, 0.01f);
            InvokeRepeating(nameof(FadeDownMusic), 0.01f, 0.01f);
        }
        else next.volume = _masterVol * volume * _musicVol;
        next.pitch = pitch;
        if (clip == null) next.Stop(); else next.Play();
    }

    public void StopMusic(bool fade) => PlayMusic(null, 0, 1, fade);

    public void FadeUpMusic()
    {
        var c = _musicChannels[_musicChannel];
        if (c.volume < _fadeTo) c.volume = Math.Min(_fadeTo, c.volume + FadeStep);
        else CancelInvoke(nameof(FadeUpMusic));
    }

    public void FadeDownMusic()
    {
        var c = _musicChannels[1 - _musicChannel];
        if (c.volume > 0) c.volume = Math.Max(0, c.volume - FadeStep);
        else { c.Stop(); CancelInvoke(nameof(FadeDownMusic)); }
    }

    public void UpdateMusicVolume()
    {
        foreach (var c in _musicChannels) c.volume = _currentMusicVol * _masterVol * _musicVol;
    }
}

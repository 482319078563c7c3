/*
 * Plays effects and music through audio sources that it creates as child objects in Awake. Effects
 * take the next channel of a ring, which the Play overloads share through the channel index. Music
 * alternates between two looping sources: PlayMusic flips the index, and the timed fade methods
 * then work on the incoming and outgoing source. PlayMusic needs Awake to have run, whereas Play
 * does nothing while there are no channels.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>The game's own sounds: a ring of channels for effects and two music channels that cross-fade.</summary>
public sealed class SoundController : Component
{
    public List<AudioClip> _audioClips = new();
    public int _audioChannels = 10;
    public float _masterVol = 0.5f, _soundVol = 1, _musicVol = 1;
    public bool _linearRollOff;
    public AudioSource[] channels = [];
    public int channel;
    public AudioSource[] _musicChannels = [];
    public int _musicChannel;
    /// <summary>
    /// The requested music volume before the master and music levels are applied, kept so that
    /// UpdateMusicVolume can apply changed levels later.
    /// </summary>
    public float _currentMusicVol;
    public float _fadeTo;
    public static SoundController? instance;

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) Destroy(gameObject);
        else instance = this;
        channels = new AudioSource[_audioChannels];
        for (int i = 0; i < _audioChannels; i++)
            channels[i] = Host.CreateObject("AudioChannel " + i, transform).AddComponent<AudioSource>();
        _musicChannels = new AudioSource[2];
        for (int i = 0; i < 2; i++)
        {
            var source = Host.CreateObject("MusicChannel " + i, transform).AddComponent<AudioSource>();
            source.loop = true;
            source.volume = 0;
            _musicChannels[i] = source;
        }
    }

    protected override void OnApplicationQuit() => instance = null;

    public void Play(AudioClip? clip, float volume, float pitch)
    {
        if (channels.Length == 0) return;
        channel = (channel + 1) % channels.Length;
        var source = channels[channel];
        source.clip = clip;
        source.volume = _masterVol * volume * _soundVol;
        source.pitch = pitch;
        if (clip != null) source.Play();
    }

    public void Play(int clipIndex, float volume, float pitch)
    {
        if (channels.Length == 0) return;
        // An index outside the list still moves the ring on by one, but leaves the source there
        // untouched.
        if (clipIndex < 0 || clipIndex >= _audioClips.Count) { channel = (channel + 1) % channels.Length; return; }
        Play(_audioClips[clipIndex], volume, pitch);
    }

    public void Play(AudioClip? clip, float volume, float pitch, Vector3 position)
    {
        Play(clip, volume, pitch);
        if (channels.Length > 0) channels[channel].transform.position = position;
    }

    public void PlayMusic(AudioClip? clip, float volume, float pitch, bool fade)
    {
        // Has to come before the index flips, since afterwards the same expression would name the
        // incoming channel.
        if (!fade) _musicChannels[_musicChannel].volume = 0;
        _currentMusicVol = volume;
        _musicChannel = 1 - _musicChannel;
        var source = _musicChannels[_musicChannel];
        source.clip = clip;
        if (fade)
        {
            // With the default levels and a volume of 1 the target is 0.5. Steps of 0.0025 every
            // 0.01 seconds reach it from silence in about 200 ticks, or two seconds.
            _fadeTo = _masterVol * volume * _musicVol;
            InvokeRepeating(nameof(FadeUpMusic), 0.01f, 0.01f);
            InvokeRepeating(nameof(FadeDownMusic), 0.01f, 0.01f);
        }
        else source.volume = _masterVol * volume * _musicVol;
        source.pitch = pitch;
        if (clip != null) source.Play();
    }

    public void FadeUpMusic()
    {
        var source = _musicChannels[_musicChannel];
        // Each fade cancels only itself by name, so the one that finishes first leaves the other
        // running.
        if (source.volume < _fadeTo) source.volume += 0.0025f;
        else CancelInvoke(nameof(FadeUpMusic));
    }

    public void FadeDownMusic()
    {
        var other = _musicChannels[1 - _musicChannel];
        if (other.volume > 0) other.volume -= 0.0025f;
        else { other.Stop(); CancelInvoke(nameof(FadeDownMusic)); }
    }

    /// <summary>
    /// Stopping is a change to an empty clip at volume 0. With a fade, the upward part has nothing
    /// to climb and ends on its first tick, while the old music sinks to silence.
    /// </summary>
    public void StopMusic(bool fade) => PlayMusic(null, 0, 1, fade);

    public void UpdateMusicVolume()
    {
        foreach (var m in _musicChannels) m.volume = _currentMusicVol * _masterVol * _musicVol;
    }

    public void StopAll()
    {
        // Covers the effect channels only; music goes on.
        foreach (var c in channels) c.Stop();
    }
}

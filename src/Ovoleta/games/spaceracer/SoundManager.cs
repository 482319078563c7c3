using System.Collections;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The racer's one sound player: an effect source (a new effect cuts off the one playing) and a looping
/// music source, with clips found by name in two lists. The music fades out on real time, so a pause
/// of the game (time scale 0) still silences it.
/// </summary>
public sealed class SoundManager : Component
{
    public AudioClip[] sounds = Array.Empty<AudioClip>();
    public AudioClip[] music = Array.Empty<AudioClip>();
    public static SoundManager? soundMan;
    public AudioSource? sfxAudio;
    public AudioSource? musicAudio;

    /// <summary>Set while the music is paused: the looping voice is held silent rather than dropped.</summary>
    public bool musicPaused;
    private Routine? _fade;

    protected override void Awake()
    {
        if (soundMan != null && !soundMan.IsDestroyed && soundMan != this)
        {
            Log.Error("More than one SoundManager found in the scene");
            return;
        }
        soundMan = this;
        sfxAudio = gameObject.AddComponent<AudioSource>();
        musicAudio = gameObject.AddComponent<AudioSource>();
        musicAudio.loop = true;
    }

    protected override void OnDestroy()
    {
        if (soundMan == this) soundMan = null;
    }

    public static void PlaySfx(string sfxName)
    {
        if (!Active(out var man)) return;
        var clip = Find(man.sounds, sfxName);
        if (clip == null) { man.Log.Warning("No sound clip found with name " + sfxName); return; }
        man.sfxAudio!.clip = clip;
        man.sfxAudio.Play();
    }

    public static void PlaySfx(AudioClip clip)
    {
        var man = soundMan;
        if (man?.sfxAudio == null) return;
        man.sfxAudio.clip = clip;
        man.sfxAudio.Play();
    }

    public static void PlayMusic(string trackName)
    {
        if (!Active(out var man)) return;
        var source = man.musicAudio!;
        // The position goes back to the start and the volume to full before the look-up.
        source.Stop();
        source.volume = 1;
        man.musicPaused = false;
        var clip = Find(man.music, trackName);
        if (clip == null) { man.Log.Warning("No sound clip found with name " + trackName); return; }
        source.clip = clip;
        source.Play();
    }

    /// <summary>The same as <see cref="PlayMusic"/>.</summary>
    public static void PlayInrto(string trackName) => PlayMusic(trackName);

    /// <summary>Fades the music out over <paramref name="fadeTime"/> seconds of real time and pauses it; at once for 0 or less.</summary>
    public static void PauseMusic(float fadeTime)
    {
        var man = soundMan;
        if (man?.musicAudio == null) return;
        if (fadeTime <= 0) { man.Pause(); return; }
        man.StopFade();
        man._fade = man.StartCoroutine(man.FadeOut(fadeTime));
    }

    /// <summary>Full volume and the music plays on; a fade-out still running ends here.</summary>
    public static void UnpauseMusic()
    {
        var man = soundMan;
        if (man?.musicAudio == null) return;
        man.StopFade();
        man.musicPaused = false;
        man.musicAudio.volume = 1;
        if (!man.musicAudio.isPlaying) man.musicAudio.Play();
    }

    private void StopFade()
    {
        if (_fade != null) StopCoroutine(_fade);
        _fade = null;
    }

    private void Pause()
    {
        musicPaused = true;
        musicAudio!.volume = 0;
    }

    private IEnumerator FadeOut(float fadeTime)
    {
        float startVolume = musicAudio!.volume;
        double startTime = Time.realtimeSinceStartupAsDouble;
        while (true)
        {
            float f = (float)((Time.realtimeSinceStartupAsDouble - startTime) / fadeTime);
            if (f >= 1) { Pause(); _fade = null; yield break; }
            musicAudio.volume = (1 - f) * startVolume;
            yield return null;
        }
    }

    private static bool Active(out SoundManager man)
    {
        man = soundMan!;
        if (man != null && !man.IsDestroyed && man.musicAudio != null) return true;
        UpdateManager.instance?.Host.Log.Warning("Attempt to play a sound with no SoundManager in the scene");
        return false;
    }

    private static AudioClip? Find(AudioClip[] clips, string name)
    {
        foreach (var c in clips) if (c.name == name) return c;
        return null;
    }
}

/*
 * Keeps the voice number of the sound Play started, 0 meaning none, so Stop and volume changes can
 * reach it, while isPlaying is judged by the clock.
 */
namespace Engine;

/// <summary>Plays clips on its object. Stopping, disabling or destroying it stops its sound.</summary>
public sealed class AudioSource : Component
{
    private long _voice;
    private double _endsAt;
    private float _volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    public float pitch = 1f;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = MathUtil.Clamp01(value);
            if (_voice != 0) Audio.Sink.SetVolume(_voice, mute ? 0 : _volume);
        }
    }

    public bool isPlaying => _voice != 0 && (loop || Time.realtimeSinceStartupAsDouble < _endsAt);

    public void Play()
    {
        Stop();
        if (clip == null) return;
        _voice = Audio.Start(clip, mute ? 0 : _volume, pitch, loop);
        // Fixed at the start from the pitch of that moment: 2 seconds at pitch 2 end after 1. The
        // floor avoids dividing by zero.
        _endsAt = Time.realtimeSinceStartupAsDouble + clip.length / MathF.Max(0.01f, pitch);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        // The voice number is not kept, so Stop and later volume changes do not reach this sound.
        Audio.Start(oneShot, mute ? 0 : _volume * volumeScale, pitch, false);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Audio.Sink.Stop(_voice);
        _voice = 0;
    }

    protected internal override void Awake()
    {
        if (playOnAwake && enabled) Play();
    }

    protected internal override void OnDisable() => Stop();
}

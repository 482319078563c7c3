namespace Engine;

/// <summary>Sound output. With no audio device the backend's sink does nothing and never fails.</summary>
public interface IAudioSink
{
    void Play(long voice, AudioClip clip, float volume, float pitch, bool loop);
    void Stop(long voice);
    void SetVolume(long voice, float volume);
    /// <summary>The listener's pause and master volume.</summary>
    void SetListener(bool paused, float volume);
}

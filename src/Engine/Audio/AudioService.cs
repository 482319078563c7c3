/*
 * Hands each started sound to the sink under a new voice number, and sends pause and volume
 * together whenever either is set.
 */
namespace Engine;

/// <summary>The listener (pause and volume) and the record of sounds started, for tests.</summary>
public sealed class AudioService
{
    private readonly IAudioSink _sink;
    private readonly List<string> _played = new();
    private bool _pause;
    private float _volume = 1f;
    private long _nextVoice;

    internal AudioService(IAudioSink sink) => _sink = sink;

    internal IAudioSink Sink => _sink;
    public IReadOnlyList<string> Played => _played;

    public bool pause
    {
        get => _pause;
        set { _pause = value; _sink.SetListener(_pause, _volume); }
    }

    public float volume
    {
        get => _volume;
        set { _volume = MathUtil.Clamp01(value); _sink.SetListener(_pause, _volume); }
    }

    internal long Start(AudioClip clip, float vol, float pitch, bool loop)
    {
        // Counting starts at 1, leaving 0 free for a source to mean no voice.
        long voice = ++_nextVoice;
        // At 2001 names the oldest 1000 go, so positions in the list shift.
        if (_played.Count > 2000) _played.RemoveRange(0, 1000);
        _played.Add(clip.name);
        _sink.Play(voice, clip, vol, pitch, loop);
        return voice;
    }
}

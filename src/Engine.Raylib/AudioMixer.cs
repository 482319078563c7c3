using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Sound through raylib's audio device. Each clip is turned into one sound once; each voice plays an
/// alias of it, so the same clip can sound several times at once. raylib sounds don't loop, so a looping
/// voice is restarted when it has ended, checked once a frame. A converted clip goes as the GPU copies
/// do (<see cref="BackendCopies{T}"/>: its clip gone, or left behind by the scenes) once no voice plays
/// it. Without a device every call is a no-op.
/// </summary>
internal sealed unsafe class AudioMixer : IDisposable
{
    /// <summary>How many converted clips are kept; beyond it the least recently played idle ones go.</summary>
    private const int ClipLimit = 256;

    private sealed class Clip
    {
        public long Id;
        public Sound Sound;
        public long LastPlayed;
        public int Voices;
    }

    /// <summary>The converted clips by clip id, with when each was last played or sounding.</summary>
    private readonly BackendCopies<Clip> _copies = new();
    private double _now, _lastSweep;

    /// <summary>The scene load counter of the frame (<see cref="DrawData.SceneLoads"/>).</summary>
    public int Scene { get; set; }

    private sealed class Voice
    {
        public Sound Alias;
        public long ClipId;
        public bool Loop;
        /// <summary>Started while the listener was paused: it begins when the pause ends.</summary>
        public bool Pending;
    }

    private readonly Dictionary<long, Clip> _clips = new();
    private readonly Dictionary<long, Voice> _voices = new();
    private readonly List<long> _ended = new();
    private readonly HashSet<long> _refused = new();
    private readonly Log _log;
    private bool _paused;
    private long _plays;

    public AudioMixer(bool enabled, Log log)
    {
        _log = log;
        if (!enabled)
        {
            _log.Info("Audio switched off; running silent");
            return;
        }
        AlsaErrors.Quiet();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) _log.Warning("No audio device; running silent");
    }

    public bool Ready { get; }

    public void Play(long voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!Ready) return;
        Stop(voice);
        var source = ClipFor(clip);
        if (source == null) return;
        var alias = Raylib.LoadSoundAlias(source.Sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(alias, MathF.Max(0.01f, pitch));
        source.Voices++;
        source.LastPlayed = ++_plays;
        _voices[voice] = new Voice { Alias = alias, ClipId = clip.Id, Loop = loop, Pending = _paused };
        if (!_paused) Raylib.PlaySound(alias);
    }

    public void Stop(long voice)
    {
        if (!Ready || !_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(long voice, float volume)
    {
        if (Ready && _voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0, 1));
    }

    public void SetListener(bool paused, float volume)
    {
        if (!Ready) return;
        Raylib.SetMasterVolume(Math.Clamp(volume, 0, 1));
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (paused)
            {
                if (!v.Pending) Raylib.PauseSound(v.Alias);
            }
            else if (v.Pending)
            {
                v.Pending = false;
                Raylib.PlaySound(v.Alias);
            }
            else Raylib.ResumeSound(v.Alias);
        }
    }

    /// <summary>Once a frame: restarts looping voices that ended, lets finished ones go and gives back the clips no scene plays.</summary>
    public void Tick(double now)
    {
        _now = now;
        if (!Ready) return;
        if (now - _lastSweep > 1)
        {
            _lastSweep = now;
            // A sounding clip stays: its voices play from its buffer.
            _copies.Sweep(now, Scene, Free, c => c.Voices > 0);
        }
        if (_paused) return;
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Pending || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
    }

    private void Free(Clip c)
    {
        Raylib.UnloadSound(c.Sound);
        _clips.Remove(c.Id);
    }

    private Clip? ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var known))
        {
            _copies.TryUse(clip.Id, _now, Scene, out _);
            return known;
        }
        if (_refused.Contains(clip.Id)) return null;
        if (clip.Samples.Length == 0 || clip.frequency <= 0)
        {
            _refused.Add(clip.Id);
            _log.Warning($"Sound '{clip.name}' is empty; not played");
            return null;
        }
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = 1, Data = samples };
            // raylib converts the samples into its own buffer, so the pinned array may move again afterwards.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (sound.FrameCount == 0)
        {
            _refused.Add(clip.Id);
            _log.Warning($"Sound '{clip.name}' could not be loaded; not played");
            return null;
        }
        Evict();
        var entry = new Clip { Id = clip.Id, Sound = sound };
        _clips[clip.Id] = entry;
        _copies.Add(clip.Id, clip, entry, _now, Scene);
        return entry;
    }

    private void Evict()
    {
        if (_clips.Count < ClipLimit) return;
        var idle = _clips.Where(c => c.Value.Voices == 0).OrderBy(c => c.Value.LastPlayed).Take(_clips.Count - ClipLimit + 1).ToList();
        foreach (var (id, c) in idle)
        {
            Raylib.UnloadSound(c.Sound);
            _clips.Remove(id);
            _copies.Remove(id);
        }
    }

    private void Release(Voice v)
    {
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        if (_clips.TryGetValue(v.ClipId, out var c)) c.Voices--;
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var c in _clips.Values) Raylib.UnloadSound(c.Sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

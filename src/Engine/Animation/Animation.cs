namespace Engine;

/// <summary>
/// Plays named clips on its object's transform, one at a time, on game time. <see cref="clip"/> is the
/// default clip. Asking for the clip that already plays lets it go on, so a caller may ask every frame;
/// stopping leaves the object in the pose it has reached.
/// </summary>
public sealed class Animation : Component
{
    private readonly List<AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;
    private bool _loopPlaying;

    /// <summary>The clip that <see cref="Play()"/> plays; also one of the named clips.</summary>
    public AnimationClip? clip;

    /// <summary>Plays the default clip, looping, each time the component is switched on.</summary>
    public bool playAutomatically;

    public bool isPlaying => _playing != null;

    /// <summary>Makes a clip playable by its name; the first one added becomes the default clip.</summary>
    public void AddClip(AnimationClip added)
    {
        if (!_clips.Contains(added)) _clips.Add(added);
        clip ??= added;
    }

    public bool IsPlaying(string clipName) => _playing?.name == clipName;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip != null && Begin(clip);

    /// <summary>Plays the named clip; false (and a warning) when the object has no clip of that name.</summary>
    public bool Play(string clipName)
    {
        var found = Clip(clipName);
        if (found == null)
        {
            Log.Warning($"Animation on '{name}' has no clip named '{clipName}'");
            return false;
        }
        return Begin(found);
    }

    /// <summary>Plays the named clip and starts it over at its end, whether or not the clip itself loops.</summary>
    public bool PlayLooping(string clipName)
    {
        if (!Play(clipName)) return false;
        _loopPlaying = true;
        return true;
    }

    /// <summary>Switches to the named clip; the switch is immediate whatever the fade asked for.</summary>
    public bool CrossFade(string clipName, float fadeLength = 0.3f) => Play(clipName);

    public void Stop() => _playing = null;

    protected internal override void Update()
    {
        var current = _playing;
        if (current == null) return;
        _time += Time.deltaTime;
        if (_time >= current.length)
        {
            if ((current.loop || _loopPlaying) && current.length > 0) _time %= current.length;
            else
            {
                current.Sample(transform, current.length);
                _playing = null;
                return;
            }
        }
        current.Sample(transform, _time);
    }

    protected internal override void OnEnable()
    {
        if (playAutomatically && clip != null) PlayLooping(clip.name);
    }

    protected internal override void OnDisable() => _playing = null;

    private AnimationClip? Clip(string clipName)
    {
        if (clip?.name == clipName) return clip;
        return _clips.Find(c => c.name == clipName);
    }

    private bool Begin(AnimationClip next)
    {
        if (_playing == next) return true;
        AddClip(next);
        _loopPlaying = false;
        _playing = next;
        _time = 0;
        next.Sample(transform, 0);
        return true;
    }
}

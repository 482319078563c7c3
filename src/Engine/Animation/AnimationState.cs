namespace Engine;

/// <summary>
/// One named clip of an <see cref="Animation"/> player and how it plays there: its time, speed, wrap mode
/// and blend weight. The name is the player's; a clip added under another name keeps its own.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; internal set; }

    /// <summary>Seconds of the clip; speed does not change it.</summary>
    public float length => clip.length;

    /// <summary>Playback speed: 2 plays the clip in half its length, 0 holds it, a negative speed plays it backwards.</summary>
    public float speed = 1f;

    /// <summary>Seconds played since the state started, running past the length on a looping clip.</summary>
    public float time;

    public float normalizedTime
    {
        get => length > 0 ? time / length : 0;
        set => time = value * length;
    }

    /// <summary>Starts as the clip's own mode; <see cref="WrapMode.Default"/> follows the player's.</summary>
    public WrapMode wrapMode;

    /// <summary>Share of the pose while blending; a fade moves it toward its target. A stopped state rests at 1, so one switched on by hand shows fully.</summary>
    public float weight = 1f;

    /// <summary>Whether the state plays (and so counts in the pose).</summary>
    public bool enabled;

    // The fade in progress: where the weight goes, how fast, and whether the state stops on arriving at zero.
    internal float TargetWeight = 1f;
    internal float FadeRate;
    internal bool StopWhenFaded;
    // Started and not yet stepped: its first step passes its first instant, so an event at 0 is called.
    internal bool Fresh;
}

using System.Collections;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>A button's press feedback: its sounds, while the sound switch is on, and its animations.</summary>
public abstract class AnimationSoundControllerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>One sound of the feedback.</summary>
    public sealed class audioSetting
    {
        public AudioClip? audioClip;
        /// <summary>Seconds after the press.</summary>
        public float playAfterSeconds;
    }

    /// <summary>One animation of the feedback, switched to by its clip's name.</summary>
    public sealed class animationSetting
    {
        public AnimationClip? animation;
        /// <summary>Seconds after the press.</summary>
        public float playAfterSeconds;
    }

    public List<audioSetting> audioController = new();
    public List<animationSetting> animationController = new();

    /// <summary>"ButtonActionStart", sent on a press inside the button.</summary>
    public void ButtonActionStart()
    {
        if (Settings.GetInt(FrameworkKeys.SoundsActive, 1) == 1)
            foreach (var sound in audioController) StartCoroutine(Sound(sound.audioClip, sound.playAfterSeconds));
        foreach (var anim in animationController) StartCoroutine(Switch(anim.animation, anim.playAfterSeconds));
    }

    private IEnumerator Sound(AudioClip? clip, float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private IEnumerator Switch(AnimationClip? clip, float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        if (clip != null) GetComponent<Engine.Animation>()?.CrossFade(clip.name, 0);
    }
}

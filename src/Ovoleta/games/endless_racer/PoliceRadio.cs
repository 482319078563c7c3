using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>On the object named "PoliceRadio": the police radio's messages, one at a time.</summary>
public sealed class PoliceRadio : Component
{
    public AudioSource? PoliceRadioAudio;
    public List<AudioClip> PoliceRadioClips = new();

    /// <summary>Plays one random message unless one is playing.</summary>
    public void PlayRadioClip()
    {
        if (PoliceRadioAudio == null || PoliceRadioAudio.isPlaying || PoliceRadioClips.Count == 0) return;
        PoliceRadioAudio.clip = PoliceRadioClips[Random.Range(0, PoliceRadioClips.Count)];
        PoliceRadioAudio.Play();
    }
}

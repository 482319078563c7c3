using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Sets its volume slider from an audio source of a named object as the screen opens.</summary>
public sealed class AudioSourceSlider : Component
{
    public string audioSourceHolderName = "";
    public int audioSourceIndex;

    protected override void Start()
    {
        if (audioSourceHolderName.Length == 0 || Find(audioSourceHolderName) is not { } holder || GetComponent<Slider>() is not { } slider) return;
        var sources = holder.GetComponents<AudioSource>();
        if (audioSourceIndex >= 0 && audioSourceIndex < sources.Count) slider.SetValueWithoutNotify(sources[audioSourceIndex].volume);
    }
}

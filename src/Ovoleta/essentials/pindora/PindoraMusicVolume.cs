using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora music's loudness follows the options page's volume slider (50 % unless moved).</summary>
public sealed class PindoraMusicVolume : Component
{
    public string sliderName = "Volume";

    protected override void Update()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        float percent = EntryPage.GetFloat(Settings, sliderName, 50);
        source.volume = Math.Clamp(percent, 0, 100) / 100f;
    }
}

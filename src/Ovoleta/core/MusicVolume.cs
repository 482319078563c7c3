using Engine;

namespace Ovoleta.Essentials;

/// <summary>The music's loudness follows the options page's volume slider, read through the copy's store.</summary>
public sealed class MusicVolume : Component
{
    /// <summary>The slider's value in percent (50 unless moved).</summary>
    public Func<SettingsStore, float> Read = _ => 50;

    protected override void Update()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        source.volume = Math.Clamp(Read(Settings), 0, 100) / 100f;
    }
}

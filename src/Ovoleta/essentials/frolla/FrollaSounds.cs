using Engine;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla framework pages' sounds, made once on first use: a bright jelly "blip" on every press.</summary>
public static class FrollaSounds
{
    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        var b = Buffer(0.14f);
        Note(b, 0, 0.05f, Hz(79), 0.45f, Voice.Triangle, release: 0.07f, slideTo: Hz(91));
        return Clip("frolla_click", b);
    });

    public static AudioClip Click => _click.Value;
}

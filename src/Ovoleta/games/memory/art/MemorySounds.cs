using Engine;
using Ovoleta.Games.Shared;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace BrenvikInAppMemory;

/// <summary>The memory game's sounds under the names it plays them by: a card's flip and flip back, a found pair, and a solved table; the buttons' blips are the puzzles' shared ones.</summary>
public static class MemorySounds
{
    public const string Flip = "inapp_memory_flip", Won = "inapp_memory_won", Correct = "inapp_memory_correct", FlipBack = "inapp_memory_flipback";

    private static readonly Lazy<AudioClip[]> _clips = new(() => new[]
    {
        Clip(Flip, new Synth(0.1f).Noise(0, 0.06f, 0.5f, 0.3f, 3).Tone(0, 0.06f, 900, 1300, 0.3f, Wave.Triangle).Done(0.5f)),
        Clip(FlipBack, new Synth(0.12f).Noise(0, 0.07f, 0.5f, 0.4f, 5).Tone(0, 0.08f, 800, 500, 0.3f, Wave.Triangle).Done(0.45f)),
        Clip(Correct, new Synth(0.5f).Arpeggio(0, 0.08f, 0.3f, 0.4f, Wave.Bell, Note(7), Note(11), Note(14)).Done(0.6f)),
        Clip(Won, new Synth(1.2f).Arpeggio(0, 0.1f, 0.35f, 0.4f, Wave.Bell, Note(3), Note(7), Note(10), Note(15)).Tone(0.4f, 0.8f, Note(15), volume: 0.3f, wave: Wave.Triangle, vibrato: 5).Done(0.7f)),
    }.Concat(MenuSounds.Clips).ToArray());

    public static AudioClip[] Clips => _clips.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
}

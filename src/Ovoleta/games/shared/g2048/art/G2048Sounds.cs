using Engine;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>The 2048 games' sounds: a soft swish for every move, a bright run for a new level and a falling tune at game over.</summary>
public static class G2048Sounds
{
    public static readonly Lazy<AudioClip> Move = new(() => new AudioClip("g2048_move",
        new Ovoleta.Hub.Synth(0.12f).Noise(0, 0.09f, 0.35f, 0.5f, 7).Tone(0, 0.08f, 500, 760, 0.25f, Wave.Triangle).Done(0.45f), Rate));

    public static readonly Lazy<AudioClip> NewLevel = new(() => new AudioClip("g2048_new_level",
        new Ovoleta.Hub.Synth(0.9f).Arpeggio(0, 0.09f, 0.35f, 0.4f, Wave.Bell, Note(3), Note(7), Note(10), Note(15)).Done(0.7f), Rate));

    public static readonly Lazy<AudioClip> GameOver = new(() => new AudioClip("g2048_game_over",
        new Ovoleta.Hub.Synth(1.0f).Arpeggio(0, 0.16f, 0.4f, 0.4f, Wave.Triangle, Note(7), Note(3), Note(0), Note(-5)).Done(0.6f), Rate));
}

/*
 * Synthesizes the game's sounds in code. Clips and Music are separate lazy lists: the first read
 * of either fills float buffers with notes and wraps them as named clips, and later reads return
 * the same list. One makes a short effect from a callback that writes its notes, while Loop builds
 * a four-bar tune from a note pattern.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikAirHockey_InApp;

/// <summary>The game's clips under the names its components play them by, and two music loops, made at start.</summary>
public static class AirHockeySounds
{
    private static readonly Lazy<List<AudioClip>> _clips = new(MakeClips);
    private static readonly Lazy<List<AudioClip>> _music = new(() => new List<AudioClip> { Loop("air_hockey_music_1", new[] { 60, 64, 67, 72, 67, 64 }, 0.22f), Loop("air_hockey_music_2", new[] { 57, 60, 64, 69, 64, 62 }, 0.26f) });

    public static List<AudioClip> Clips => _clips.Value;
    public static List<AudioClip> Music => _music.Value;

    private static List<AudioClip> MakeClips() => new()
    {
        One("menu_select", 0.12f, b => { Note(b, 0, 0.05f, Hz(76), 0.5f, Voice.Triangle); Note(b, 0.05f, 0.05f, Hz(83), 0.5f, Voice.Triangle); }),
        One("menu_cancel", 0.14f, b => Note(b, 0, 0.1f, Hz(64), 0.5f, Voice.Triangle, slideTo: Hz(57))),
        One("border_hit", 0.08f, b => Note(b, 0, 0.03f, Hz(55), 0.5f, Voice.Square, release: 0.04f)),
        One("paddle_hit", 0.1f, b => { Note(b, 0, 0.03f, Hz(45), 0.7f, Voice.Sine, release: 0.05f); Note(b, 0, 0.02f, Hz(72), 0.3f, Voice.Triangle); }),
        One("puck_hit", 0.07f, b => Note(b, 0, 0.02f, Hz(79), 0.4f, Voice.Triangle, release: 0.04f)),
        One("goal", 0.9f, b => { int[] n = { 72, 76, 79, 84 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.12f, 0.18f, Hz(n[i]), 0.45f, Voice.Bell, release: 0.25f); }),
        One("placing_puck", 0.3f, b => Note(b, 0, 0.2f, Hz(84), 0.35f, Voice.Sine, slideTo: Hz(72))),
        One("game_start", 0.6f, b => { int[] n = { 67, 72, 76 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.13f, 0.14f, Hz(n[i]), 0.45f, Voice.Square); }),
    };

    private static AudioClip One(string name, float seconds, Action<float[]> fill)
    {
        // The extra 0.2 seconds leaves room for a note's release to die away past the nominal
        // length.
        var b = Buffer(seconds + 0.2f);
        fill(b);
        return Clip(name, b);
    }

    private static AudioClip Loop(string name, int[] notes, float beat)
    {
        int bars = 4;
        // No tail is added here, so the clip ends just where the next beat would fall and can
        // repeat in time: 0.22 seconds by 6 notes by 4 bars gives 5.28 seconds.
        var b = Buffer(beat * notes.Length * bars);
        for (int bar = 0; bar < bars; bar++)
            for (int i = 0; i < notes.Length; i++)
            {
                float at = (bar * notes.Length + i) * beat;
                // The pattern plays twice as written, then 5 and then 7 note numbers higher,
                // before a repeat returns to the start.
                int shift = bar == 2 ? 5 : bar == 3 ? 7 : 0;
                Note(b, at, beat * 0.7f, Hz(notes[i] + shift), 0.18f, Voice.Triangle);
                // With six notes a bar the bass sounds on the first and fourth, 24 below the
                // pattern's first note; at 1.5 beats long it ends before the next is due.
                if (i % 3 == 0) Note(b, at, beat * 1.5f, Hz(notes[0] + shift - 24), 0.22f, Voice.Sine);
            }
        return Clip(name, b);
    }
}

using Engine;
using static Ovoleta.Essentials.SoundSynth;

namespace RazaridozeGame;

/// <summary>The clip makers both template games share: a one-shot and a four-bar music loop over a bass.</summary>
public static class TemplateSounds
{
    public static AudioClip One(string name, float seconds, Action<float[]> fill)
    {
        var b = Buffer(seconds + 0.2f);
        fill(b);
        return Clip(name, b);
    }

    /// <summary>Four bars of the tune, each moved by its shift in semitones, the bass two octaves down on every other note.</summary>
    public static AudioClip Loop(string name, int[] notes, float beat, int[] barShifts, float length, float volume, Voice voice)
    {
        var b = Buffer(beat * notes.Length * barShifts.Length);
        for (int bar = 0; bar < barShifts.Length; bar++)
            for (int i = 0; i < notes.Length; i++)
            {
                float at = (bar * notes.Length + i) * beat;
                int shift = barShifts[bar];
                Note(b, at, beat * length, Hz(notes[i] + shift), volume, voice);
                if (i % 2 == 0) Note(b, at, beat * 0.9f, Hz(notes[0] + shift - 24), 0.2f, Voice.Sine);
            }
        return Clip(name, b);
    }
}

using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Shared;

/// <summary>
/// The puzzle buttons' blips, which the 15-puzzle and the memory game both play: a bright pop for a press
/// and a falling blip for a press let go elsewhere.
/// </summary>
public static class MenuSounds
{
    public const string Select = "menu_select", Cancel = "menu_cancel";

    private static readonly Lazy<AudioClip[]> _clips = new(() => new[]
    {
        new AudioClip(Select, new Synth(0.16f).Tone(0, 0.12f, 660, 990, 0.5f, Wave.Triangle).Done(0.6f), Rate),
        new AudioClip(Cancel, new Synth(0.2f).Tone(0, 0.16f, 520, 330, 0.5f, Wave.Triangle).Done(0.5f), Rate),
    });

    public static AudioClip[] Clips => _clips.Value;
}

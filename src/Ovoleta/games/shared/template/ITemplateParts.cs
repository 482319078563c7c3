using Engine;

namespace RazaridozeGame;

/// <summary>
/// One template game's own parts for the template's scene builder: its closed components, so that each
/// game's objects carry its own types (and each game's statics stay its own), and the colours and music of
/// its look.
/// </summary>
public interface ITemplateParts<TTwin> where TTwin : ITemplateTwin
{
    static abstract LoadLevelCore<TTwin> Loader();
    static abstract SelectButtonCore<TTwin> Selected();
    static abstract SoundSwitchCore<TTwin> SoundSwitch();
    static abstract TextByPlatformCore<TTwin> ByPlatform();
    static abstract GlobalMusicCore<TTwin> MusicKeeper();

    static abstract AudioClip Music { get; }
    /// <summary>What the camera clears to behind the game's backdrop.</summary>
    static abstract Color Sky { get; }
    /// <summary>The colour of the game's name and of its GAME OVER.</summary>
    static abstract Color Accent { get; }
    /// <summary>The shadow under the titles and the prompt.</summary>
    static abstract Color Ink { get; }
    /// <summary>The prompt's face and the high score.</summary>
    static abstract Color Cream { get; }
    /// <summary>The plate of the buttons that go on (play, resume, again).</summary>
    static abstract Color Button { get; }
    /// <summary>The plate of the others (sound, pause, menu).</summary>
    static abstract Color ButtonDark { get; }
    /// <summary>The score's plate.</summary>
    static abstract Color Panel { get; }
    /// <summary>The tint over the game under the pause and game-over layers; the layers set its opacity.</summary>
    static abstract Color Dim { get; }
}

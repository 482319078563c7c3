/*
 * Supplies the shared template with this game's own component types, music and colours. Both
 * scenes name it as a type argument of TemplateScenes, and its members are static, so no instance
 * is needed and the constructor is private.
 */
using Engine;
using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's components, colours and music for the template's scene builder.</summary>
public sealed class SpinnardParts : ITemplateParts<SpinnardTwin>
{
    private SpinnardParts() { }

    /// <summary>
    /// Each factory returns a new component; the subclasses add nothing, but give the template's
    /// generic types a concrete class.
    /// </summary>
    public static LoadLevelCore<SpinnardTwin> Loader() => new SPWLoadLevel();
    public static SelectButtonCore<SpinnardTwin> Selected() => new SPWSelectButton();
    public static SoundSwitchCore<SpinnardTwin> SoundSwitch() => new SPWToggleSound();
    public static TextByPlatformCore<SpinnardTwin> ByPlatform() => new SPWTextByPlatform();
    public static GlobalMusicCore<SpinnardTwin> MusicKeeper() => new SPWGlobalMusic();

    public static AudioClip Music => SpinnardArt.Music;
    public static Color Sky => SpinnardArt.Sky;
    public static Color Accent => SpinnardArt.Accent;
    public static Color Ink => SpinnardArt.Ink;
    public static Color Cream => SpinnardArt.Cream;
    public static Color Button => SpinnardArt.Button;
    public static Color ButtonDark => SpinnardArt.ButtonDark;
    public static Color Panel => SpinnardArt.Panel;
    public static Color Dim => SpinnardArt.Dim;
}

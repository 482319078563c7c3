/*
 * Hands the shared scene templates this game's own components, colours and music, through static
 * members reached by type argument. The methods build a new component on each call, while the
 * properties pass on values held by ThornholdPalette and ThornholdSounds.
 */
using Engine;
using RazaridozeGame;
using ThornholdGame.Types;

namespace ThornholdGame;

/// <summary>The lane shooter's components, colours and music for the template's scene builder.</summary>
public sealed class ThornholdParts : ITemplateParts<ThornholdTwin>
{
    /// <summary>
    /// Nobody needs an instance: the class serves as a type argument, as in the menu scene's alias.
    /// </summary>
    private ThornholdParts() { }

    public static LoadLevelCore<ThornholdTwin> Loader() => new TNGLoadLevel();
    public static SelectButtonCore<ThornholdTwin> Selected() => new TNGSelectButton();
    public static SoundSwitchCore<ThornholdTwin> SoundSwitch() => new TNGToggleSound();
    public static TextByPlatformCore<ThornholdTwin> ByPlatform() => new TNGTextByPlatform();
    public static GlobalMusicCore<ThornholdTwin> MusicKeeper() => new TNGGlobalMusic();

    /// <summary>
    /// The first read builds the clip; later reads return the same one.
    /// </summary>
    public static AudioClip Music => ThornholdSounds.Music;
    public static Color Sky => ThornholdPalette.Sky;
    public static Color Accent => ThornholdPalette.Shot;
    public static Color Ink => ThornholdPalette.Ink;
    public static Color Cream => ThornholdPalette.Cream;
    public static Color Button => ThornholdPalette.Button;
    public static Color ButtonDark => ThornholdPalette.ButtonDark;
    public static Color Panel => ThornholdPalette.Panel;
    public static Color Dim => ThornholdPalette.Dim;
}

using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The car puzzle's level-completed popup: the season's panel with the smiling red car on top, gold stars
/// with a chime each, the record rosette and the counted score, and Menu, Reload and Next below. Next and
/// Reload hand the new level to the loader, which builds it in this scene.
/// </summary>
public static class JamvalePopup
{
    private static readonly Lazy<PopupArt<JamvaleCopy>> Art = new(() => new PopupArt<JamvaleCopy>
    {
        WinPanel = JamvaleLevelEndArt.Panel(Seasons.SUMMER), FailPanel = JamvaleLevelEndArt.FailPanel,
        HappyCharacter = JamvaleLevelEndArt.HappyCar, SadCharacter = JamvaleLevelEndArt.SadCar,
        Star = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.Star), StarEmpty = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.StarEmpty),
        NewRecord = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.NewRecord), ButtonMenu = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.PopupMenu),
        ButtonReload = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.PopupReload), ButtonNext = JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.PopupNext),
        Backdrop = Color.Rgb(70, 60, 110), Sounds = Sounds,
    });

    public static ObjectTemplate Template => _template.Value;

    private static readonly Lazy<ObjectTemplate> _template = new(() => PopupBuilder<JamvaleCopy>.Template(JamvaleKit.Instance, Art.Value, Finish));

    /// <summary>The popup's sound list: the win, a chime per star, the record jingle.</summary>
    public static List<AudioControllerCore<JamvaleCopy>.AudioSetting> Sounds() => new()
    {
        new() { key = "", audioClip = JamvaleLevelEndSounds.Win, playAfterSeconds = 0 },
        new() { key = "Star 1", audioClip = JamvaleLevelEndSounds.Chime(1), playAfterSeconds = 0.55f },
        new() { key = "Star 2", audioClip = JamvaleLevelEndSounds.Chime(2), playAfterSeconds = 0.9f },
        new() { key = "Star 3", audioClip = JamvaleLevelEndSounds.Chime(3), playAfterSeconds = 1.25f },
        new() { key = AudioControllerCore<JamvaleCopy>.NewRecord, audioClip = JamvaleLevelEndSounds.Jingle, playAfterSeconds = 1.7f },
    };

    private static void Finish(GameObject root)
    {
        var panel = root.GetComponent<LevelCompleted>()!;
        // The win's picture is the season's, which the win has just chosen.
        if (LevelCompleted.backgroundTexture != null) panel.winTexture = LevelCompleted.backgroundTexture;
        foreach (var nav in root.GetComponentsInChildren<NavigationButtons>(includeInactive: true))
            FrameworkObjects<JamvaleCopy>.PressFeedback(JamvaleKit.Instance, nav.gameObject, JamvaleLevelEndSounds.Click);
    }
}

using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The copy's own closed classes, for the shared page builders: each copy names once which of its types
/// goes on an object, so that one builder makes every copy's pages with that copy's statics.
/// </summary>
public abstract class CopyKit<TCopy> where TCopy : IEssentialsCopy
{
    public abstract TextToolCore<TCopy> AddTextTool(GameObject on);
    public abstract LevelManagerCore<TCopy> AddLevelManager(GameObject on);
    public abstract GroupPageCore<TCopy> AddGroupPage(GameObject on);
    public abstract GroupCore<TCopy> AddGroup(GameObject on);
    public abstract PrevNextButtonCore<TCopy> AddPageArrow(GameObject on);
    public abstract BackToGroupsCore<TCopy> AddBackToGroups(GameObject on);
    public abstract ButtonEntryPageCore<TCopy> AddEntryPageButton(GameObject on);
    public abstract AnimationSoundControllerCore<TCopy> AddPressFeedback(GameObject on);
    public abstract LevelManagerToolCore<TCopy> AddLevelManagerTool(GameObject on);
    public abstract QuitButtonControllerCore<TCopy> AddQuitController(GameObject on);
    public abstract CameraRatioCore<TCopy> AddCameraRatio(GameObject on);
    public abstract GradientBackgroundCore<TCopy> AddGradientBackground(GameObject on);
    public abstract EntryPageCore<TCopy> AddEntryPage(GameObject on);
    public abstract EntryPageToolCore<TCopy> AddEntryPageTool(GameObject on);
    public abstract TestManagerCore<TCopy> AddTestManager(GameObject on);
    public abstract TestValuesCore<TCopy> AddTestValues(GameObject on);
    public abstract BrenvikTestBannerCore<TCopy> AddTestBanner(GameObject on);
    public abstract MusicControllerCore<TCopy> AddMusicController(GameObject on);
    public abstract ButtonsTouchCheckCore<TCopy> AddButtonsTouchCheck(GameObject on);
    public abstract ButtonStartCore<TCopy> AddStartButton(GameObject on);
    public abstract ButtonResumeCore<TCopy> AddResumeButton(GameObject on);
    public abstract ButtonOptionsCore<TCopy> AddOptionsButton(GameObject on);
    public abstract ButtonBackCore<TCopy> AddBackButton(GameObject on);
    public abstract ButtonCheckBoxCore<TCopy> AddCheckBox(GameObject on);
    public abstract SliderCore<TCopy> AddSlider(GameObject on);
    public abstract ClickCore<TCopy> AddClick(GameObject on);
    public abstract TouchControllerCore<TCopy> AddTouchController(GameObject on);
    public abstract LevelCompletedCore<TCopy> AddLevelCompleted(GameObject on);
    public abstract NavigationButtonsCore<TCopy> AddNavigationButtons(GameObject on);
    public abstract AudioControllerCore<TCopy> AddAudioController(GameObject on);
    /// <summary>The copy's named-parts component for a level tile, or null where tiles are read by child order.</summary>
    public virtual LevelTileCore? AddLevelTile(GameObject on) => null;
    /// <summary>The template the popup creates the copy's level logger from.</summary>
    public abstract ObjectTemplate LevelLogTemplate { get; }
}

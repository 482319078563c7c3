/*
 * Lets the shared page builders create this game's own component classes without naming them. A
 * builder holds the kit through its base type, passes in an object and gets back the component as
 * its core type, which it can then set up. Closing the core types over VexlumeCopy ties them to
 * this game's profile and gives their generic statics a separate set from other copies. The entry
 * page and the level manager scene both pass the one shared instance.
 */
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The falling-block game's classes, for the shared page builders.
/// </summary>
public sealed class VexlumeKit : CopyKit<VexlumeCopy>
{
    /// <summary>
    /// One instance is enough, since the overrides keep nothing between calls and work only on the
    /// object they are given.
    /// </summary>
    public static VexlumeKit Instance { get; } = new();

    /// <summary>
    /// The method only attaches the component; setting its fields is left to the caller, as with
    /// the other Add methods here.
    /// </summary>
    public override TextToolCore<VexlumeCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<VexlumeCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<VexlumeCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<VexlumeCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    /// <summary>
    /// The tile's core type is not generic, so the returned type carries no copy parameter and no
    /// link to VexlumeCopy.
    /// </summary>
    public override LevelTileCore AddLevelTile(GameObject on) => on.AddComponent<Level>();
    public override PrevNextButtonCore<VexlumeCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<VexlumeCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    /// <summary>
    /// The level manager scene searches for ButtonEntryPage by this exact class when it redirects
    /// the home buttons to the hub, so another class here would be missed there.
    /// </summary>
    public override ButtonEntryPageCore<VexlumeCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<VexlumeCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<VexlumeCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    /// <summary>
    /// The level manager scene also fetches this component as QuitButtonController to change how
    /// Back decides; a different class would leave that setting untouched without an error.
    /// </summary>
    public override QuitButtonControllerCore<VexlumeCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<VexlumeCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<VexlumeCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<VexlumeCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<VexlumeCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    /// <summary>
    /// Besides the builders, the level manager scene calls this directly, behind the developer
    /// switch, and then moves the returned window down.
    /// </summary>
    public override TestManagerCore<VexlumeCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<VexlumeCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<VexlumeCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<VexlumeCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<VexlumeCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<VexlumeCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<VexlumeCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<VexlumeCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<VexlumeCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<VexlumeCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<VexlumeCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<VexlumeCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<VexlumeCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    public override LevelCompletedCore<VexlumeCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<VexlumeCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<VexlumeCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Unlike the methods above, this hands over a template to make objects from and attaches
    /// nothing.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

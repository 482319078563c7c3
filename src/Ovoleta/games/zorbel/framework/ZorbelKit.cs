// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel copy's classes, for the shared page builders.</summary>
public sealed class ZorbelKit : CopyKit<ZorbelCopy>
{
    /// <summary>
    /// The Zorbel scenes hand this one object to the page builders and ZorbelCopy.Kit returns the
    /// same one. The class adds no fields besides it, so a reset of the copy's statics has nothing
    /// in this class to put back.
    /// </summary>
    public static ZorbelKit Instance { get; } = new();

    /// <summary>
    /// The Add overrides all work alike: a shared builder knows only the Core type, and the
    /// override decides which Zorbel class is attached to the given object and hands it back under
    /// that Core type. The ZorbelCopy type argument has to match, so a component closed over
    /// another game's copy does not compile here.
    /// </summary>
    public override TextToolCore<ZorbelCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<ZorbelCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<ZorbelCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<ZorbelCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    /// <summary>
    /// The method is named for the role and the class for its buttons: a page arrow is a
    /// PrevNextButton.
    /// </summary>
    public override PrevNextButtonCore<ZorbelCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<ZorbelCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<ZorbelCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    /// <summary>
    /// Press feedback is the AnimationSoundController; here too the role and the class go by
    /// different names.
    /// </summary>
    public override AnimationSoundControllerCore<ZorbelCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<ZorbelCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    public override QuitButtonControllerCore<ZorbelCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<ZorbelCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<ZorbelCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<ZorbelCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<ZorbelCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    /// <summary>
    /// ZorbelLevelManagerScene does not go through this method for its own unlock window: it
    /// creates a TestManager directly, and only when the developer switch is on.
    /// </summary>
    public override TestManagerCore<ZorbelCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<ZorbelCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<ZorbelCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<ZorbelCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<ZorbelCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<ZorbelCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<ZorbelCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<ZorbelCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<ZorbelCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<ZorbelCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<ZorbelCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<ZorbelCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<ZorbelCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    /// <summary>
    /// The caller gets the Core type, so it sees the template as LogObject; LogTemplate, the second
    /// name for the same value, needs a LevelCompleted reference.
    /// </summary>
    public override LevelCompletedCore<ZorbelCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<ZorbelCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<ZorbelCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Looked up on each read and not kept in the kit, so a change of the template in
    /// BrenvikLevelLogs shows at the next read.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

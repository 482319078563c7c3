// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor copy's classes, for the shared page builders.</summary>
public sealed class ChattorKit : CopyKit<ChattorCopy>
{
    /// <summary>
    /// ChattorCopy.Kit and both info pages hand out this one instance; the kit has no fields of its
    /// own beyond it.
    /// </summary>
    public static ChattorKit Instance { get; } = new();

    /// <summary>
    /// Each Add method puts the Chattor subclass on the object it is given and returns it as the
    /// shared base type. The page builders know only the base types, so a component swapped here
    /// changes on the pages they build without touching them.
    /// </summary>
    public override TextToolCore<ChattorCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<ChattorCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<ChattorCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<ChattorCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<ChattorCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    /// <summary>
    /// This one leads from the level page to the group pages, while the next leads from the level
    /// manager to the entry page; swapping them would still look plausible but send the player
    /// elsewhere.
    /// </summary>
    public override BackToGroupsCore<ChattorCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<ChattorCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    /// <summary>
    /// The method is named after its role and the class after its parts, so search for
    /// AnimationSoundController to find the behaviour.
    /// </summary>
    public override AnimationSoundControllerCore<ChattorCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<ChattorCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    public override QuitButtonControllerCore<ChattorCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<ChattorCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<ChattorCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<ChattorCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<ChattorCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    public override TestManagerCore<ChattorCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<ChattorCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<ChattorCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<ChattorCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    /// <summary>
    /// The dispatcher added here also offers its activeButtons as buttonsTransforms, and both names
    /// reach the same list.
    /// </summary>
    public override ButtonsTouchCheckCore<ChattorCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<ChattorCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<ChattorCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<ChattorCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<ChattorCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<ChattorCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    /// <summary>
    /// Slider means the class of this namespace, which C# finds before any type of that name
    /// brought in by the using lines.
    /// </summary>
    public override SliderCore<ChattorCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<ChattorCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<ChattorCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    public override LevelCompletedCore<ChattorCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<ChattorCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<ChattorCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Unlike the Add methods, this attaches nothing: it passes on the template held by
    /// BrenvikLevelLogs.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

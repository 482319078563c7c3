/*
 * Binds the shared page builders to Frolla's own component classes. The entry, how-to-play, finish
 * and level manager scenes pass the one Instance to their generic builder, which is typed on
 * FrollaCopy only and so reaches the Frolla classes through this kit. An Add method puts a new
 * component on the object it is given and returns it as its core type; LevelLogTemplate hands out
 * a template instead.
 */
using Engine;
using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla copy's classes, for the shared page builders.</summary>
public sealed class FrollaKit : CopyKit<FrollaCopy>
{
    /// <summary>
    /// Made once, when the type is initialised, and shared by the scenes; the kit declares no state
    /// of its own, so the pages can't affect one another through it.
    /// </summary>
    public static FrollaKit Instance { get; } = new();

    /// <summary>
    /// Short names such as TextTool, Group or Slider bind to this namespace's classes first,
    /// because C# searches the enclosing namespace before the using directives above it.
    /// </summary>
    public override TextToolCore<FrollaCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<FrollaCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<FrollaCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<FrollaCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<FrollaCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<FrollaCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<FrollaCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<FrollaCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<FrollaCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    public override QuitButtonControllerCore<FrollaCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<FrollaCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<FrollaCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<FrollaCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<FrollaCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    /// <summary>
    /// FrollaLevelManagerScene.Build names TestManager itself in scene.Create, under the developer
    /// switch, so a change of class here has to be made there too.
    /// </summary>
    public override TestManagerCore<FrollaCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<FrollaCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<FrollaCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    /// <summary>
    /// The returned core type hides stopMusicFromOptions, which only forwards to stopFromOptions;
    /// both names read and write the same value.
    /// </summary>
    public override MusicControllerCore<FrollaCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<FrollaCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<FrollaCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<FrollaCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<FrollaCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<FrollaCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<FrollaCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<FrollaCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<FrollaCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<FrollaCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    /// <summary>
    /// LevelCompleted.LogTemplate likewise forwards to the core's LogObject, so setting either one
    /// replaces the other.
    /// </summary>
    public override LevelCompletedCore<FrollaCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<FrollaCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<FrollaCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

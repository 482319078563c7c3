// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet copy's classes, for the shared page builders.</summary>
public sealed class NubbetKit : CopyKit<NubbetCopy>
{
    /// <summary>
    /// The one shared kit, which the Nubbet page scenes and NubbetCopy.Kit hand out. It holds no
    /// fields of its own, so sharing it between scenes carries nothing over from one page to the
    /// next.
    /// </summary>
    public static NubbetKit Instance { get; } = new();

    /// <summary>
    /// Each Add method attaches the Nubbet subclass to the object passed in and returns it as its
    /// shared core type. Shared builders can thus set up a page without naming a Nubbet class,
    /// while the object carries the concrete type, so a replacement here must still derive from
    /// that core.
    /// </summary>
    public override TextToolCore<NubbetCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<NubbetCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<NubbetCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<NubbetCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<NubbetCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<NubbetCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<NubbetCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<NubbetCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<NubbetCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    public override QuitButtonControllerCore<NubbetCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<NubbetCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<NubbetCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<NubbetCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<NubbetCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    /// <summary>
    /// The level manager scene does not go through this method for its unlock window: it creates a
    /// TestManager itself when the developer switch is on. A change of class here must be repeated
    /// there.
    /// </summary>
    public override TestManagerCore<NubbetCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<NubbetCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<NubbetCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    /// <summary>
    /// The Nubbet class adds stopMusicFromOptions, which reads and writes the core's
    /// stopFromOptions, so code using either name sees the same value.
    /// </summary>
    public override MusicControllerCore<NubbetCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    /// <summary>
    /// Its buttonsTransforms is likewise another name for the core's activeButtons; assigning it
    /// replaces the set that is hit-tested.
    /// </summary>
    public override ButtonsTouchCheckCore<NubbetCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<NubbetCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<NubbetCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<NubbetCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<NubbetCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<NubbetCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<NubbetCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<NubbetCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<NubbetCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    /// <summary>
    /// The popup's LogTemplate passes straight through to the core's LogObject, so setting one sets
    /// both.
    /// </summary>
    public override LevelCompletedCore<NubbetCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<NubbetCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<NubbetCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Unlike the Add methods, this attaches nothing: it gives the level logger's template and
    /// leaves its use to the caller. It is read from BrenvikLevelLogs on each access, not kept in
    /// the kit.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

/*
 * Lets the shared, generic page builders create Pindora's own component classes without knowing
 * them. The entry page, the level manager and the framework helpers hand the one Instance to a
 * builder, which calls an Add method with a game object; the method attaches the Pindora class and
 * returns it as its shared Core type. The kit holds no state of its own, and its Add methods do
 * not look for a component that is already there, so that question is left to the caller.
 */
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora copy's classes, for the shared page builders.</summary>
public sealed class PindoraKit : CopyKit<PindoraCopy>
{
    /// <summary>
    /// Created once with the class and shared by the scenes and helpers, which is harmless as long
    /// as the kit stays without fields that change.
    /// </summary>
    public static PindoraKit Instance { get; } = new();

    public override TextToolCore<PindoraCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<PindoraCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<PindoraCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<PindoraCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<PindoraCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<PindoraCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<PindoraCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<PindoraCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<PindoraCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    /// <summary>
    /// PindoraFrameworkObjects.AddQuitController casts the shared helper's result to
    /// QuitButtonController, so attaching another class here would make that cast fail at run time.
    /// </summary>
    public override QuitButtonControllerCore<PindoraCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<PindoraCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<PindoraCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<PindoraCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<PindoraCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    public override TestManagerCore<PindoraCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<PindoraCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<PindoraCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<PindoraCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<PindoraCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<PindoraCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<PindoraCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<PindoraCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<PindoraCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<PindoraCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<PindoraCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<PindoraCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<PindoraCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    public override LevelCompletedCore<PindoraCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<PindoraCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    /// <summary>
    /// The level-completed popup does not come through here: PindoraFrameworkObjects.AddPopupSounds
    /// adds AudioController directly, so a change of class has to be made in both places.
    /// </summary>
    public override AudioControllerCore<PindoraCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// The one member that hands out a template instead of attaching a component; it is read anew
    /// on each access, not stored here.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

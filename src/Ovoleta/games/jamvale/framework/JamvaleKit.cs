/*
 * Lets generic builder code put this game's components on objects without naming their types. The
 * entry and level-manager scenes pass the one shared Instance to their builders, which see it as a
 * CopyKit of JamvaleCopy. Each Add override that succeeds attaches a sealed class of this copy to
 * the object it is given and returns that component as its generic core type. The kit has no
 * fields of its own besides Instance and sets no order of calls. The log template is handed over
 * as it is, and a request for a quit controller ends in an exception.
 */
using Engine;
using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>
/// The Jamvale copy's classes, for the shared page and popup builders. The copy has no Back-key controller
/// of its own: its entry page takes Back itself, and elsewhere the shell's leaving controller does.
/// </summary>
public sealed class JamvaleKit : CopyKit<JamvaleCopy>
{
    /// <summary>
    /// Created once, when the class's statics initialise, and shared by the scenes. Anything stored
    /// on the kit would therefore carry over from one scene build to the next.
    /// </summary>
    public static JamvaleKit Instance { get; } = new();

    /// <summary>
    /// The type argument of AddComponent decides what is attached, while the caller sees only the
    /// core. Swapping a class here changes it for every builder that goes through the kit.
    /// </summary>
    public override TextToolCore<JamvaleCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<JamvaleCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<JamvaleCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<JamvaleCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<JamvaleCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<JamvaleCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<JamvaleCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<JamvaleCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<JamvaleCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    /// <summary>
    /// Goes together with HasQuitController = false in JamvaleCopy.Profile. If that setting were
    /// turned on without a component to return here, a builder asking for the controller would stop
    /// with this exception.
    /// </summary>
    public override QuitButtonControllerCore<JamvaleCopy> AddQuitController(GameObject on)
        => throw new NotSupportedException("The Jamvale copy has no Back-key controller: the shell's leaving controller takes Back");
    public override CameraRatioCore<JamvaleCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<JamvaleCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<JamvaleCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<JamvaleCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    public override TestManagerCore<JamvaleCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    public override TestValuesCore<JamvaleCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<JamvaleCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<JamvaleCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<JamvaleCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<JamvaleCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<JamvaleCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<JamvaleCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<JamvaleCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<JamvaleCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<JamvaleCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<JamvaleCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<JamvaleCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    public override LevelCompletedCore<JamvaleCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<JamvaleCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<JamvaleCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Takes no object and attaches nothing: each read passes on the template BrenvikLevelLogs has
    /// at that moment.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom copy's classes, for the shared page builders.</summary>
public sealed class GillomKit : CopyKit<GillomCopy>
{
    /// <summary>
    /// Built once, when the type is first used, and handed by the Gillom scenes to the shared
    /// builders. The kit adds no fields of its own, so this one object can serve all of those
    /// pages.
    /// </summary>
    public static GillomKit Instance { get; } = new();

    /// <summary>
    /// The Add methods share one pattern: put the Gillom subclass on the given object and return it
    /// as its generic core. A builder written for any copy can then set the part up without naming
    /// a Gillom class, while the object still carries the concrete type. None of them looks for a
    /// component that is already there, so a second call asks for a second one.
    /// </summary>
    public override TextToolCore<GillomCopy> AddTextTool(GameObject on) => on.AddComponent<TextTool>();
    public override LevelManagerCore<GillomCopy> AddLevelManager(GameObject on) => on.AddComponent<LevelManager>();
    public override GroupPageCore<GillomCopy> AddGroupPage(GameObject on) => on.AddComponent<GroupPage>();
    public override GroupCore<GillomCopy> AddGroup(GameObject on) => on.AddComponent<Group>();
    public override PrevNextButtonCore<GillomCopy> AddPageArrow(GameObject on) => on.AddComponent<PrevNextButton>();
    public override BackToGroupsCore<GillomCopy> AddBackToGroups(GameObject on) => on.AddComponent<BackToGroups>();
    public override ButtonEntryPageCore<GillomCopy> AddEntryPageButton(GameObject on) => on.AddComponent<ButtonEntryPage>();
    public override AnimationSoundControllerCore<GillomCopy> AddPressFeedback(GameObject on) => on.AddComponent<AnimationSoundController>();
    public override LevelManagerToolCore<GillomCopy> AddLevelManagerTool(GameObject on) => on.AddComponent<LevelManagerTool>();
    /// <summary>
    /// The concrete type matters here: it adds activateLayoutInScene, which reads and writes the
    /// core's activatePageInScene. A value the builder sets through the returned core is therefore
    /// the one seen under the Gillom name.
    /// </summary>
    public override QuitButtonControllerCore<GillomCopy> AddQuitController(GameObject on) => on.AddComponent<QuitButtonController>();
    public override CameraRatioCore<GillomCopy> AddCameraRatio(GameObject on) => on.AddComponent<CameraRatio>();
    public override GradientBackgroundCore<GillomCopy> AddGradientBackground(GameObject on) => on.AddComponent<GradientBackground>();
    public override EntryPageCore<GillomCopy> AddEntryPage(GameObject on) => on.AddComponent<EntryPage>();
    public override EntryPageToolCore<GillomCopy> AddEntryPageTool(GameObject on) => on.AddComponent<EntryPageTool>();
    public override TestManagerCore<GillomCopy> AddTestManager(GameObject on) => on.AddComponent<TestManager>();
    /// <summary>
    /// As with the quit controller, the subclass only gives a core property a second name:
    /// levelCompletedGameObj and levelCompletedObject are one value, not two that must be kept
    /// equal.
    /// </summary>
    public override TestValuesCore<GillomCopy> AddTestValues(GameObject on) => on.AddComponent<TestValues>();
    public override BrenvikTestBannerCore<GillomCopy> AddTestBanner(GameObject on) => on.AddComponent<BrenvikTestBanner>();
    public override MusicControllerCore<GillomCopy> AddMusicController(GameObject on) => on.AddComponent<MusicController>();
    public override ButtonsTouchCheckCore<GillomCopy> AddButtonsTouchCheck(GameObject on) => on.AddComponent<ButtonsTouchCheck>();
    public override ButtonStartCore<GillomCopy> AddStartButton(GameObject on) => on.AddComponent<ButtonStart>();
    public override ButtonResumeCore<GillomCopy> AddResumeButton(GameObject on) => on.AddComponent<ButtonResume>();
    public override ButtonOptionsCore<GillomCopy> AddOptionsButton(GameObject on) => on.AddComponent<ButtonOptions>();
    public override ButtonBackCore<GillomCopy> AddBackButton(GameObject on) => on.AddComponent<ButtonBack>();
    public override ButtonCheckBoxCore<GillomCopy> AddCheckBox(GameObject on) => on.AddComponent<ButtonCheckBox>();
    public override SliderCore<GillomCopy> AddSlider(GameObject on) => on.AddComponent<Slider>();
    public override ClickCore<GillomCopy> AddClick(GameObject on) => on.AddComponent<Click>();
    public override TouchControllerCore<GillomCopy> AddTouchController(GameObject on) => on.AddComponent<TouchController>();
    public override LevelCompletedCore<GillomCopy> AddLevelCompleted(GameObject on) => on.AddComponent<LevelCompleted>();
    public override NavigationButtonsCore<GillomCopy> AddNavigationButtons(GameObject on) => on.AddComponent<NavigationButtons>();
    public override AudioControllerCore<GillomCopy> AddAudioController(GameObject on) => on.AddComponent<AudioController>();
    /// <summary>
    /// Unlike the methods above, this adds nothing to an object. It hands over a template, and
    /// looks it up again at each read instead of keeping a copy in the kit.
    /// </summary>
    public override ObjectTemplate LevelLogTemplate => BrenvikLevelLogs.Template;
}

/*
 * Supplies the shared page builders with this game's own component types. A builder that knows
 * only the core classes calls one of the Add methods with an object; the override attaches the
 * concrete class and hands it back typed as its core base, so the builder can go on setting it up
 * without naming the class. The kit holds no state besides its single instance.
 */
using Engine;
using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla copy's classes, for the shared page builders.</summary>
public sealed class FrollaKit : CopyKit<FrollaCopy>
{
    /// <summary>
    /// Created once when the class is first used; one instance serves all callers, since the
    /// methods work only on the object passed in.
    /// </summary>
    public static FrollaKit Instance { get; } = new();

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
}

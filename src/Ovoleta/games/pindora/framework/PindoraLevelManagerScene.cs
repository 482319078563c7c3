using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The Pindora level manager: group cards on gliding pages, then the candy-box levels of a group with
/// their numbers and stars. Both layouts are in the scene; the one that fits the window is shown.
/// </summary>
public sealed class PindoraLevelManagerScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_Level_Manager";
    public const string ToolName = BackDecision.ManagerTool;
    public const string LevelPageName = BackDecision.LevelPage;
    /// <summary>The scene every level plays; level 1 of group 1 shows the how-to-play page first.</summary>
    public const string GameScene = Ovoleta.Games.Pindora.PindoraGameScene.SceneName;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => LevelSelectionBuilder<PindoraCopy>.Build(scene, PindoraKit.Instance, PindoraMenuArt.Set);
}

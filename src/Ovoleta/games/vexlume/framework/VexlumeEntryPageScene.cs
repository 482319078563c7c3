using Engine;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// "Vexlume_Entry_Page": the game's title over a pile of its blocks, and the Start, Resume and Options
/// buttons; Options shows the sound and music switches and the way back. Back here leaves the game for
/// the hub.
/// </summary>
public sealed class VexlumeEntryPageScene : SceneDefinition
{
    public const string SceneName = "Vexlume_Entry_Page";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<VexlumeCopy>.Build(scene, VexlumeKit.Instance, VexlumeEntryArt.Set);
}

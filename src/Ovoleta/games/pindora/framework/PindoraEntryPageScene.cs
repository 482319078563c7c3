using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The Pindora entry page: the title on its ribbon over a pile of the game's boxes, and the Start, Resume
/// and Options buttons; Options shows the sound and music boxes, the volume slider and the way back.
/// The game list's arrows at the screen's edges lead to the next and the previous game.
/// Back here leaves the game for the hub. The layout that fits the window is built by the page's tool.
/// </summary>
public sealed class PindoraEntryPageScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_Entry_Page";
    public const string ToolName = EntryPageBuilder<PindoraCopy>.ToolName;
    public const string VolumeSlider = EntryPageBuilder<PindoraCopy>.VolumeSlider;
    /// <summary>Label size on the 960-pixel reference screen.</summary>
    public const int LabelSize = EntryPageBuilder<PindoraCopy>.LabelSize;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<PindoraCopy>.Build(scene, PindoraKit.Instance, PindoraEntryArt.Set);
}

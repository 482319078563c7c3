using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>
/// The Frolla entry page: the title on its jelly plate over a glass filling with drops, and the Start,
/// Resume and Options buttons; Options shows the sound and music boxes, the volume slider and the way back.
/// Back here leaves the game for the hub.
/// </summary>
public sealed class FrollaEntryPageScene : SceneDefinition
{
    public const string SceneName = "Frolla_InApp_Entry_Page";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<FrollaCopy>.Build(scene, FrollaKit.Instance, TapEntryArt<FrollaCopy>.Set);
}

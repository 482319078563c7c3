// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>
/// The Gillom entry page: the title on its jelly plate over a glass filling with drops, and the Start,
/// Resume and Options buttons; Options shows the sound and music boxes, the volume slider and the way back.
/// Back here leaves the game for the hub.
/// </summary>
public sealed class GillomEntryPageScene : SceneDefinition
{
    public const string SceneName = "Gillom_InApp_Entry_Page";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<GillomCopy>.Build(scene, GillomKit.Instance, TapEntryArt<GillomCopy>.Set);
}

// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>
/// The Nubbet entry page: the title on its jelly plate over a glass filling with drops, and the Start,
/// Resume and Options buttons; Options shows the sound and music boxes, the volume slider and the way back.
/// Back here leaves the game for the hub.
/// </summary>
public sealed class NubbetEntryPageScene : SceneDefinition
{
    public const string SceneName = "Nubbet_InApp_Entry_Page";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => EntryPageBuilder<NubbetCopy>.Build(scene, NubbetKit.Instance, TapEntryArt<NubbetCopy>.Set);
}

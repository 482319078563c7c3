// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Nubbet
{
    /// <summary>The Nubbet level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<NubbetCopy> { }

    /// <summary>The Nubbet kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<NubbetCopy> { }

    /// <summary>The Nubbet spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<NubbetCopy> { }

    /// <summary>The Nubbet tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<NubbetCopy> { }

    /// <summary>The chain check of one Nubbet object.</summary>
    public sealed class chack_script : ChackCore<NubbetCopy> { }

    /// <summary>A Nubbet effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<NubbetCopy> { }

    /// <summary>A Nubbet heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<NubbetCopy> { }

    /// <summary>A Nubbet figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<NubbetCopy> { }

    /// <summary>A Nubbet looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<NubbetCopy> { }

    /// <summary>A hidden Nubbet effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<NubbetCopy> { }

    /// <summary>A Nubbet figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<NubbetCopy> { }

    /// <summary>A Nubbet effect that ends itself after its time.</summary>
    public sealed class NubbetAutoDestruct : AutoDestructCore<NubbetCopy> { }

    /// <summary>The Nubbet game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<NubbetCopy> { }

    /// <summary>The Nubbet level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<NubbetCopy> { }

    /// <summary>The Nubbet background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<NubbetCopy> { }

    /// <summary>The view test of the Nubbet decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }

    /// <summary>The Nubbet skin's components for the scene builder.</summary>
    public sealed class NubbetSkin : ITapSkin<NubbetCopy>
    {
        private NubbetSkin() { }

        public static WinLostCore<NubbetCopy> Clock() => new winlost_script();
        public static KillerCore<NubbetCopy> Killer() => new killer_script();
        public static SpawnerCore<NubbetCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<NubbetCopy> Taps() => new clickdetecting_script();
        public static ChackCore<NubbetCopy> Check() => new chack_script();
        public static ExplodeCore<NubbetCopy> Explode() => new explode();
        public static CanvasTextCore<NubbetCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<NubbetCopy> Figure() => new animObject();
        public static AnimationLoopCore<NubbetCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<NubbetCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<NubbetCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<NubbetCopy> AutoDestruct() => new NubbetAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<NubbetCopy> Bootstrap() => new LoadAssetManager();
        public static SwitchContainersCore<NubbetCopy> Switch() => new BrenvikGamePackage_Nubbet.switchContainers();
        public static GuiScriptCore<NubbetCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<NubbetCopy> Backgrounds() => new changeBackground();
    }
}

namespace BrenvikGamePackage_Nubbet
{
    /// <summary>The Nubbet container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<NubbetCopy> { }
}

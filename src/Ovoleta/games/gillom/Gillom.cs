// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Gillom
{
    /// <summary>The Gillom level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<GillomCopy> { }

    /// <summary>The Gillom kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<GillomCopy> { }

    /// <summary>The Gillom spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<GillomCopy> { }

    /// <summary>The Gillom tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<GillomCopy> { }

    /// <summary>The chain check of one Gillom object.</summary>
    public sealed class chack_script : ChackCore<GillomCopy> { }

    /// <summary>A Gillom effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<GillomCopy> { }

    /// <summary>A Gillom heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<GillomCopy> { }

    /// <summary>A Gillom figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<GillomCopy> { }

    /// <summary>A Gillom looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<GillomCopy> { }

    /// <summary>A hidden Gillom effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<GillomCopy> { }

    /// <summary>A Gillom figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<GillomCopy> { }

    /// <summary>A Gillom effect that ends itself after its time.</summary>
    public sealed class GillomAutoDestruct : AutoDestructCore<GillomCopy> { }

    /// <summary>The Gillom game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<GillomCopy> { }

    /// <summary>The Gillom level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<GillomCopy> { }

    /// <summary>The Gillom background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<GillomCopy> { }

    /// <summary>The view test of the Gillom decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }

    /// <summary>The Gillom skin's components for the scene builder.</summary>
    public sealed class GillomSkin : ITapSkin<GillomCopy>
    {
        private GillomSkin() { }

        public static WinLostCore<GillomCopy> Clock() => new winlost_script();
        public static KillerCore<GillomCopy> Killer() => new killer_script();
        public static SpawnerCore<GillomCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<GillomCopy> Taps() => new clickdetecting_script();
        public static ChackCore<GillomCopy> Check() => new chack_script();
        public static ExplodeCore<GillomCopy> Explode() => new explode();
        public static CanvasTextCore<GillomCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<GillomCopy> Figure() => new animObject();
        public static AnimationLoopCore<GillomCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<GillomCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<GillomCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<GillomCopy> AutoDestruct() => new GillomAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<GillomCopy> Bootstrap() => new LoadAssetManager();
        public static SwitchContainersCore<GillomCopy> Switch() => new BrenvikGamePackage_Gillom.switchContainers();
        public static GuiScriptCore<GillomCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<GillomCopy> Backgrounds() => new changeBackground();
    }
}

namespace BrenvikGamePackage_Gillom
{
    /// <summary>The Gillom container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<GillomCopy> { }
}

// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Zorbel
{
    /// <summary>The Zorbel level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<ZorbelCopy> { }

    /// <summary>The Zorbel kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<ZorbelCopy> { }

    /// <summary>The Zorbel spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<ZorbelCopy> { }

    /// <summary>The Zorbel tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<ZorbelCopy> { }

    /// <summary>The chain check of one Zorbel object.</summary>
    public sealed class chack_script : ChackCore<ZorbelCopy> { }

    /// <summary>A Zorbel effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<ZorbelCopy> { }

    /// <summary>A Zorbel heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<ZorbelCopy> { }

    /// <summary>A Zorbel figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<ZorbelCopy> { }

    /// <summary>A Zorbel looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<ZorbelCopy> { }

    /// <summary>A hidden Zorbel effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<ZorbelCopy> { }

    /// <summary>A Zorbel figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<ZorbelCopy> { }

    /// <summary>A Zorbel effect that ends itself after its time.</summary>
    public sealed class ZorbelAutoDestruct : AutoDestructCore<ZorbelCopy> { }

    /// <summary>The Zorbel game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<ZorbelCopy> { }

    /// <summary>The Zorbel level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<ZorbelCopy> { }

    /// <summary>The Zorbel background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<ZorbelCopy> { }

    /// <summary>The view test of the Zorbel decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }

    /// <summary>The Zorbel skin's components for the scene builder.</summary>
    public sealed class ZorbelSkin : ITapSkin<ZorbelCopy>
    {
        private ZorbelSkin() { }

        public static WinLostCore<ZorbelCopy> Clock() => new winlost_script();
        public static KillerCore<ZorbelCopy> Killer() => new killer_script();
        public static SpawnerCore<ZorbelCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<ZorbelCopy> Taps() => new clickdetecting_script();
        public static ChackCore<ZorbelCopy> Check() => new chack_script();
        public static ExplodeCore<ZorbelCopy> Explode() => new explode();
        public static CanvasTextCore<ZorbelCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<ZorbelCopy> Figure() => new animObject();
        public static AnimationLoopCore<ZorbelCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<ZorbelCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<ZorbelCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<ZorbelCopy> AutoDestruct() => new ZorbelAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<ZorbelCopy> Bootstrap() => new LoadAssetManager();
        public static SwitchContainersCore<ZorbelCopy> Switch() => new BrenvikGamePackage_Zorbel.switchContainers();
        public static GuiScriptCore<ZorbelCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<ZorbelCopy> Backgrounds() => new changeBackground();
    }
}

namespace BrenvikGamePackage_Zorbel
{
    /// <summary>The Zorbel container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<ZorbelCopy> { }
}

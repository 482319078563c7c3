using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<FrollaCopy> { }

    /// <summary>The Frolla kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<FrollaCopy> { }

    /// <summary>The Frolla spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<FrollaCopy> { }

    /// <summary>The Frolla tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<FrollaCopy> { }

    /// <summary>The chain check of one Frolla object.</summary>
    public sealed class chack_script : ChackCore<FrollaCopy> { }

    /// <summary>A Frolla effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<FrollaCopy> { }

    /// <summary>A Frolla heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<FrollaCopy> { }

    /// <summary>A Frolla figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<FrollaCopy> { }

    /// <summary>A Frolla looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<FrollaCopy> { }

    /// <summary>A hidden Frolla effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<FrollaCopy> { }

    /// <summary>A Frolla figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<FrollaCopy> { }

    /// <summary>A Frolla effect that ends itself after its time.</summary>
    public sealed class FrollaAutoDestruct : AutoDestructCore<FrollaCopy> { }

    /// <summary>The Frolla game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<FrollaCopy> { }

    /// <summary>The Frolla level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<FrollaCopy> { }

    /// <summary>The Frolla background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<FrollaCopy> { }

    /// <summary>The view test of the Frolla decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }

    /// <summary>The Frolla skin's components for the scene builder.</summary>
    public sealed class FrollaSkin : ITapSkin<FrollaCopy>
    {
        private FrollaSkin() { }

        public static WinLostCore<FrollaCopy> Clock() => new winlost_script();
        public static KillerCore<FrollaCopy> Killer() => new killer_script();
        public static SpawnerCore<FrollaCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<FrollaCopy> Taps() => new clickdetecting_script();
        public static ChackCore<FrollaCopy> Check() => new chack_script();
        public static ExplodeCore<FrollaCopy> Explode() => new explode();
        public static CanvasTextCore<FrollaCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<FrollaCopy> Figure() => new animObject();
        public static AnimationLoopCore<FrollaCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<FrollaCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<FrollaCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<FrollaCopy> AutoDestruct() => new FrollaAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<FrollaCopy> Bootstrap() => new LoadAssetManager();
        public static SwitchContainersCore<FrollaCopy> Switch() => new BrenvikGamePackage_Frolla.switchContainers();
        public static GuiScriptCore<FrollaCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<FrollaCopy> Backgrounds() => new changeBackground();
    }
}

namespace BrenvikGamePackage_Frolla
{
    /// <summary>The Frolla container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<FrollaCopy> { }
}

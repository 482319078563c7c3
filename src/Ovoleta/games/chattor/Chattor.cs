// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Chattor
{
    /// <summary>The Chattor level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<ChattorCopy> { }

    /// <summary>The Chattor kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<ChattorCopy> { }

    /// <summary>The Chattor spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<ChattorCopy> { }

    /// <summary>The Chattor tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<ChattorCopy> { }

    /// <summary>The chain check of one Chattor object.</summary>
    public sealed class chack_script : ChackCore<ChattorCopy> { }

    /// <summary>A Chattor effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<ChattorCopy> { }

    /// <summary>A Chattor heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<ChattorCopy> { }

    /// <summary>A Chattor figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<ChattorCopy> { }

    /// <summary>A Chattor looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<ChattorCopy> { }

    /// <summary>A hidden Chattor effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<ChattorCopy> { }

    /// <summary>A Chattor figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<ChattorCopy> { }

    /// <summary>A Chattor effect that ends itself after its time.</summary>
    public sealed class ChattorAutoDestruct : AutoDestructCore<ChattorCopy> { }

    /// <summary>The Chattor game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<ChattorCopy> { }

    /// <summary>The Chattor level label of the immediate-mode interface.</summary>
    public sealed class gui_script : GuiScriptCore<ChattorCopy> { }

    /// <summary>The Chattor background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<ChattorCopy> { }

    /// <summary>The view test of the Chattor decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }

    /// <summary>The Chattor skin's components for the scene builder.</summary>
    public sealed class ChattorSkin : ITapSkin<ChattorCopy>
    {
        private ChattorSkin() { }

        public static WinLostCore<ChattorCopy> Clock() => new winlost_script();
        public static KillerCore<ChattorCopy> Killer() => new killer_script();
        public static SpawnerCore<ChattorCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<ChattorCopy> Taps() => new clickdetecting_script();
        public static ChackCore<ChattorCopy> Check() => new chack_script();
        public static ExplodeCore<ChattorCopy> Explode() => new explode();
        public static CanvasTextCore<ChattorCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<ChattorCopy> Figure() => new animObject();
        public static AnimationLoopCore<ChattorCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<ChattorCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<ChattorCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<ChattorCopy> AutoDestruct() => new ChattorAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<ChattorCopy> Bootstrap() => new LoadAssetManager();
        public static SwitchContainersCore<ChattorCopy> Switch() => new BrenvikGamePackage_Chattor.switchContainers();
        public static GuiScriptCore<ChattorCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<ChattorCopy> Backgrounds() => new changeBackground();
    }
}

namespace BrenvikGamePackage_Chattor
{
    /// <summary>The Chattor container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<ChattorCopy> { }
}

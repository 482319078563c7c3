// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Nubbet
{
    /// <summary>The Nubbet skin's components for the scene builder.</summary>
    public sealed class NubbetSkin : ITapSkin<NubbetCopy>
    {
        /// <summary>
        /// No instance can be made from outside, and none is needed: NubbetGameScene passes this
        /// class as a type argument to the shared scene builder, and all its factories are static.
        /// </summary>
        private NubbetSkin() { }

        /// <summary>
        /// Like the factories below, it makes a new component on each call and attaches it to
        /// nothing. The return type is the shared core, so the caller need not know the Nubbet
        /// class.
        /// </summary>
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
        /// <summary>
        /// This class sits in its own namespace, so it needs its full name here, unlike the other
        /// Nubbet components.
        /// </summary>
        public static SwitchContainersCore<NubbetCopy> Switch() => new BrenvikGamePackage_Nubbet.switchContainers();
        public static GuiScriptCore<NubbetCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<NubbetCopy> Backgrounds() => new changeBackground();
    }
}

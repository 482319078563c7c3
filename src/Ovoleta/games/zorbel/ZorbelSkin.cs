// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Zorbel
{
    /// <summary>The Zorbel skin's components for the scene builder.</summary>
    public sealed class ZorbelSkin : ITapSkin<ZorbelCopy>
    {
        /// <summary>
        /// The class serves only as a type argument of the scene builder, which a static class
        /// could not be; the private constructor keeps other code from making instances.
        /// </summary>
        private ZorbelSkin() { }

        /// <summary>
        /// Like the methods below, gives a new component at each call, typed as its shared core
        /// class, so callers need not name the Zorbel type.
        /// </summary>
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
        /// <summary>
        /// The return type is written in full because its namespace is not imported here.
        /// </summary>
        public static Ovoleta.Essentials.LoadAssetManagerCore<ZorbelCopy> Bootstrap() => new LoadAssetManager();
        /// <summary>
        /// This component lives in a namespace of its own, outside Zorbel, so its name has to be
        /// qualified.
        /// </summary>
        public static SwitchContainersCore<ZorbelCopy> Switch() => new BrenvikGamePackage_Zorbel.switchContainers();
        public static GuiScriptCore<ZorbelCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<ZorbelCopy> Backgrounds() => new changeBackground();
    }
}

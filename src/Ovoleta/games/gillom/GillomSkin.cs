// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Gillom
{
    /// <summary>The Gillom skin's components for the scene builder.</summary>
    public sealed class GillomSkin : ITapSkin<GillomCopy>
    {
        /// <summary>
        /// The skin is never instantiated: GillomGameScene passes it as a type argument to
        /// TapGameScene, and its factories are static.
        /// </summary>
        private GillomSkin() { }

        /// <summary>
        /// Each factory call makes a new component and returns it as its core type; nothing here
        /// attaches it to an object.
        /// </summary>
        public static WinLostCore<GillomCopy> Clock() => new winlost_script();
        public static KillerCore<GillomCopy> Killer() => new killer_script();
        public static SpawnerCore<GillomCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<GillomCopy> Taps() => new clickdetecting_script();
        public static ChackCore<GillomCopy> Check() => new chack_script();
        /// <summary>
        /// The method and the class explode differ only in case, which C# treats as two names.
        /// </summary>
        public static ExplodeCore<GillomCopy> Explode() => new explode();
        public static CanvasTextCore<GillomCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<GillomCopy> Figure() => new animObject();
        public static AnimationLoopCore<GillomCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<GillomCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<GillomCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<GillomCopy> AutoDestruct() => new GillomAutoDestruct();
        /// <summary>
        /// Qualified because this file has no using for Ovoleta.Essentials.
        /// </summary>
        public static Ovoleta.Essentials.LoadAssetManagerCore<GillomCopy> Bootstrap() => new LoadAssetManager();
        /// <summary>
        /// This class sits in its own namespace, outside Gillom, so it needs the full name.
        /// </summary>
        public static SwitchContainersCore<GillomCopy> Switch() => new BrenvikGamePackage_Gillom.switchContainers();
        public static GuiScriptCore<GillomCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<GillomCopy> Backgrounds() => new changeBackground();
    }
}

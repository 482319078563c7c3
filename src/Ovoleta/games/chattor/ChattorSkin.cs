// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Chattor
{
    /// <summary>The Chattor skin's components for the scene builder.</summary>
    public sealed class ChattorSkin : ITapSkin<ChattorCopy>
    {
        /// <summary>
        /// The skin serves as a type argument, as in ChattorGameScene, so its static factories are
        /// reached without an instance.
        /// </summary>
        private ChattorSkin() { }

        /// <summary>
        /// Each factory returns a new component that is not yet on any object; the caller has to
        /// attach it. The return type is the shared base, so the generic scene code needs no
        /// Chattor class names.
        /// </summary>
        public static WinLostCore<ChattorCopy> Clock() => new winlost_script();
        public static KillerCore<ChattorCopy> Killer() => new killer_script();
        public static SpawnerCore<ChattorCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<ChattorCopy> Taps() => new clickdetecting_script();
        public static ChackCore<ChattorCopy> Check() => new chack_script();
        /// <summary>
        /// The method and the class differ only in the case of the first letter; the lower-case one
        /// is the component.
        /// </summary>
        public static ExplodeCore<ChattorCopy> Explode() => new explode();
        public static CanvasTextCore<ChattorCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<ChattorCopy> Figure() => new animObject();
        public static AnimationLoopCore<ChattorCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<ChattorCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<ChattorCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<ChattorCopy> AutoDestruct() => new ChattorAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<ChattorCopy> Bootstrap() => new LoadAssetManager();
        /// <summary>
        /// This class lives in a namespace of its own, so it is written with its full name.
        /// </summary>
        public static SwitchContainersCore<ChattorCopy> Switch() => new BrenvikGamePackage_Chattor.switchContainers();
        public static GuiScriptCore<ChattorCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<ChattorCopy> Backgrounds() => new changeBackground();
    }
}

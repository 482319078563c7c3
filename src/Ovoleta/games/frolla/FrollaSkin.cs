/*
 * Tells the shared tap-game scene which Frolla classes to create. FrollaGameScene passes this type
 * as a type argument to TapGameScene, which can then reach these static factories without an
 * instance. Each call constructs a new component and returns it as its core type, so shared code
 * needs no Frolla class names.
 */
using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>The Frolla skin's components for the scene builder.</summary>
    public sealed class FrollaSkin : ITapSkin<FrollaCopy>
    {
        /// <summary>
        /// Private because the skin is used as a type, not as an object.
        /// </summary>
        private FrollaSkin() { }

        public static WinLostCore<FrollaCopy> Clock() => new winlost_script();
        public static KillerCore<FrollaCopy> Killer() => new killer_script();
        public static SpawnerCore<FrollaCopy> Spawner() => new instantiate_script();
        public static ClickDetectingCore<FrollaCopy> Taps() => new clickdetecting_script();
        public static ChackCore<FrollaCopy> Check() => new chack_script();
        /// <summary>
        /// The factory and the class differ only in case; C# keeps them apart.
        /// </summary>
        public static ExplodeCore<FrollaCopy> Explode() => new explode();
        public static CanvasTextCore<FrollaCopy> Text() => new canvasTextManager();
        public static AnimObjectCore<FrollaCopy> Figure() => new animObject();
        public static AnimationLoopCore<FrollaCopy> Loop() => new AnimationLoopManagement();
        public static ActivateObjectCore<FrollaCopy> Hidden() => new activateObject();
        public static ChangeTextureAndPlaySoundCore<FrollaCopy> Caller() => new changeTextureAndPlaySound();
        public static AutoDestructCore<FrollaCopy> AutoDestruct() => new FrollaAutoDestruct();
        public static Ovoleta.Essentials.LoadAssetManagerCore<FrollaCopy> Bootstrap() => new LoadAssetManager();
        /// <summary>
        /// Qualified because this class lives in its own namespace, outside Frolla.
        /// </summary>
        public static SwitchContainersCore<FrollaCopy> Switch() => new BrenvikGamePackage_Frolla.switchContainers();
        public static GuiScriptCore<FrollaCopy> Label() => new gui_script();
        public static ChangeBackgroundCore<FrollaCopy> Backgrounds() => new changeBackground();
    }
}

using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// One skin of the tap game: its closed components, under its own namespace and bound to its own copy of the
/// framework. The scene builder adds them through these factories, so each skin's objects carry its own types
/// (and each skin's statics stay its own).
/// </summary>
public interface ITapSkin<TCopy> where TCopy : ITapCopy<TCopy>
{
    static abstract WinLostCore<TCopy> Clock();
    static abstract KillerCore<TCopy> Killer();
    static abstract SpawnerCore<TCopy> Spawner();
    static abstract ClickDetectingCore<TCopy> Taps();
    static abstract ChackCore<TCopy> Check();
    static abstract ExplodeCore<TCopy> Explode();
    static abstract CanvasTextCore<TCopy> Text();
    static abstract AnimObjectCore<TCopy> Figure();
    static abstract AnimationLoopCore<TCopy> Loop();
    static abstract ActivateObjectCore<TCopy> Hidden();
    static abstract ChangeTextureAndPlaySoundCore<TCopy> Caller();
    static abstract AutoDestructCore<TCopy> AutoDestruct();
    static abstract LoadAssetManagerCore<TCopy> Bootstrap();
    static abstract SwitchContainersCore<TCopy> Switch();
    static abstract GuiScriptCore<TCopy> Label();
    static abstract ChangeBackgroundCore<TCopy> Backgrounds();
}

using BrenvikFrollaInAppGameEssentials;

namespace Frolla
{
    /// <summary>The Frolla game scene's set-up: the layout, the frame rate and the developer's window.</summary>
    public sealed class LoadAssetManager : Ovoleta.Essentials.LoadAssetManagerCore<FrollaCopy> { }
}

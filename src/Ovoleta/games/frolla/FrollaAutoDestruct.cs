using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A Frolla effect that ends itself after its time.</summary>
    public sealed class FrollaAutoDestruct : AutoDestructCore<FrollaCopy> { }
}

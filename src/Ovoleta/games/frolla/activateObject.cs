using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A hidden Frolla effect sized to its parent.</summary>
    public sealed class activateObject : ActivateObjectCore<FrollaCopy> { }
}

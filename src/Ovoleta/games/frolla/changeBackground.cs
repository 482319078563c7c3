using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>The Frolla background picker.</summary>
    public sealed class changeBackground : ChangeBackgroundCore<FrollaCopy> { }
}

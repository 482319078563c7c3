using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A Frolla figure that wakes while it is seen.</summary>
    public sealed class animObject : AnimObjectCore<FrollaCopy> { }
}

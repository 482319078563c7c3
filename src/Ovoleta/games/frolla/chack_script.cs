using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The chain check of one Frolla object.</summary>
    public sealed class chack_script : ChackCore<FrollaCopy> { }
}

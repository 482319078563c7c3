using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla kill line and its lives.</summary>
    public sealed class killer_script : KillerCore<FrollaCopy> { }
}

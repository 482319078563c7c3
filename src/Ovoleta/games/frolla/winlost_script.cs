using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla level's clock, target, stars and end.</summary>
    public sealed class winlost_script : WinLostCore<FrollaCopy> { }
}

using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>A Frolla effect that sounds and fades.</summary>
    public sealed class explode : ExplodeCore<FrollaCopy> { }
}

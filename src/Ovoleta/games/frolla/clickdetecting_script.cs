using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla tap handler and score on "Main Camera".</summary>
    public sealed class clickdetecting_script : ClickDetectingCore<FrollaCopy> { }
}

using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

#pragma warning disable CS8981 // the names are the ones the game's scene data uses

namespace Frolla
{
    /// <summary>The Frolla spawner on "Container".</summary>
    public sealed class instantiate_script : SpawnerCore<FrollaCopy> { }
}

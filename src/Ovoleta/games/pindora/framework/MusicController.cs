using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora background music, for all of the game's scenes.</summary>
public sealed class MusicController : MusicControllerCore<PindoraCopy>
{
}

using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora level-completed popup and its level-end contract; it goes on by itself after 6.5 s.</summary>
public sealed class LevelCompleted : LevelCompletedCore<PindoraCopy>
{
}

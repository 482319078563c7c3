using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora game's persistent Back-key controller.</summary>
public sealed class QuitButtonController : QuitButtonControllerCore<PindoraCopy>
{
}

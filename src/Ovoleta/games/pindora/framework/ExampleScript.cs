using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora copy's template game script.</summary>
public sealed class ExampleScript : ExampleScriptCore<PindoraCopy>
{
}

using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora pages' label renderer.</summary>
public sealed class TextTool : TextToolCore<PindoraCopy>
{
}

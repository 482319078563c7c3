using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>A Pindora button's press sound and bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<PindoraCopy>
{
}

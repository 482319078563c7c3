using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla button's press sound and bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<FrollaCopy>
{
}

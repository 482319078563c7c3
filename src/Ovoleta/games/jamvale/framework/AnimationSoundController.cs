using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale button's press sound and bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<JamvaleCopy>
{
}

using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A falling-block game button's press feedback: its click while sounds are on, and its bounce.</summary>
public sealed class AnimationSoundController : AnimationSoundControllerCore<VexlumeCopy>
{
}

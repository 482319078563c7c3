using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Lets a chip's animation switch its own clip.</summary>
public sealed class ChipAnimationEvent : Component
{
    public void PlayAnimation(string clipName) => GetComponent<Engine.Animation>()?.CrossFade(clipName, 0.2f);
}

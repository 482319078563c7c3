using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A Frolla looping light and particle effect.</summary>
    public sealed class AnimationLoopManagement : AnimationLoopCore<FrollaCopy> { }
}

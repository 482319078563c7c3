using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A Frolla figure that calls now and then.</summary>
    public sealed class changeTextureAndPlaySound : ChangeTextureAndPlaySoundCore<FrollaCopy> { }
}

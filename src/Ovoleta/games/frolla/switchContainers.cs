using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Frolla
{
    /// <summary>The Frolla container switch.</summary>
    public sealed class switchContainers : SwitchContainersCore<FrollaCopy> { }
}

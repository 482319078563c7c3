using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>A Frolla page of group tiles.</summary>
public sealed class GroupPage : GroupPageCore<FrollaCopy>
{
}

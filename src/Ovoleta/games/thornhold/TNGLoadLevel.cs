using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's scene loader: a video ad, a wait and the scene.</summary>
public sealed class TNGLoadLevel : LoadLevelCore<ThornholdTwin>
{
}

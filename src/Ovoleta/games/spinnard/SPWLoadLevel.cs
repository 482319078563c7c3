using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's scene loader: a video ad, a wait and the scene.</summary>
public sealed class SPWLoadLevel : LoadLevelCore<SpinnardTwin>
{
}

using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>One wave: a sequence of enemy kinds (template number + 1) and pauses (0), played again <c>repeats</c> times.</summary>
public sealed class BQ_SpawnerWave : Component
{
    public string nameStr = "";
    public int level;
    public int repeats;
    public List<int> enemies = new();
}

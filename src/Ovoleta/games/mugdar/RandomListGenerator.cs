using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Random orders: every call yields a list of its own.</summary>
public sealed class RandomListGenerator : Component
{
    public List<int> uniqueNumbers = new(), finishedList = new();

    protected override void Start() => (uniqueNumbers, finishedList) = (new List<int>(), new List<int>());

    /// <summary>A random permutation of 0 .. count−1 (empty for a count ≤ 0).</summary>
    public List<int> GenerateRandomList(int count) => Permutation(count, Random);

    public static List<int> Permutation(int count, RandomSource random)
    {
        var result = new List<int>(Math.Max(0, count));
        var pool = new List<int>(Math.Max(0, count));
        for (int i = 0; i < count; i++) pool.Add(i);
        for (int i = 0; i < count; i++)
        {
            int at = random.Range(0, pool.Count);
            result.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return result;
    }
}

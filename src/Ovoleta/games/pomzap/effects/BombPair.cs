/*
 * Keys the table of mix effects by two chip kinds, so a lookup finds the same entry whichever bomb
 * was moved onto the other.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>Two chip kinds swapped together; the pair has no order.</summary>
public readonly struct BombPair(string a, string b) : IEquatable<BombPair>
{
    public string a { get; } = a;
    public string b { get; } = b;

    public bool CompareTo(BombPair other) => CompareTo(other.a, other.b);

    public bool CompareTo(string pa, string pb) =>
        (string.Equals(a, pa, StringComparison.Ordinal) && string.Equals(b, pb, StringComparison.Ordinal)) ||
        (string.Equals(a, pb, StringComparison.Ordinal) && string.Equals(b, pa, StringComparison.Ordinal));

    public bool Equals(BombPair other) => CompareTo(other);
    public override bool Equals(object? obj) => obj is BombPair p && CompareTo(p);
    /// <summary>
    /// A sum ignores order, so (a, b) and (b, a) hash alike, as Equals requires; a default pair
    /// holds null names, hence the empty fallback.
    /// </summary>
    public override int GetHashCode() => unchecked(StringComparer.Ordinal.GetHashCode(a ?? "") + StringComparer.Ordinal.GetHashCode(b ?? ""));
}

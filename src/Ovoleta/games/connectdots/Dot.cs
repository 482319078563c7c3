using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>One dot of a shape and the dots a line joins it to.</summary>
public sealed class Dot : Component
{
    public int ID;
    public Shape? shape;
    public List<Dot?> dAdjacent = new();

    public bool AdjacentOf(Dot? dot) => dot != null && dAdjacent.Any(d => d != null && d.ID == dot.ID);

    public Dot? GetDotAdjacent(int id) => dAdjacent.FirstOrDefault(d => d != null && d.ID == id);
}

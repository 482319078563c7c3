/*
 * Keeps the levels as short strings and parses them into Entry records when Worlds is first
 * initialised. Ring and Grid write dot lists and Star writes line lists in the same notation as
 * the hand-written rows, so the pieces can be joined with a space before E parses them.
 * ShapeTemplates then turns each Entry into game objects. Text that E cannot parse throws during
 * the static initialisation, which makes the whole class unusable and not just that level.
 */
using System.Globalization;
using System.Numerics;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The levels: three worlds of sixteen shapes, each harder than the one before. A shape is its dots (world
/// units around the middle of the screen), its lines ("a-b" traced once, "a=b" traced twice) and the
/// seconds that still give three and two stars. Rings and stars are spelled out by <see cref="Ring"/> and
/// <see cref="Star"/>; the test of the shapes checks that every one can be drawn in one path.
/// </summary>
public static class ShapeBook
{
    /// <summary>One level's shape as written here.</summary>
    public sealed record Entry(string Name, Vector2[] Dots, (int a, int b, int count)[] Lines, int ThreeStars, int TwoStars, bool UseNumbers = false);

    /// <summary>
    /// Worlds[w][k] is level k + 1 of world w + 1, so moving a row renumbers levels. Line ends
    /// count dots from 0. A connected shape can be drawn in one path only if zero or two dots have
    /// an odd number of tracings, and "=" counts as two: in "Twice triangle" dots 0 and 1 have
    /// three each and dot 2 has two, so the path runs between 0 and 1. In the Replace calls the
    /// space after "0-1" matters: without it the "0-1" inside "10-11" would match too.
    /// </summary>
    public static readonly Entry[][] Worlds =
    {
        new[]
        {
            E("Triangle", "0,2.6 2.6,-1.8 -2.6,-1.8", "0-1 1-2 2-0", 6, 12),
            E("Square", "-2.2,-2.2 2.2,-2.2 2.2,2.2 -2.2,2.2", "0-1 1-2 2-3 3-0", 6, 12),
            E("Zigzag", "-3,1.5 -1.5,-1.5 0,1.5 1.5,-1.5 3,1.5", "0-1 1-2 2-3 3-4", 6, 12),
            E("Pentagon", Ring(5, 2.8f), "0-1 1-2 2-3 3-4 4-0", 7, 14),
            E("House", "-2.2,-2.4 2.2,-2.4 2.2,0.6 -2.2,0.6 0,2.9", "0-1 1-2 2-3 3-0 2-4 4-3", 8, 16),
            E("Hexagon", Ring(6, 2.8f), "0-1 1-2 2-3 3-4 4-5 5-0", 8, 16),
            E("Cut square", "-2.2,-2.2 2.2,-2.2 2.2,2.2 -2.2,2.2", "0-1 1-2 2-3 3-0 0-2", 8, 16),
            E("Bow tie", "-3,2 -3,-2 0,0 3,2 3,-2", "0-1 1-2 2-0 2-3 3-4 4-2", 9, 18),
            E("Kite", "0,3 2,0.6 0,-3 -2,0.6", "0-1 1-2 2-3 3-0 1-3", 8, 16),
            E("Star", Ring(5, 3), Star(5, 2), 9, 18),
            E("Fish", "-3,0 -1,2 1.6,0 -1,-2 3,2 3,-2", "0-1 1-2 2-3 3-0 2-4 4-5 5-2", 10, 20),
            E("Letter", "-2.2,-2.4 2.2,-2.4 2.2,0.6 -2.2,0.6 0,2.9", "0-1 1-2 2-3 3-0 0-2 1-3 2-4 4-3", 11, 22),
            E("Open box", "-3,-2 3,-2 3,2 -3,2 0,0", "0-1 1-2 2-3 0-4 4-2 1-4 4-3", 11, 22),
            E("Crown", "-3,-2 3,-2 3,2.2 1.5,0 0,2.6 -1.5,0 -3,2.2", "0-1 1-2 2-3 3-4 4-5 5-6 6-0", 10, 20),
            E("Bar hexagon", Ring(6, 2.9f) + " 0,0", "0-1 1-2 2-3 3-4 4-5 5-0 6-0 6-3", 11, 22),
            E("Domino", "-3,-1.6 0,-1.6 3,-1.6 3,1.6 0,1.6 -3,1.6", "0-1 1-2 2-3 3-4 4-5 5-0 1-4", 11, 22),
        },
        new[]
        {
            E("Twice triangle", "0,2.6 2.6,-1.8 -2.6,-1.8", "0=1 1-2 2-0", 8, 16),
            E("Twice square", "-2.2,-2.2 2.2,-2.2 2.2,2.2 -2.2,2.2", "0=1 1-2 2-3 3-0", 9, 18),
            E("Letter T", "-3,2.2 0,2.2 3,2.2 0,-2.8", "0-1 1-2 1=3", 8, 16),
            E("Twice pentagon", Ring(5, 2.8f), "0=1 1-2 2-3 3-4 4-0", 10, 20),
            E("Roof house", "-2.2,-2.4 2.2,-2.4 2.2,0.6 -2.2,0.6 0,2.9", "0-1 1-2 2=3 3-0 2-4 4-3", 11, 22),
            E("Twice star", Ring(5, 3), Star(5, 2) + " 0=1", 12, 24),
            E("Twice bow tie", "-3,2 -3,-2 0,0 3,2 3,-2", "0=1 1-2 2-0 2-3 3-4 4-2", 12, 24),
            E("Crossed box", "-2.4,-2.4 2.4,-2.4 2.4,2.4 -2.4,2.4 0,0", "0=1 1-2 2=3 3-0 0-4 4-2 1-4 4-3", 14, 28),
            E("Wheel", Ring(6, 2.9f) + " 0,0", "0=1 1-2 2=3 3-4 4=5 5-0 6-0 6-1 6-2 6-3 6-4 6-5", 18, 36),
            E("Twice kite", "0,3 2,0.6 0,-3 -2,0.6", "0-1 1-2 2-3 3-0 1=3", 10, 20),
            E("Arrow", "-3,0 1,0 -0.4,2.2 3,0 -0.4,-2.2", "0=1 1-2 2-3 3-4 4-1", 11, 22),
            E("Twice fish", "-3,0 -1,2 1.6,0 -1,-2 3,2 3,-2", "0-1 1-2 2-3 3-0 2-4 4=5 5-2", 13, 26),
            E("Twice letter", "-2.2,-2.4 2.2,-2.4 2.2,0.6 -2.2,0.6 0,2.9", "0=1 1-2 2-3 3-0 0-2 1-3 2-4 4-3", 14, 28),
            E("Mountain", "-3,-2 -1.5,2.2 0,0 1.5,2.2 3,-2", "0-1 1-2 2-3 3-4 4-0 0=2", 12, 24),
            E("Twice domino", "-3,-1.6 0,-1.6 3,-1.6 3,1.6 0,1.6 -3,1.6", "0-1 1-2 2-3 3-4 4-5 5-0 1=4", 13, 26),
            E("Seven star", Ring(7, 3), Star(7, 3) + " 0=1", 16, 32),
        },
        new[]
        {
            E("Grid", Grid(3, 3, 2.6f), "0=1 1-2 3-4 4-5 6-7 7-8 0=3 3-6 1-4 4-7 2-5 5-8", 16, 32),
            E("Star in hexagon", Ring(6, 3), "0=1 1-2 2-3 3-4 4-5 5-0 " + Star(6, 2), 18, 36),
            E("Star in pentagon", Ring(5, 3), "0=1 1-2 2-3 3-4 4-0 " + Star(5, 2), 16, 32),
            E("Big wheel", Ring(8, 3) + " 0,0", "0-1 1-2 2-3 3-4 4-5 5-6 6-7 7-0 8=0 8=2 8=4 8=6", 20, 40),
            E("Star in heptagon", Ring(7, 3), "0=1 1-2 2-3 3-4 4-5 5-6 6-0 " + Star(7, 2), 20, 40),
            E("Wide star in heptagon", Ring(7, 3), "0-1 1-2 2-3 3-4 4-5 5-6 6-0 " + Star(7, 3), 20, 40),
            E("Star in octagon", Ring(8, 3), "0-1 1-2 2-3 3-4 4-5 5-6 6-7 7-0 " + Star(8, 3), 22, 44),
            E("Long grid", Grid(4, 3, 2.1f), "0-1 1=2 2-3 4-5 5-6 6-7 8-9 9=10 10-11 0-4 4-8 1-5 5-9 2-6 6-10 3-7 7-11", 22, 44),
            E("Twice octagon star", Ring(8, 3), "0=1 1-2 2-3 3-4 4-5 5-6 6-7 7-0 " + Star(8, 3), 24, 48),
            E("Star in nonagon", Ring(9, 3.1f), "0-1 1-2 2-3 3-4 4-5 5-6 6-7 7-8 8-0 " + Star(9, 2), 24, 48),
            E("Sharp nonagon star", Ring(9, 3.1f), "0=1 1-2 2-3 3-4 4-5 5-6 6-7 7-8 8-0 " + Star(9, 4), 26, 52),
            E("Star in decagon", Ring(10, 3.1f), "0-1 1-2 2-3 3-4 4-5 5-6 6-7 7-8 8-9 9-0 " + Star(10, 3), 28, 56),
            E("Twice decagon star", Ring(10, 3.1f), "0=1 1-2 2-3 3-4 4-5 5-6 6-7 7-8 8-9 9-0 " + Star(10, 3), 30, 60),
            E("Eleven star", Ring(11, 3.1f), Star(11, 1) + " " + Star(11, 3), 30, 60),
            E("Sharp eleven star", Ring(11, 3.1f), Star(11, 1).Replace("0-1 ", "0=1 ", StringComparison.Ordinal) + " " + Star(11, 4), 32, 64),
            E("Twelve star", Ring(12, 3.1f), Star(12, 1).Replace("0-1 ", "0=1 ", StringComparison.Ordinal) + " " + Star(12, 5), 36, 72, UseNumbers: true),
        },
    };

    /// <summary><paramref name="n"/> dots evenly round a circle, the first at the top, going clockwise.</summary>
    public static string Ring(int n, float radius) => string.Join(" ", Enumerable.Range(0, n).Select(i =>
    {
        // Starts at a quarter turn, the top, and subtracts so that the dots go clockwise. For n =
        // 4 and radius 3, i = 1 gives angle 0 and the dot "3,0".
        float a = MathF.PI / 2 - 2 * MathF.PI * i / n;
        return F(radius * MathF.Cos(a)) + "," + F(radius * MathF.Sin(a));
    }));

    /// <summary>The lines from every dot of a ring of <paramref name="n"/> to the dot <paramref name="step"/> further on.</summary>
    public static string Star(int n, int step) => string.Join(" ", Enumerable.Range(0, n)
        .Select(i => (i, (i + step) % n))
        .Where(p => step * 2 != n || p.i < p.Item2)
        .Select(p => p.i.ToString(CultureInfo.InvariantCulture) + "-" + p.Item2.ToString(CultureInfo.InvariantCulture)));

    /// <summary>A grid of dots <paramref name="cols"/> wide, row by row from the top left.</summary>
    public static string Grid(int cols, int rows, float spacing) => string.Join(" ",
        from r in Enumerable.Range(0, rows)
        from c in Enumerable.Range(0, cols)
        select F((c - (cols - 1) / 2f) * spacing) + "," + F(((rows - 1) / 2f - r) * spacing));

    /// <summary>
    /// The invariant culture keeps the decimal sign a point; a decimal comma would clash with the
    /// comma between X and Y when E splits the pair. Positions are rounded to at most three
    /// decimals.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses one row of the table. It does not check that the line ends name existing dots: a
    /// number too high passes here and fails only when ShapeTemplates indexes its dots while
    /// building the shape.
    /// </summary>
    private static Entry E(string name, string dots, string lines, int three, int two, bool UseNumbers = false)
    {
        // Dropping empty pieces makes doubled or trailing spaces harmless where strings are
        // joined.
        var points = dots.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            // "2.6,-1.8" becomes the dot (2.6, -1.8). There must be no space inside a pair,
            // because the split above would cut it in two.
            var xy = p.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }).ToArray();
        var joins = lines.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(l =>
        {
            bool twice = l.Contains('=');
            // The separator itself carries the count: "0=1" gives (0, 1, 2) and "1-2" gives (1, 2,
            // 1). Since "-" is a separator, a dot number cannot be negative.
            var ab = l.Split(twice ? '=' : '-');
            return (int.Parse(ab[0], CultureInfo.InvariantCulture), int.Parse(ab[1], CultureInfo.InvariantCulture), twice ? 2 : 1);
        }).ToArray();
        // Dots and lines keep their written order, from which ShapeTemplates numbers them: the dot
        // written first, index 0 in the lines, gets the ID 1.
        return new Entry(name, points, joins, three, two, UseNumbers);
    }
}

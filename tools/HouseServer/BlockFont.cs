namespace House;

/// <summary>
/// Capital letters on a 5 by 7 grid, drawn as rounded blocks: bold and friendly at any size, and no
/// font file to ship. Characters it does not know are left blank.
/// </summary>
internal static class BlockFont
{
    public const int Columns = 5;
    public const int Rows = 7;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['>'] = ["#....", ".#...", "..#..", "...#.", "..#..", ".#...", "#...."],
    };

    /// <summary>Width of a line in grid cells, one blank column between letters.</summary>
    public static int CellsWide(string line) => line.Length == 0 ? 0 : line.Length * (Columns + 1) - 1;

    /// <summary>
    /// Draws a line of text with its top-left at (x, y), <paramref name="cell"/> pixels per grid cell.
    /// <paramref name="grow"/> widens each block, for an outline drawn under the letters.
    /// </summary>
    public static void Draw(Raster into, string line, float x, float y, float cell, Rgb colour, float grow = 0)
    {
        for (int i = 0; i < line.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(line[i]), out var rows)) continue;
            float left = x + i * (Columns + 1) * cell;
            for (int r = 0; r < Rows; r++)
                for (int c = 0; c < Columns; c++)
                {
                    if (rows[r][c] != '#') continue;
                    float bx = left + c * cell, by = y + r * cell;
                    into.RoundRect(bx - grow, by - grow, bx + cell + grow, by + cell + grow, cell * 0.35f + grow, colour);
                    // Square bridges to the neighbours fill the notches between two rounded blocks, so a
                    // stroke reads as one shape and only its outer corners are round.
                    if (c + 1 < Columns && rows[r][c + 1] == '#')
                        into.RoundRect(bx + cell / 2, by - grow, bx + cell * 1.5f, by + cell + grow, 0, colour);
                    if (r + 1 < Rows && rows[r + 1][c] == '#')
                        into.RoundRect(bx - grow, by + cell / 2, bx + cell + grow, by + cell * 1.5f, 0, colour);
                }
        }
    }
}

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Writes a level design from rows of letters, top row first, one letter a cell:
/// '.' a cell with a random chip, 'x' a hole, 'e' a cell that starts empty, 'v' a cell with a generator
/// (a design with any 'v' has generators only there, else along its top row), 'u' a sugar exit (a design
/// with any 'u' has exits only there), 's' a stone, 'R' 'G' 'B' 'Y' 'P' 'O' a chip of design colour 1..6,
/// 'j' 'J' jelly of one and two layers, '1' '2' '3' a block of that many hits, 'w' weed, 'b' a branch,
/// 'c' 'm' 'q' a cross, simple and colour bomb on a random chip. The rest (teleports, walls, layers under
/// others, goals) is added by name.
/// </summary>
public sealed class Design
{
    public LevelProfile Profile { get; } = new();

    public Design(int level, int colours, string[] rows)
    {
        var p = Profile;
        p.level = p.levelID = level;
        p.chipCount = colours;
        p.height = rows.Length;
        p.width = rows[0].Length;
        bool generators = rows.Any(r => r.Contains('v')), exits = rows.Any(r => r.Contains('u'));
        for (int x = 0; x < LevelProfile.maxSize; x++)
            for (int r = 0; r < LevelProfile.maxSize; r++)
            {
                if (generators) p.SetGenerator(x, r, false);
                if (exits) p.SetSugarDrop(x, r, false);
            }
        if (!exits)
            for (int x = 0; x < p.width; x++) p.SetSugarDrop(x, p.height - 1, true);
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != p.width) throw new ArgumentException($"design {level}: row {r} is {rows[r].Length} wide, not {p.width}");
            for (int x = 0; x < p.width; x++) Cell(p, x, r, rows[r][x]);
        }
    }

    private static void Cell(LevelProfile p, int x, int r, char c)
    {
        switch (c)
        {
            case '.': break;
            case 'x': p.SetSlot(x, r, false); break;
            case 'e': p.SetChip(x, r, -1); break;
            case 'v': p.SetGenerator(x, r, true); break;
            case 'u': p.SetSugarDrop(x, r, true); break;
            case 's': p.SetChip(x, r, 9); break;
            case 'j': p.SetJelly(x, r, 1); break;
            case 'J': p.SetJelly(x, r, 2); break;
            case '1' or '2' or '3': p.SetBlock(x, r, c - '0'); break;
            case 'w': p.SetBlock(x, r, 4); break;
            case 'b': p.SetBlock(x, r, 5); break;
            case 'c': p.SetPowerup(x, r, 1); break;
            case 'm': p.SetPowerup(x, r, 2); break;
            case 'q': p.SetPowerup(x, r, 3); break;
            default:
                int colour = "RGBYPO".IndexOf(c);
                if (colour < 0) throw new ArgumentException($"design {p.level}: no cell is written '{c}'");
                p.SetChip(x, r, colour + 1);
                break;
        }
    }

    public Design Score(int first, int second, int third)
    {
        (Profile.firstStarScore, Profile.secondStarScore, Profile.thirdStarScore) = (first, second, third);
        return this;
    }

    public Design Moves(int moves)
    {
        Profile.limitation = Limitation.Moves;
        Profile.moveCount = moves;
        return this;
    }

    public Design Seconds(int seconds)
    {
        Profile.limitation = Limitation.Time;
        Profile.duraction = seconds;
        return this;
    }

    public Design Target(FieldTarget target)
    {
        Profile.target = target;
        return this;
    }

    /// <summary>Chips of design colours to collect, in pairs of (colour index 0..5, count).</summary>
    public Design Collect(params (int colour, int count)[] goals)
    {
        Profile.target = FieldTarget.Color;
        foreach (var (colour, count) in goals) Profile.SetTargetCount(colour, count);
        return this;
    }

    public Design Sugar(int cubes)
    {
        Profile.target = FieldTarget.SugarDrop;
        Profile.targetSugarDropsCount = cubes;
        return this;
    }

    public Design Stones(float portion)
    {
        Profile.stonePortion = portion;
        return this;
    }

    /// <summary>A chip resting in design cell (x, r) moves on to design cell (tx, tr).</summary>
    public Design Teleport(int x, int r, int tx, int tr)
    {
        Profile.SetTeleport(x, r, tx + LevelProfile.maxSize * tr + 1);
        return this;
    }

    /// <summary>
    /// Teleports across a gap: a chip resting in row <paramref name="from"/> moves on to the same column of
    /// row <paramref name="to"/>, in every column of a board <paramref name="width"/> wide, or in the listed columns.
    /// </summary>
    public Design Teleports(int from, int to, int width, params int[] columns)
    {
        foreach (int x in columns.Length > 0 ? columns : Enumerable.Range(0, width).ToArray()) Teleport(x, from, x, to);
        return this;
    }

    /// <summary>Walls right of each listed design cell.</summary>
    public Design WallRight(params (int x, int r)[] cells)
    {
        foreach (var (x, r) in cells) Profile.SetWallV(x, r, true);
        return this;
    }

    /// <summary>Walls below each listed design cell.</summary>
    public Design WallBelow(params (int x, int r)[] cells)
    {
        foreach (var (x, r) in cells) Profile.SetWallH(x, r, true);
        return this;
    }

    /// <summary>Jelly of <paramref name="layers"/> under the listed cells, whatever else they hold.</summary>
    public Design JellyUnder(int layers, params (int x, int r)[] cells)
    {
        foreach (var (x, r) in cells) Profile.SetJelly(x, r, layers);
        return this;
    }
}

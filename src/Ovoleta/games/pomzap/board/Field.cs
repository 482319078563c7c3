namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The working tables of one board, x from the left and y from the bottom. During building the chip table
/// holds design values and then colours; during play it holds the id of the chip last put into each cell.
/// </summary>
public sealed class Field
{
    public int width, height;
    public int chipCount;
    public bool[,] slots;
    public int[,] teleport;
    public bool[,] generator;
    public bool[,] sugarDrop;
    public int[,] chips;
    public int[,] powerUps;
    public int[,] blocks;
    public int[,] jellies;
    public bool[,] wallsH;
    public bool[,] wallsV;
    public FieldTarget target;
    public int targetValue;

    /// <summary>Draws asked of one cell of the first fill before it takes what it drew (see <see cref="NewRandomChip"/>).</summary>
    public const int MaxUnmatchingDraws = 64;

    public Field(int width, int height)
    {
        this.width = width;
        this.height = height;
        slots = new bool[width, height];
        teleport = new int[width, height];
        generator = new bool[width, height];
        sugarDrop = new bool[width, height];
        chips = new int[width, height];
        powerUps = new int[width, height];
        blocks = new int[width, height];
        jellies = new int[width, height];
        wallsH = new bool[width, height];
        wallsV = new bool[width, height];
    }

    public bool GetSlot(int x, int y) => x >= 0 && x < width && y >= 0 && y < height && slots[x, y];

    public int GetChip(int x, int y) => x < 0 || x >= width || y < 0 || y >= height ? 0 : chips[x, y];

    /// <summary>
    /// Turns the design's chip values into colours: holes and blocked cells start empty, branches always
    /// hold a chip, random cells take a colour none of their four neighbours has, and the colour mask moves
    /// every design colour to another one. Returns the mask.
    /// </summary>
    public int[] FirstChipGeneration(Engine.RandomSource random)
    {
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                if (!slots[x, y] || (blocks[x, y] > 0 && blocks[x, y] != 5)) chips[x, y] = -1;
                if (blocks[x, y] == 5 && chips[x, y] == -1) chips[x, y] = 0;
            }
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (chips[x, y] == 0) NewRandomChip(x, y, true, random);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (chips[x, y] > 0 && chips[x, y] != 9) chips[x, y]--;
        var mask = new[] { 0, 1, 2, 3, 4, 5 };
        for (int k = 5; k > 0; k--)
        {
            int j = random.Range(0, k);
            (mask[j], mask[k]) = (mask[k], mask[j]);
        }
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (chips[x, y] >= 0 && chips[x, y] != 9) chips[x, y] = mask[chips[x, y]];
        return mask;
    }

    /// <summary>
    /// Gives a cell a random design colour; <paramref name="unmatching"/> draws again while a straight
    /// neighbour has it. Next to preset chips every colour in play may be taken: after
    /// <see cref="MaxUnmatchingDraws"/> draws the cell takes the colour fewest neighbours share.
    /// </summary>
    public void NewRandomChip(int x, int y, bool unmatching, Engine.RandomSource random)
    {
        if (chips[x, y] == -1) return;
        chips[x, y] = random.Range(1, chipCount + 1);
        if (!unmatching) return;
        for (int draw = 0; draw < MaxUnmatchingDraws && Clashes(x, y, chips[x, y]) > 0; draw++)
            chips[x, y] = random.Range(1, chipCount + 1);
        if (Clashes(x, y, chips[x, y]) == 0) return;
        int best = chips[x, y];
        for (int c = 1; c <= chipCount; c++)
            if (Clashes(x, y, c) < Clashes(x, y, best)) best = c;
        chips[x, y] = best;
    }

    private int Clashes(int x, int y, int c) =>
        (GetChip(x, y + 1) == c ? 1 : 0) + (GetChip(x + 1, y) == c ? 1 : 0) + (GetChip(x, y - 1) == c ? 1 : 0) + (GetChip(x - 1, y) == c ? 1 : 0);
}

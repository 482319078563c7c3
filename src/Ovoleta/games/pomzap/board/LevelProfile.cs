namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The design of one level: the board size, the colours in play, the target and the limit, the star
/// scores, and the per-cell layers on a 12 by 12 design grid. Design cell (x, r) counts r from the top
/// and is entry x + 12 · r of every layer; the board turns the rows over (row r is board row height − 1 − r).
/// </summary>
public sealed class LevelProfile
{
    public const int maxSize = 12;

    /// <summary>The level being played; none before the first level is chosen.</summary>
    public static LevelProfile? main;

    public int levelID;
    public int level;
    public int width = 9;
    public int height = 9;
    public int chipCount = 6;
    public int targetColorCount = 30;
    public int targetSugarDropsCount;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;
    public float stonePortion;
    public FieldTarget target = FieldTarget.Score;
    public Limitation limitation = Limitation.Moves;
    public int moveCount = 30;
    public int duraction = 100;
    public int[] countOfEachTargetCount = new int[6];

    public bool[] slot = new bool[maxSize * maxSize];
    public bool[] generator = new bool[maxSize * maxSize];
    public int[] teleport = new int[maxSize * maxSize];
    public bool[] sugarDrop = new bool[maxSize * maxSize];
    public int[] chip = new int[maxSize * maxSize];
    public int[] jelly = new int[maxSize * maxSize];
    public int[] block = new int[maxSize * maxSize];
    public int[] powerup = new int[maxSize * maxSize];
    public bool[] wallV = new bool[maxSize * maxSize];
    public bool[] wallH = new bool[maxSize * maxSize];

    public LevelProfile()
    {
        Array.Fill(slot, true);
        for (int x = 0; x < maxSize; x++)
        {
            SetGenerator(x, 0, true);
            SetSugarDrop(x, maxSize - 1, true);
        }
    }

    private static int At(int x, int r) => x + maxSize * r;

    public bool GetSlot(int x, int r) => slot[At(x, r)];
    public void SetSlot(int x, int r, bool value) => slot[At(x, r)] = value;
    public bool GetGenerator(int x, int r) => generator[At(x, r)];
    public void SetGenerator(int x, int r, bool value) => generator[At(x, r)] = value;
    public bool GetSugarDrop(int x, int r) => sugarDrop[At(x, r)];
    public void SetSugarDrop(int x, int r, bool value) => sugarDrop[At(x, r)] = value;
    public bool GetWallV(int x, int r) => wallV[At(x, r)];
    public void SetWallV(int x, int r, bool value) => wallV[At(x, r)] = value;
    public bool GetWallH(int x, int r) => wallH[At(x, r)];
    public void SetWallH(int x, int r, bool value) => wallH[At(x, r)] = value;
    public int GetTeleport(int x, int r) => teleport[At(x, r)];
    public void SetTeleport(int x, int r, int value) => teleport[At(x, r)] = value;
    public int GetChip(int x, int r) => chip[At(x, r)];
    public void SetChip(int x, int r, int value) => chip[At(x, r)] = value;
    public int GetJelly(int x, int r) => jelly[At(x, r)];
    public void SetJelly(int x, int r, int value) => jelly[At(x, r)] = value;
    public int GetBlock(int x, int r) => block[At(x, r)];
    public void SetBlock(int x, int r, int value) => block[At(x, r)] = value;
    public int GetPowerup(int x, int r) => powerup[At(x, r)];
    public void SetPowerup(int x, int r, int value) => powerup[At(x, r)] = value;

    public int GetTargetCount(int index) => countOfEachTargetCount[index];
    public void SetTargetCount(int index, int target) => countOfEachTargetCount[index] = target;
}

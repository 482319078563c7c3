using System.Globalization;
using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// The level constructor: in the state <c>LevelConstructor</c> nothing falls, and instead each frame serves
/// one switch of the debug window or one tap that cycles, adds or removes the block of a cell. Layouts are
/// loaded from and saved to the level table as block list texts.
/// </summary>
public sealed partial class Grid
{
    /// <summary>The first and last cell the generator fills: the lower half of the grid.</summary>
    public const int GenerateFirstCell = 91, GenerateLastCell = 179;
    /// <summary>The hand-made boards the copy batch draws from, and the levels it fills.</summary>
    public const int CopySourceFirst = 8, CopySourceLast = 26, CopyTargetFirst = 27, LastLevel = 200;
    public const int GenerateTargetFirst = 23;

    public bool clearGrid;
    public bool saveGrid;
    public bool deleteCellItemMode;
    public bool setObstaclesMode;
    public bool deleteObstaclesMode;
    public bool loadLevel;
    public bool randomCells;
    public bool generateCells;
    public int loadLevelNumber = -1;
    public string loadLevelString = "";

    public List<CellItem> _tmpCells = new();

    private void Say(string text) => floatingText?.Show(text);

    private static VEXLUME.GameStateData? Table => VEXLUME.GameStateData.instance;

    public void LevelConstructorUpdate()
    {
        if (clearGrid) { clearGrid = false; ClearGrid(); Say("Grid CLEARED successfully !"); return; }
        if (saveGrid && loadLevelNumber > 0) { saveGrid = false; SaveGridConstructor(); Say("Grid SAVED successfully !"); return; }
        if (randomCells) { randomCells = false; RandomCellsConstructor(); Say("Grid RANDOMIZED successfully !"); return; }
        if (generateCells) { generateCells = false; GenerateCellsConstructor(); Say("Grid GENERATED successfully !"); return; }
        if (deleteObstaclesMode) { deleteObstaclesMode = false; DeleteObstaclesFromGridConstructor(); Say("Obstacles REMOVED successfully !"); return; }
        if (cells == null || cells.Count < rows * cols) return;
        if (loadLevel)
        {
            bool fromTable = loadLevelNumber >= 1 && (Table?.GetLevelString(loadLevelNumber) ?? "").Length > 0;
            if (fromTable || loadLevelString.Length > 0)
            {
                loadLevel = false;
                LoadLevelConstructor();
                return;
            }
        }
        var pointer = Ovoleta.Essentials.TouchArea.Sample(Input);
        if (!pointer.Release || Ovoleta.Essentials.TouchArea.WorldPoint(Host, pointer.Screen) is not { } world) return;
        ConstructorTap(new Vector2(world.X, world.Y));
    }

    /// <summary>A tap at a world point: the nearest cell's block is cycled, removed, or given an obstacle.</summary>
    public void ConstructorTap(Vector2 world)
    {
        var ul = upperLeftPoint?.position ?? Vector3.Zero;
        var lr = lowerRightPoint?.position ?? Vector3.Zero;
        if (world.X < ul.X || world.X > lr.X || world.Y > ul.Y || world.Y < lr.Y) return;
        int index = NearestCell(cells, world);
        if (index < 0) return;
        int remembered = 0;
        int at = cellItems.FindIndex(b => b != null && !b.IsDestroyed && b.gridIndex == index);
        if (at >= 0)
        {
            var block = cellItems[at];
            remembered = (int)block.cellType;
            if (!(setObstaclesMode && !deleteCellItemMode))
            {
                cellItems.RemoveAt(at);
                Host.DestroyImmediate(block.gameObject);
            }
        }
        if (deleteCellItemMode) return;
        int type = setObstaclesMode ? (int)CellItem.CELL_TYPE.Obstacle : NextConstructorType(remembered);
        cellItems.Add(PlaceDirect(type, index));
    }

    /// <summary>The type a tap gives a cell holding <paramref name="type"/> (0 for an empty cell).</summary>
    public static int NextConstructorType(int type) => (type + 1) % 7 + 1;

    /// <summary>The cell whose centre is nearest in x and y; of equally near cells the lowest index.</summary>
    public static int NearestCell(IReadOnlyList<Vector3> centres, Vector2 point)
    {
        int best = -1;
        float bestDistance = 100;
        for (int i = 0; i < centres.Count; i++)
        {
            float d = Vector2.Distance(new Vector2(centres[i].X, centres[i].Y), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>A block of the type made straight on its cell, without the glide from the preview.</summary>
    private CellItem PlaceDirect(int type, int index)
    {
        var block = InstantiateCellItem(type);
        block.gridIndex = index;
        block.transform.position = cells[index];
        block.transform.localScale = new Vector3(cellWidth, cellHeight, 0.1f);
        return block;
    }

    public void GenerateCellsConstructor()
    {
        ClearGrid();
        tmpIntList.Clear();
        for (int i = GenerateFirstCell; i <= GenerateLastCell && i < cells.Count; i++) tmpIntList.Add(i);
        int n = 50 + Random.Range(0, 20);
        for (int k = 0; k < n && tmpIntList.Count > 0; k++)
        {
            int p = Random.Range(0, tmpIntList.Count);
            int cell = tmpIntList[p];
            tmpIntList.RemoveAt(p);
            cellItems.Add(PlaceDirect(1 + Random.Range(0, 7), cell));
        }
    }

    public void RandomCellsConstructor()
    {
        foreach (var b in _tmpCells)
            if (b != null && !b.IsDestroyed) Host.DestroyImmediate(b.gameObject);
        _tmpCells.Clear();
        foreach (var b in cellItems)
            if (b != null && !b.IsDestroyed) _tmpCells.Add(PlaceDirect(1 + Random.Range(0, 7), b.gridIndex));
        foreach (var b in cellItems)
            if (b != null && !b.IsDestroyed) Host.DestroyImmediate(b.gameObject);
        cellItems.Clear();
        cellItems.AddRange(_tmpCells);
        _tmpCells.Clear();
    }

    public void SaveGridConstructor()
    {
        if (Table is not { } table) return;
        table.ManageData(loadLevelNumber, BlockText.Landed(cellItems), false);
        table.SaveData();
    }

    public void LoadLevelConstructor()
    {
        ClearGrid();
        string stored = loadLevelNumber > 0 ? Table?.GetLevelString(loadLevelNumber) ?? "" : "";
        string text = stored.Length > 0 ? stored : loadLevelString;
        if (text.Length == 0) return;
        foreach (var raw in text.Split(':'))
        {
            var f = raw.Split('_');
            // A malformed entry ends the loading there, without the success message.
            if (f.Length < 4) return;
            var block = InstantiateCellItem(BlockText.ParseInt(f[0], (int)CellItem.CELL_TYPE.Blue));
            block.gridIndex = BlockText.ParseInt(f[1], -1);
            block.timer = BlockText.ParseFloat(f[2]);
            block.timerInit = BlockText.ParseFloat(f[3]);
            cellItems.Add(block);
        }
        Say("Grid LOADED successfully !");
    }

    public void DeleteObstaclesFromGridConstructor()
    {
        _tmpCells.Clear();
        _tmpCells.AddRange(cellItems.Where(b => b != null && !b.IsDestroyed && b.cellType == CellItem.CELL_TYPE.Obstacle));
        foreach (var b in _tmpCells)
        {
            cellItems.Remove(b);
            Host.DestroyImmediate(b.gameObject);
        }
        _tmpCells.Clear();
    }

    /// <summary>
    /// Fills every level after the hand-made ones with the whole board (obstacles included) of a random
    /// hand-made level, writing the table file after each copied level.
    /// </summary>
    public void CopyObstaclesFromTo()
    {
        if (Table is not { } table) return;
        CopyBoards(table, Random);
        Say("Level[from, to] = [" + (CopyTargetFirst - 1).ToString(CultureInfo.InvariantCulture) + ", " + LastLevel.ToString(CultureInfo.InvariantCulture) + "]");
        Say("RANDOM OBSTACLES FINISHED successfully !");
    }

    /// <summary>The copy batch over a table: levels 27 to 200 each take the board of a random level 8 to 26 that has one.</summary>
    public static int CopyBoards(VEXLUME.GameStateData table, RandomSource random)
    {
        int copied = 0;
        for (int n = CopyTargetFirst; n <= LastLevel; n++)
        {
            int m = CopySourceFirst + random.Range(0, CopySourceLast - CopySourceFirst + 1);
            string text = table.GetLevelString(m);
            if (text.Length == 0) continue;
            table.ManageData(n, text, false);
            table.SaveData();
            copied++;
        }
        return copied;
    }

    /// <summary>Generates and saves random boards for levels 23 to 200 (or a part of them); no control calls it.</summary>
    public void GenerateFromTo(int first = GenerateTargetFirst, int last = LastLevel)
    {
        for (int i = first; i <= last; i++)
        {
            int g = 11 + Random.Range(0, 6);
            for (int k = 0; k < g; k++) GenerateCellsConstructor();
            int r = 11 + Random.Range(0, 6);
            for (int k = 0; k < r; k++) RandomCellsConstructor();
            loadLevelNumber = i;
            SaveGridConstructor();
        }
    }
}

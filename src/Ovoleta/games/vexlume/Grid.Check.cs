using System.Collections;
using System.Numerics;
using Engine;
using static InApp_Vexlume.CellItem;

namespace InApp_Vexlume;

// Resolution after blocks have moved: the specials act, runs of three or more equal plain colours are
// found in rows, columns and both diagonals, the marked blocks go with points, bursts and their sounds,
// and the resume save is written. Cascades come tick by tick, as gravity closes the gaps.
public sealed partial class Grid
{
    public const int PointsPerBlock = 25;

    public List<CellItem> tmpList = new();
    public List<CellItem> listDeleteCells = new();

    /// <summary>The whole resolution; true when it ended the level.</summary>
    public bool CheckGrid()
    {
        if (state == STATE.GameOver) return true;
        Snapshot(_resolving);
        CheckGridTnts();
        CheckGridBricks();
        CheckGridElectrics();
        CheckGridIces();
        CheckGridRandomColors();
        CheckGridHorizonts();
        CheckGridVerticals();
        CheckGridDiagonalsRight();
        CheckGridDiagonalsLeft();
        if (CheckGridDeleteItems()) return true;
        SaveGrid();
        return false;
    }

    // The first landed block of each cell as the resolution starts: the marks refer to that board, and
    // a lookup per cell stays one step however full the board is.
    private CellItem?[] _resolving = Array.Empty<CellItem?>();

    /// <summary>Fills <paramref name="into"/> (resized to the board) with the first landed block of each cell, in landing order.</summary>
    private void Snapshot(CellItem?[] into)
    {
        if (into.Length != cells.Count) into = _resolving = new CellItem?[cells.Count];
        Array.Clear(into);
        foreach (var b in cellItems)
            if (b.gridIndex >= 0 && b.gridIndex < into.Length && into[b.gridIndex] == null) into[b.gridIndex] = b;
    }

    /// <summary>The landed block at (column, row) on the board of the resolution, or none outside the grid.</summary>
    private CellItem? At(int c, int r) => c < 0 || c >= cols || r < 0 || r >= rows ? null : _resolving[r * cols + c];

    private static bool Settled(CellItem? b) => b != null && !b.IsDestroyed && b.isOnTargetGridCell;

    private void Mark(int c, int r)
    {
        var b = At(c, r);
        if (Settled(b) && b!.cellType != CELL_TYPE.Obstacle && !listDeleteCells.Contains(b)) listDeleteCells.Add(b);
    }

    private void Append(CellItem b)
    {
        if (!listDeleteCells.Contains(b)) listDeleteCells.Add(b);
    }

    /// <summary>Each settled special of a kind, scanned row by row from the top; <paramref name="fires"/> may hold one back.</summary>
    private void EachSettled(Func<CellItem, bool> fires, Action<CellItem, int, int> act)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var b = At(c, r);
                if (Settled(b) && fires(b!)) act(b!, c, r);
            }
    }

    public void CheckGridTnts() => EachSettled(
        b => b.cellType == CELL_TYPE.Tnt || (b.cellType == CELL_TYPE.TntTimer && b.timer <= 0.5f),
        (b, c, r) =>
        {
            Append(b);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) Mark(c + dx, r + dy);
        });

    public void CheckGridBricks() => EachSettled(b => b.cellType == CELL_TYPE.Brick, (b, c, r) =>
    {
        Append(b);
        if (!MarkUnder(c, r + 1)) return;
        if (At(c, r - 1) is not { } above || !Settled(above) || above.cellType != CELL_TYPE.Brick) return;
        Append(above);
        if (!MarkUnder(c, r + 2)) return;
        if (At(c, r - 2) is not { } top || !Settled(top) || top.cellType != CELL_TYPE.Brick) return;
        Append(top);
        MarkUnder(c, r + 3);
    });

    /// <summary>Marks the block a brick crushes; false when there is none to crush.</summary>
    private bool MarkUnder(int c, int r)
    {
        var b = At(c, r);
        if (!Settled(b) || b!.cellType == CELL_TYPE.Obstacle) return false;
        Mark(c, r);
        return true;
    }

    public void CheckGridElectrics() => EachSettled(b => b.cellType == CELL_TYPE.Electric, (b, c, r) =>
    {
        Append(b);
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
                if ((dx + dy) % 2 == 0 && (dx != 0 || dy != 0)) Mark(c + dx, r + dy);
    });

    public void CheckGridIces() => EachSettled(b => b.cellType == CELL_TYPE.Ice, (b, c, r) =>
    {
        Append(b);
        for (int d = 1; d <= 2; d++)
        {
            Mark(c, r - d);
            Mark(c + d, r);
            Mark(c, r + d);
            Mark(c - d, r);
        }
    });

    public void CheckGridRandomColors() => EachSettled(b => b.cellType == CELL_TYPE.RandomColor, (b, c, r) =>
    {
        Append(b);
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if ((dx != 0 || dy != 0) && At(c + dx, r + dy) is { } n && Settled(n) && n.cellType != CELL_TYPE.Obstacle) SetRandomCell(n);
    });

    /// <summary>Replaces a landed block in place by a new plain one, which glides in and can match from a later tick.</summary>
    public void SetRandomCell(CellItem block)
    {
        int order = GetOrderByIndex(block.gridIndex);
        if (order < 0) return;
        var fresh = InstantiateCellItem(1 + Random.Range(0, 7));
        fresh.gridIndex = block.gridIndex;
        cellItems[order] = fresh;
        if (_resolving.Length > fresh.gridIndex && _resolving[fresh.gridIndex] == block) _resolving[fresh.gridIndex] = fresh;
        Host.DestroyImmediate(block.gameObject);
    }

    private void Pair(int c1, int r1, int c2, int r2)
    {
        var a = At(c1, r1);
        var b = At(c2, r2);
        if (Settled(a) && Settled(b) && a!.cellType == b!.cellType && IsPlain(a.cellType))
        {
            if (!tmpList.Contains(a)) tmpList.Add(a);
            if (!tmpList.Contains(b)) tmpList.Add(b);
        }
        else ClearTmpList();
    }

    public void CheckGridHorizonts()
    {
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols - 1; c++) Pair(c, r, c + 1, r);
            ClearTmpList();
        }
    }

    public void CheckGridVerticals()
    {
        for (int c = 0; c < cols; c++)
        {
            for (int r = 0; r < rows - 1; r++) Pair(c, r, c, r + 1);
            ClearTmpList();
        }
    }

    public void CheckGridDiagonalsRight()
    {
        for (int r = rows - 2; r >= 0; r--) Diagonal(0, r, 1);
        for (int c = 1; c <= cols - 2; c++) Diagonal(c, 0, 1);
    }

    public void CheckGridDiagonalsLeft()
    {
        for (int r = rows - 1; r >= 1; r--) Diagonal(0, r, -1);
        for (int c = 1; c <= cols - 2; c++) Diagonal(c, rows - 1, -1);
    }

    /// <summary>One diagonal from its start, a column right and a row down (+1) or up (−1) each step.</summary>
    private void Diagonal(int c, int r, int down)
    {
        for (; c + 1 < cols && r + down >= 0 && r + down < rows; c++, r += down) Pair(c, r, c + 1, r + down);
        ClearTmpList();
    }

    /// <summary>Closes the open run: a run of three or more is marked whole and gets its line.</summary>
    public void ClearTmpList()
    {
        if (tmpList.Count > 2)
        {
            listDeleteCells.AddRange(tmpList);
            RunLine(tmpList[0].transform.position, tmpList[^1].transform.position);
        }
        tmpList.Clear();
    }

    private void RunLine(Vector3 from, Vector3 to)
    {
        if (lineEffectTemplate == null) return;
        var effect = Host.Instantiate(lineEffectTemplate);
        effect.transform.position = from;
        var target = Host.CreateObject("LASER TARGET");
        target.transform.position = to;
        if (effect.GetComponent<LineRenderer>() is { } line)
        {
            line.useWorldSpace = true;
            line.startWidth = line.endWidth = laserWidth;
            line.positionCount = 2;
            line.SetPosition(0, from);
            line.SetPosition(1, to);
        }
        StartCoroutine(DestroyAfter(effect, laserDurationInSeconds));
        StartCoroutine(DestroyAfter(target, laserDurationInSeconds + 0.1f));
    }

    private static IEnumerator DestroyAfter(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (!go.IsDestroyed) go.Host.Destroy(go);
    }

    /// <summary>Scores and removes the marked blocks; true when a block lifted the score past ten times the task and ended the level.</summary>
    public bool CheckGridDeleteItems()
    {
        bool ended = false;
        bool sounds = Settings.GetInt("SoundsActive", 1) == 1;
        foreach (var b in listDeleteCells)
        {
            if (b == null || b.IsDestroyed || !b.isOnTargetGridCell) continue;
            score += PointsPerBlock;
            if (score > 10 * targetScore)
            {
                SetGameOver();
                ended = true;
                break;
            }
            cellItems.Remove(b);
            EffectsManager.Instance?.PlayEffect(EffectOf(b.cellType), b.transform.position);
            if (sounds && b.GetComponent<AudioSource>()?.clip is { } clip)
            {
                var voice = Host.CreateObject(b.name + "_SOUND");
                var source = voice.AddComponent<AudioSource>();
                source.playOnAwake = false;
                source.clip = clip;
                source.Play();
                StartCoroutine(DestroyAfter(voice, clip.length));
            }
            StartCoroutine(DestroyAfter(b.gameObject, laserDurationInSeconds));
        }
        listDeleteCells.Clear();
        return ended;
    }

    public static EffectsManager.EffectType EffectOf(CELL_TYPE type) => type switch
    {
        CELL_TYPE.Tnt or CELL_TYPE.TntTimer => EffectsManager.EffectType.TntExplosion,
        CELL_TYPE.Electric => EffectsManager.EffectType.ElectricExplosion,
        CELL_TYPE.Ice => EffectsManager.EffectType.IceExplosion,
        _ => EffectsManager.EffectType.ConcreteExplosion,
    };
}

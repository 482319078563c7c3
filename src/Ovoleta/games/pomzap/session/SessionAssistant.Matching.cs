using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

public sealed partial class SessionAssistant
{
    /// <summary>One match seen from one cell.</summary>
    public sealed class Solution
    {
        public int count, potencial, id, x, y;
        public bool v, h;
        public int posV, negV, posH, negH;
    }

    /// <summary>One possible swap and the better match it would make.</summary>
    public sealed class Move
    {
        public int fromX, fromY, toX, toY;
        public Solution? solution;
        public int potencial;
    }

    private readonly List<Solution> _solutions = new();
    private readonly List<Move> _moves = new();

    /// <summary>Every match on the board now, cell by cell in the board's order. The list is reused: read it before the next call.</summary>
    public List<Solution> FindSolutions()
    {
        _solutions.Clear();
        var board = FieldAssistant.main;
        if (board?.field == null || board.slotFolder == null) return _solutions;
        for (int x = 0; x < board.field.width; x++)
            for (int y = 0; y < board.field.height; y++)
                if (board.GetSlot(x, y)?.slotForChip?.MatchAnaliz() is { } s) _solutions.Add(s);
        return _solutions;
    }

    /// <summary>Resolves one match: its chips score, crush their cells' jelly and neighbouring blockers and go; a long line leaves a bomb.</summary>
    public void MatchSolution(Solution s)
    {
        eventCount++;
        var board = FieldAssistant.main!;
        var own = board.GetSlot(s.x, s.y)?.GetChip();
        if (own == null || !own.IsMatcheble()) return;
        int newestId = -1, newestX = -1, newestY = -1;
        float share = MathF.Pow(2, s.count - 3) / s.count;
        void Take(int dx, int dy)
        {
            var found = new List<Chip>();
            for (int i = s.x + dx, j = s.y + dy; ; i += dx, j += dy)
            {
                var c = board.GetSlot(i, j)?.GetChip();
                if (c == null || c.id != s.id || !c.IsMatcheble()) break;
                found.Add(c);
            }
            foreach (var c in found)
            {
                var cell = c.parentSlot!.slot!;
                if (c.movementID > newestId) (newestId, newestX, newestY) = (c.movementID, cell.x, cell.y);
                c.SetScore(share);
                if (cell.GetBlock() == null) board.BlockCrush(cell.x, cell.y, true);
                c.DestroyChip();
                board.JellyCrush(cell.x, cell.y);
            }
        }
        if (s.h)
        {
            Take(1, 0);
            Take(-1, 0);
        }
        if (s.v)
        {
            Take(0, 1);
            Take(0, -1);
        }
        int bx = newestX, by = newestY;
        if (own.movementID > newestId) (bx, by) = (s.x, s.y);
        own.SetScore(share);
        if (own.parentSlot?.slot?.GetBlock() == null) board.BlockCrush(s.x, s.y, true);
        own.DestroyChip();
        board.JellyCrush(s.x, s.y);
        if (s.count < 4 || board.GetSlot(bx, by) is not { } at) return;
        if (s.count == 4) board.GetNewBomb(bx, by, at.center, s.id);
        else if (s.h && s.v) board.GetNewCrossBomb(bx, by, at.center, s.id);
        else board.GetNewColorBomb(bx, by, at.center, s.id);
    }

    /// <summary>Resolves every match present, the best first, all in the frame they appear; between looks waits for a still board.</summary>
    private IEnumerator FindingSolutionsRoutine()
    {
        while (true)
        {
            if (!isPlaying)
            {
                yield return null;
                continue;
            }
            var found = FindSolutions();
            if (found.Count == 0)
            {
                yield return Utils.WaitFor(CanIMatch, 0.1f, Time);
                continue;
            }
            var best = found[0];
            foreach (var s in found)
                if (s.potencial > best.potencial) best = s;
            MatchSolution(best);
        }
    }

    /// <summary>
    /// Every swap of two chips of different colours that makes a line, and every such swap of two special
    /// chips (bombs, sugar cubes), whether or not the pair mixes. Chips of one colour are never a move,
    /// not even two bombs. The list is reused: read it before the next call.
    /// </summary>
    public List<Move> FindMoves()
    {
        _moves.Clear();
        var board = FieldAssistant.main;
        var f = board?.field;
        if (board?.slotFolder == null || f == null || LevelProfile.main == null) return _moves;
        for (int x = 0; x < f.width - 1; x++)
            for (int y = 0; y < f.height; y++)
                TryMove(board, f, x, y, x + 1, y, f.wallsV[x, y]);
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height - 1; y++)
                TryMove(board, f, x, y, x, y + 1, f.wallsH[x, y]);
        return _moves;
    }

    private void TryMove(FieldAssistant board, Field f, int ax, int ay, int bx, int by, bool wall)
    {
        if (wall || !f.GetSlot(ax, ay) || !f.GetSlot(bx, by) || f.blocks[ax, ay] > 0 || f.blocks[bx, by] > 0) return;
        var a = board.GetSlot(ax, ay)!.GetChip();
        var b = board.GetSlot(bx, by)!.GetChip();
        if (a == null || b == null) return;
        int colourA = f.chips[ax, ay], colourB = f.chips[bx, by];
        if (colourA == colourB || colourA == -1 || colourB == -1) return;
        bool special = a.chipType != SimpleChipType && b.chipType != SimpleChipType;
        var move = new Move { fromX = ax, fromY = ay, toX = bx, toY = by };
        AnalizSwap(move);
        if (board.GetSlot(ax, ay)!.slotForChip!.MatchAnaliz() is { } sa)
        {
            move.solution = sa;
            move.potencial += sa.potencial;
        }
        if (board.GetSlot(bx, by)!.slotForChip!.MatchAnaliz() is { } sb)
        {
            if (move.solution == null || sb.potencial > move.potencial) move.solution = sb;
            move.potencial += sb.potencial;
        }
        AnalizSwap(move);
        if (move.potencial != 0 || special) _moves.Add(move);
    }

    private const string SimpleChipType = "SimpleChip";

    /// <summary>Exchanges the chips of a move's two cells in the model, without moving them; twice restores the board.</summary>
    public void AnalizSwap(Move move)
    {
        var board = FieldAssistant.main!;
        var from = board.GetSlot(move.fromX, move.fromY);
        var to = board.GetSlot(move.toX, move.toY);
        var a = from?.GetChip();
        var b = to?.GetChip();
        if (a == null || b == null) return;
        // Positions stay as they are; only the holders change, so the chips do not start to move.
        from!.slotForChip!.Exchange(to!.slotForChip!);
    }

    /// <summary>Makes the chips of one possible move flash until the board changes.</summary>
    public void ShowHint()
    {
        if (!isPlaying) return;
        var moves = FindMoves();
        if (moves.Count == 0) return;
        var move = moves[Random.Range(0, moves.Count)];
        if (move.solution is not { } s) return;
        var board = FieldAssistant.main!;
        void Flash(int x, int y) => board.GetSlot(x, y)?.GetChip()?.Flashing(eventCount);
        if (s.h)
            for (int i = s.x - s.negH; i <= s.x + s.posH; i++)
                if (i != s.x) Flash(i, s.y);
        if (s.v)
            for (int i = s.y - s.negV; i <= s.y + s.posV; i++)
                if (i != s.y) Flash(s.x, i);
        if (move.fromX != s.x || move.fromY != s.y) Flash(move.fromX, move.fromY);
        if (move.toX != s.x || move.toY != s.y) Flash(move.toX, move.toY);
    }

    /// <summary>After five quiet seconds a possible move flashes, once per change of the board.</summary>
    private IEnumerator ShowingHintRoutine()
    {
        int seen = 0;
        while (true)
        {
            yield return Utils.WaitFor(CanIWait, 5, Time);
            if (eventCount > seen)
            {
                seen = eventCount;
                ShowHint();
            }
            yield return null;
        }
    }

    /// <summary>After each change of a quiet board, a board with no move left is shuffled.</summary>
    private IEnumerator ShuffleRoutine()
    {
        int seen = 0;
        while (true)
        {
            yield return Utils.WaitFor(CanIWait, 1, Time);
            if (eventCount > seen && !targetRoutineIsOver)
            {
                seen = eventCount;
                yield return Shuffle(false);
            }
            yield return null;
        }
    }

    /// <summary>Gathers the cells in the middle, mixes the chips until a move exists and no line is ready, and spreads them out again.</summary>
    public IEnumerator Shuffle(bool f)
    {
        if ((FindMoves().Count > 0 && !f) || !isPlaying) yield break;
        isPlaying = false;
        var board = FieldAssistant.main!;
        var cells = board.slots.Values.Where(s => !s.IsDestroyed).ToList();
        var homes = cells.Select(c => c.transform.position).ToList();
        yield return Gather(cells, homes, toOrigin: true);
        FindSolutions();
        int tries = 0;
        while (f || FindMoves().Count == 0 || FindSolutions().Count > 0)
        {
            if (tries > 150)
            {
                ShowLosePopup();
                yield break;
            }
            f = false;
            EventCounter();
            var holders = cells.Select(c => c.slotForChip!).ToList();
            for (int j = 0; j < holders.Count; j++)
            {
                int k = Random.Range(0, Math.Max(1, j - 1));
                var a = holders[j].chip;
                var b = holders[k].chip;
                if (a != null && b != null && a.chipType != "SugarChip" && b.chipType != "SugarChip")
                    AnimationAssistant.main?.SwapTwoItemNow(a, b);
            }
            yield return null;
            tries++;
            yield return null;
        }
        yield return Gather(cells, homes, toOrigin: false);
        isPlaying = true;
    }

    private IEnumerator Gather(List<Slot> cells, List<System.Numerics.Vector3> homes, bool toOrigin)
    {
        for (float t = 0; ; )
        {
            t = MathF.Min(1, t + 3 * Time.unscaledDeltaTime);
            for (int i = 0; i < cells.Count; i++)
            {
                if (cells[i].IsDestroyed) continue;
                var p = toOrigin ? System.Numerics.Vector3.Lerp(homes[i], System.Numerics.Vector3.Zero, t)
                    : t >= 1 ? homes[i] : System.Numerics.Vector3.Lerp(System.Numerics.Vector3.Zero, homes[i], t);
                MoveCell(cells[i], p);
            }
            if (t >= 1) yield break;
            yield return null;
        }
    }

    /// <summary>Moves a cell with its chip, which keeps its own position record in step.</summary>
    private static void MoveCell(Slot cell, System.Numerics.Vector3 p)
    {
        cell.transform.position = p;
        cell.center = p;
        if (cell.GetChip() is { } c) c.position = p;
    }
}

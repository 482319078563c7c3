/*
 * Carries a game through seven settings keys: the state, the score, two times and three block
 * texts for the landed, falling and preview blocks. SaveGrid writes them from the live fields, and
 * LoadGrid empties the board and then rebuilds the blocks from the texts. ClearGrid also serves
 * the level constructor, so it touches only blocks and leaves score, state and times alone.
 */
using Engine;

namespace InApp_Vexlume;

// The resume save: the running game kept in the settings store after every resolution, so that a game
// left by its home button can be taken up again; and the clearing of the board.
public sealed partial class Grid
{
    public const string StateKey = "InApp_Vexlume.Grid.state";
    public const string ScoreKey = "InApp_Vexlume.Grid.score";
    public const string GameTimeKey = "InApp_Vexlume.Grid.gameTimeDuration";
    public const string DelayTimeKey = "InApp_Vexlume.Grid.delayTime";
    public const string CellItemsKey = "InApp_Vexlume.Grid.cellItems";
    public const string CurrentCellItemsKey = "InApp_Vexlume.Grid.currentCellItems";
    public const string NextCellItemsKey = "InApp_Vexlume.Grid.nextCellItems";
    /// <summary>Set by the entry page's Resume; read and reset by <see cref="Init"/>.</summary>
    public const string ResumeEnabledKey = "RESUME_ENABLED";

    /// <summary>
    /// Preview blocks sit on no cell, so their text is written without one; LoadGrid has to parse
    /// each text with the same withCell flag.
    /// </summary>
    public void SaveGrid()
        => SaveGrid((int)state, score, gameTimeDuration, delayTime,
            BlockText.Landed(cellItems), BlockText.Slots(currentCellItems, withCell: true), BlockText.Slots(nextCellItems, withCell: false));

    public void SaveGrid(int savedState, int savedScore, float gameTime, float delay, string cellsText, string currentText, string nextText)
    {
        var s = Settings;
        s.SetInt(StateKey, savedState);
        s.SetInt(ScoreKey, savedScore);
        s.SetFloat(GameTimeKey, gameTime);
        s.SetFloat(DelayTimeKey, delay);
        s.SetString(CellItemsKey, cellsText);
        s.SetString(CurrentCellItemsKey, currentText);
        s.SetString(NextCellItemsKey, nextText);
    }

    /// <summary>
    /// Overwrites the keys with zeros and empty texts instead of removing them; the board in play
    /// is not touched.
    /// </summary>
    public void ClearSavedGrid() => SaveGrid(0, 0, 0, 0, "", "", "");

    public void LoadGrid()
    {
        ClearGrid();
        var s = Settings;
        int stored = s.GetInt(StateKey, 0);
        // A stored number that is no STATE member falls back to Init instead of being cast to an
        // undefined state.
        state = Enum.IsDefined(typeof(STATE), stored) ? (STATE)stored : STATE.Init;
        // Both scores are set, so the displayed one starts level with the real one.
        score = showScore = s.GetInt(ScoreKey, 0);
        gameTimeDuration = s.GetFloat(GameTimeKey, 0);
        delayTime = s.GetFloat(DelayTimeKey, 0);
        InitGridCellItems(s.GetString(CellItemsKey, ""));
        var falling = BlockText.ParseSlots(s.GetString(CurrentCellItemsKey, ""), withCell: true, Log);
        foreach (var e in falling)
        {
            if (e is not { } entry) continue;
            // If two entries name the same slot, the later one wins; the earlier block's object
            // must go first, or it would stay in the scene with no slot holding it.
            if (currentCellItems[entry.Slot] is { } taken) Host.DestroyImmediate(taken.gameObject);
            currentCellItems[entry.Slot] = Make(entry, entry.Index);
        }
        var preview = BlockText.ParseSlots(s.GetString(NextCellItemsKey, ""), withCell: false, Log);
        foreach (var e in preview)
        {
            if (e is not { } entry) continue;
            if (nextCellItems[entry.Slot] is { } taken) Host.DestroyImmediate(taken.gameObject);
            var block = Make(entry, -1);
            // InstantiateCellItem puts each new block at the middle preview anchor, so it must be
            // moved to its own slot's anchor and scale.
            PlaceInPreview(block, entry.Slot);
            nextCellItems[entry.Slot] = block;
        }
    }

    private CellItem Make(BlockText.Entry entry, int index)
    {
        var block = InstantiateCellItem(entry.Type);
        block.gridIndex = index;
        block.timer = entry.Timer;
        block.timerInit = entry.TimerInit;
        return block;
    }

    public void ClearGrid()
    {
        foreach (var b in cellItems)
            if (b != null && !b.IsDestroyed) Host.DestroyImmediate(b.gameObject);
        cellItems.Clear();
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
        {
            if (currentCellItems[j] is { IsDestroyed: false } c) Host.DestroyImmediate(c.gameObject);
            if (nextCellItems[j] is { IsDestroyed: false } n) Host.DestroyImmediate(n.gameObject);
            // Slots are emptied even when their block was already destroyed, because the spawn and
            // fall code tests them for null only.
            currentCellItems[j] = nextCellItems[j] = null;
        }
    }
}

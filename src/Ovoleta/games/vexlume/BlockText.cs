using System.Globalization;
using System.Text;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// The text form of a set of blocks: entries of "_"-separated fields joined by ":". Landed blocks carry
/// type, cell, timer and initial timer; a falling slot adds its slot number; a preview slot has no cell.
/// An empty slot is "null". Numbers are written and read in the invariant culture, so a game saved under
/// one decimal separator resumes with the same timers under another.
/// </summary>
public static class BlockText
{
    public readonly record struct Entry(int Type, int Index, float Timer, float TimerInit, int Slot = -1);

    public const string Empty = "null";

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static int ParseInt(string field, int fallback)
        => int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    public static float ParseFloat(string field)
        => float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0;

    /// <summary>The landed blocks in list order.</summary>
    public static string Landed(IEnumerable<CellItem> blocks)
    {
        var text = new StringBuilder();
        foreach (var b in blocks)
        {
            if (b == null || b.IsDestroyed) continue;
            if (text.Length > 0) text.Append(':');
            text.Append(Number((int)b.cellType)).Append('_').Append(Number(b.gridIndex)).Append('_')
                .Append(Number(b.timer)).Append('_').Append(Number(b.timerInit));
        }
        return text.ToString();
    }

    /// <summary>Three slot entries: "null" or type, cell (falling trio only), timer, initial timer and slot number.</summary>
    public static string Slots(IReadOnlyList<CellItem?> slots, bool withCell)
    {
        var text = new StringBuilder();
        for (int j = 0; j < slots.Count; j++)
        {
            if (j > 0) text.Append(':');
            var b = slots[j];
            if (b == null || b.IsDestroyed) { text.Append(Empty); continue; }
            text.Append(Number((int)b.cellType)).Append('_');
            if (withCell) text.Append(Number(b.gridIndex)).Append('_');
            text.Append(Number(b.timer)).Append('_').Append(Number(b.timerInit)).Append('_').Append(Number(j));
        }
        return text.ToString();
    }

    /// <summary>
    /// The entries of a landed-blocks text. Unparsable fields take the defaults (blue, no cell, timers 0);
    /// an entry of fewer than four fields is left out with a log line.
    /// </summary>
    public static List<Entry> Parse(string text, Log? log)
    {
        var entries = new List<Entry>();
        if (string.IsNullOrEmpty(text)) return entries;
        foreach (var raw in text.Split(':'))
        {
            var f = raw.Split('_');
            if (f.Length < 4)
            {
                log?.Warning("Vexlume block entry \"" + raw + "\" has too few fields, left out");
                continue;
            }
            entries.Add(new Entry(ParseInt(f[0], 1), ParseInt(f[1], -1), ParseFloat(f[2]), ParseFloat(f[3])));
        }
        return entries;
    }

    /// <summary>
    /// The slot entries of a trio text, in text order: null for "null" and for entries left out (too few
    /// fields, or a slot number outside the three slots, each with a log line). A slot field that does not
    /// parse gives the entry's own position.
    /// </summary>
    public static List<Entry?> ParseSlots(string text, bool withCell, Log? log)
    {
        var entries = new List<Entry?>();
        if (string.IsNullOrEmpty(text)) return entries;
        int need = withCell ? 5 : 4;
        var parts = text.Split(':');
        for (int k = 0; k < parts.Length; k++)
        {
            var raw = parts[k];
            if (raw == Empty) { entries.Add(null); continue; }
            var f = raw.Split('_');
            if (f.Length < need)
            {
                log?.Warning("Vexlume trio entry \"" + raw + "\" has too few fields, left out");
                entries.Add(null);
                continue;
            }
            int slot = ParseInt(f[need - 1], k);
            if (slot < 0 || slot >= Grid.CELL_ITEMS_PER_OBJ)
            {
                log?.Warning("Vexlume trio entry \"" + raw + "\" names no slot of the three, left out");
                entries.Add(null);
                continue;
            }
            int o = withCell ? 1 : 0;
            entries.Add(new Entry(ParseInt(f[0], 1), withCell ? ParseInt(f[1], -1) : -1, ParseFloat(f[1 + o]), ParseFloat(f[2 + o]), slot));
        }
        return entries;
    }
}

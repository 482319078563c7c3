using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Turns the current level design into a board and keeps it: one cell object per cell with its jelly,
/// blocker and walls, the first chips and the preset bombs. It looks cells up by their key through its
/// own table (never by a search of the scene), makes every chip and bomb the game needs, and passes hits
/// on to jelly and blockers.
/// </summary>
public sealed partial class FieldAssistant : Component
{
    public static FieldAssistant? main;

    public readonly Dictionary<string, Slot> slots = new();
    /// <summary>World units between two neighbouring cells.</summary>
    public float slotoffset = 0.7f;
    public Field? field;
    public GameObject? slotFolder;
    public string[] chipTypes = { "Red", "Green", "Blue", "Yellow", "Purple", "Orange" };

    /// <summary>Attempts of the random bomb pick before it settles for the first chip still whole.</summary>
    public const int MaxPowerupDraws = 32;

    // The same cells by board coordinates, so that the many lookups of a frame neither build keys nor hash.
    private Slot?[,] _grid = new Slot?[0, 0];

    public static int width => main?.field is { } f && main.slotFolder != null ? f.width : 0;
    public static int height => main?.field is { } f && main.slotFolder != null ? f.height : 0;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public static string Key(int x, int y) => x.ToString(CultureInfo.InvariantCulture) + "x" + y.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where cell (x, y) stands: the board is centred on the origin.</summary>
    public Vector3 CellPosition(int x, int y, int w, int h) =>
        new(-slotoffset * ((w - 1) / 2f - x), -slotoffset * ((h - 1) / 2f - y), 0);

    public Slot? GetSlot(int x, int y)
    {
        if (x < 0 || y < 0 || x >= _grid.GetLength(0) || y >= _grid.GetLength(1)) return null;
        return _grid[x, y] is { IsDestroyed: false } s ? s : null;
    }

    public Slot? GetNearSlot(int x, int y, Side side) => GetSlot(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));

    public BlockInterface? GetBlock(int x, int y) => GetSlot(x, y)?.GetBlock();

    public void RemoveField()
    {
        if (slotFolder == null) return;
        Host.DestroyImmediate(slotFolder);
        slotFolder = null;
        Weed.all.Clear();
    }

    private int[] ColorMask => SessionAssistant.main?.colorMask ?? new[] { 0, 1, 2, 3, 4, 5 };

    public Chip GetNewSimpleChip(int x, int y, Vector3 position) =>
        GetNewSimpleChip(x, y, position, ColorMask[Random.Range(0, field!.chipCount)]);

    public Chip GetNewSimpleChip(int x, int y, Vector3 position, int id) => MakeChip(x, y, position, "SimpleChip" + chipTypes[id], "Chip_" + chipTypes[id]);
    public Chip GetNewBomb(int x, int y, Vector3 position, int id) => MakeChip(x, y, position, "SimpleBomb" + chipTypes[id], "Bomb_" + chipTypes[id]);
    public Chip GetNewCrossBomb(int x, int y, Vector3 position, int id) => MakeChip(x, y, position, "CrossBomb" + chipTypes[id], "CrossBomb_" + chipTypes[id]);
    public Chip GetNewColorBomb(int x, int y, Vector3 position, int id) => MakeChip(x, y, position, "ColorBomb" + chipTypes[id], "ColorBomb" + chipTypes[id]);
    public Chip GetNewStone(int x, int y, Vector3 position) => MakeChip(x, y, position, "Stone", "Stone");
    public Chip GetSugarChip(int x, int y, Vector3 position) => MakeChip(x, y, position, "Sugar", "Sugar");

    private Chip MakeChip(int x, int y, Vector3 position, string template, string name)
    {
        var go = ContentAssistant.main!.GetItem(template, position);
        go.name = name;
        var chip = go.GetComponent<Chip>()!;
        chip.position = position;
        GetSlot(x, y)?.SetChip(chip);
        return chip;
    }

    /// <summary>Replaces the chip of a cell by a bomb of the same colour (a random one of the design on an empty cell).</summary>
    public Chip? AddPowerup(int x, int y, Powerup kind)
    {
        var slot = GetSlot(x, y);
        if (slot?.slotForChip == null) return null;
        var old = slot.slotForChip.chip;
        int id = old != null ? old.id : Random.Range(0, field!.chipCount);
        if (old != null)
        {
            old.ParentRemove();
            Host.DestroyImmediate(old.gameObject);
        }
        var at = slot.center;
        return kind switch
        {
            Powerup.CrossBomb => GetNewCrossBomb(x, y, at, id),
            Powerup.ColorBomb => GetNewColorBomb(x, y, at, id),
            _ => GetNewBomb(x, y, at, id),
        };
    }

    /// <summary>
    /// Puts a bomb of <paramref name="kind"/> on a random ordinary chip that is not being destroyed. The
    /// random pick stops after <see cref="MaxPowerupDraws"/> draws and takes the first whole chip in board
    /// order; with every ordinary chip in its destroy animation no bomb is put, so the frame never waits.
    /// </summary>
    public Chip? AddPowerup(Powerup kind)
    {
        var chips = Host.FindObjectsOfType<SimpleChip>();
        if (chips.Count == 0) return null;
        SimpleChip? pick = null;
        for (int draw = 0; draw < MaxPowerupDraws && pick == null; draw++)
        {
            var c = chips[Random.Range(0, chips.Count)];
            if (!c.matching) pick = c;
        }
        pick ??= chips.FirstOrDefault(c => !c.matching);
        if (pick?.chip?.parentSlot?.slot is not { } slot) return null;
        return AddPowerup(slot.x, slot.y, kind);
    }

    /// <summary>A cell swept by a blast or a mix: its blocker and jelly hit, its chip scored at half and destroyed.</summary>
    public void SweepCell(int x, int y)
    {
        var slot = GetSlot(x, y);
        BlockCrush(x, y, false);
        JellyCrush(x, y);
        if (slot?.GetChip() is { } c)
        {
            c.SetScore(0.5f);
            c.DestroyChip();
        }
    }

    public void JellyCrush(int x, int y) => GetSlot(x, y)?.GetJelly()?.JellyCrush();

    /// <summary>Hits the blocker of a cell, and with <paramref name="near"/> those beside it that take hits from a neighbour, and stones there.</summary>
    public void BlockCrush(int x, int y, bool near)
    {
        if (near)
            foreach (var side in Utils.straightSides)
            {
                var s = GetSlot(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));
                if (s == null) continue;
                if (s.GetBlock() is { } b && b.CanBeCrushedByNearSlot()) b.BlockCrush();
                if (s.GetChip() is { } c && c.GetComponent<StoneChip>() != null) c.DestroyChip();
            }
        GetSlot(x, y)?.GetBlock()?.BlockCrush();
    }
}

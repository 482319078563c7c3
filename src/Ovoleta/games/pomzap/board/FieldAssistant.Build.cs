/*
 * Turns a level design into a playable board, filling the tables of field and making the matching
 * scene objects side by side. CreateField clears the old board, then runs the generators in a
 * fixed order: cells come first because the later steps look them up with GetSlot, and blockers
 * come before chips because the colour fill reads the block table. The design counts rows from the
 * top and the tables count from the bottom, so each generator flips y as it reads.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

public sealed partial class FieldAssistant
{
    /// <summary>Builds the board of <see cref="LevelProfile.main"/>: cells, jelly, blockers, walls, chips, bombs.</summary>
    public void CreateField()
    {
        // Checked before RemoveField, so a missing design throws while the old board still stands.
        var design = LevelProfile.main ?? throw new InvalidOperationException("no level design is chosen");
        RemoveField();
        field = new Field(design.width, design.height) { chipCount = design.chipCount };
        SessionAssistant.Reset();
        GenerateSlots(design);
        GenerateJelly(design);
        GenerateBlockers(design);
        GenerateWalls(design);
        GenerateChips(design);
        GeneratePowerups(design);
        SlotGravity.Reshading();
        if (SessionAssistant.main is { } session)
        {
            // The session is switched on last, when the cells and chips it works with are in
            // place.
            session.enabled = true;
            session.EventCounter();
        }
    }

    private ContentAssistant Content => ContentAssistant.main ?? throw new InvalidOperationException("the scene has no content catalogue");

    private void GenerateSlots(LevelProfile d)
    {
        var f = field!;
        slotFolder = Host.CreateObject("Slots", null, gameObject.Scene);
        // The cells are swiped from edge to edge: the game-list arrows and banners keep off the whole board.
        slotFolder.AddComponent<Shell.PlayArea>().size = new Vector2(f.width, f.height) * slotoffset;
        slots.Clear();
        // Holds the same cells as slots, by index instead of by key; a hole stays null here and
        // has no entry there.
        _grid = new Slot?[f.width, f.height];
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
            {
                // With a height of 9, y = 0 reads design row 8 and y = 8 reads row 0.
                int r = f.height - 1 - y;
                f.slots[x, y] = d.GetSlot(x, r);
                f.generator[x, y] = d.GetGenerator(x, r);
                f.sugarDrop[x, y] = d.GetSugarDrop(x, r);
                f.teleport[x, y] = d.GetTeleport(x, r);
                // A hole keeps its table values but gets no object, so GetSlot finds nothing there
                // for the later steps.
                if (!f.slots[x, y]) continue;
                var at = CellPosition(x, y, f.width, f.height);
                var go = Content.GetItem("SlotEmpty", at);
                go.name = "Slot_" + Key(x, y);
                go.transform.SetParent(slotFolder.transform);
                var slot = go.GetComponent<Slot>()!;
                (slot.x, slot.y, slot.center) = (x, y, at);
                if (f.generator[x, y]) go.AddComponent<SlotGenerator>();
                if (f.teleport[x, y] > 0) go.AddComponent<SlotTeleport>().targetID = f.teleport[x, y];
                // The table keeps the design's flag for any target, but the cell is marked as an
                // exit only when the level's target is SugarDrop.
                if (d.target == FieldTarget.SugarDrop && f.sugarDrop[x, y])
                {
                    slot.sugarDropSlot = true;
                    var mark = Content.GetItem("SugarDrop", at);
                    mark.name = "SugarDrop";
                    mark.transform.SetParent(go.transform);
                    mark.transform.localPosition = Vector3.Zero;
                }
                slots[Key(x, y)] = slot;
                _grid[x, y] = slot;
            }
        // Waits until all cells are registered, so that a cell's setup can look up neighbours on
        // any side.
        foreach (var s in slots.Values) s.Initialize();
        // Each teleport names its target now, so that every cell's shade sees the whole board.
        foreach (var s in slots.Values)
            if (s.GetComponent<SlotTeleport>() is { } t)
            {
                var p = SlotTeleport.ConvertIDtoPosition(t.targetID);
                // A target that falls on a hole gives null, and then no cell is marked as the
                // teleport's end.
                t.target = GetSlot(p.x, p.y);
                if (t.target != null) t.target.teleportTarget = true;
            }
    }

    private void GenerateJelly(LevelProfile d)
    {
        var f = field!;
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
            {
                f.jellies[x, y] = d.GetJelly(x, f.height - 1 - y);
                if (GetSlot(x, y) is not { } slot || f.jellies[x, y] <= 0) continue;
                var go = Content.GetItem("Jelly", slot.center);
                go.name = "Jelly_" + Key(x, y);
                go.transform.SetParent(slot.transform);
                var jelly = go.GetComponent<Jelly>()!;
                jelly.level = f.jellies[x, y];
                slot.SetJelly(jelly);
            }
    }

    private void GenerateBlockers(LevelProfile d)
    {
        var f = field!;
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
            {
                // Values 1 to 3 are a block's levels, 4 is a weed and 5 a branch; the table is
                // written even where no object follows.
                int v = f.blocks[x, y] = d.GetBlock(x, f.height - 1 - y);
                if (GetSlot(x, y) is not { } slot || v <= 0) continue;
                if (v <= 3)
                {
                    var block = Place<Block>(slot, "Block", "Block_" + Key(x, y));
                    // The level must be set before Initialize, which picks the sprite from it:
                    // level 2 shows sprites[1].
                    block.level = v;
                    block.Initialize();
                }
                else if (v == 4) MakeWeed(slot, "Weed_" + Key(x, y));
                else if (v == 5) Place<Branch>(slot, "Branch", "Branch_" + Key(x, y)).Initialize();
            }
        SlotGravity.Reshading();
    }

    /// <summary>A weed in a cell, registered and set up; the builder's and the growth step's.</summary>
    public Weed MakeWeed(Slot slot, string name)
    {
        var weed = Place<Weed>(slot, "Weed", name);
        weed.Initialize();
        return weed;
    }

    /// <summary>
    /// Makes a blocker from its template and links cell and blocker both ways. Initialize is left
    /// to the caller but must come after this, since the blockers reach their cell through slot.
    /// </summary>
    private T Place<T>(Slot slot, string template, string name) where T : BlockInterface
    {
        var go = Content.GetItem(template, slot.center);
        go.name = name;
        go.transform.SetParent(slot.transform);
        var blocker = go.GetComponent<T>()!;
        slot.SetBlock(blocker);
        blocker.slot = slot;
        return blocker;
    }

    private void GenerateWalls(LevelProfile d)
    {
        var f = field!;
        var walls = new List<Wall>();
        // A vertical wall x stands between columns x and x + 1, so the last column has none. With
        // a width of 9, wall 0 lies at -3.5 cells from the middle, halfway between column 0 at -4
        // and column 1 at -3.
        for (int x = 0; x < f.width - 1; x++)
            for (int y = 0; y < f.height; y++)
            {
                f.wallsV[x, y] = d.GetWallV(x, f.height - 1 - y);
                if (f.wallsV[x, y])
                    walls.Add(MakeWall(x, y, false, new Vector3(-slotoffset * ((f.width - 2) / 2f - x), -slotoffset * ((f.height - 1) / 2f - y), 0)));
            }
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height - 1; y++)
            {
                // A horizontal wall y stands between rows y and y + 1, and the design stores it
                // under the upper of the two. With a height of 9, y = 0 reads design row 7 and
                // lies at -3.5 cells, just above the bottom row.
                f.wallsH[x, y] = d.GetWallH(x, f.height - 2 - y);
                if (f.wallsH[x, y])
                    walls.Add(MakeWall(x, y, true, new Vector3(-slotoffset * ((f.width - 1) / 2f - x), -slotoffset * ((f.height - 2) / 2f - y), 0)));
            }
        // Walls are set up only after the last one has been made and placed.
        foreach (var w in walls) w.Initialize();
    }

    private Wall MakeWall(int x, int y, bool horizontal, Vector3 at)
    {
        var go = Content.GetItem("Wall", at);
        // The template is used unturned for vertical walls, so a horizontal one gets a quarter
        // turn.
        if (horizontal) go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        go.name = (horizontal ? "WallH_" : "WallV_") + Key(x, y);
        // A wall beside a hole still needs a parent until it removes itself.
        go.transform.SetParent((GetSlot(x, y)?.transform) ?? slotFolder!.transform);
        var wall = go.GetComponent<Wall>()!;
        (wall.x, wall.y, wall.h) = (x, y, horizontal);
        return wall;
    }

    private void GenerateChips(LevelProfile d)
    {
        var f = field!;
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
                f.chips[x, y] = d.GetChip(x, f.height - 1 - y);
        // Rewrites f.chips in place from design values to colours, so the loop below must come
        // after it. A design value of 3 becomes 2 and then mask[2], while -1 stays empty and 9
        // stays a stone. The session keeps the mask because the colours on the board no longer
        // match the design's.
        var mask = f.FirstChipGeneration(Random);
        if (SessionAssistant.main != null) SessionAssistant.main.colorMask = mask;
        var from = new Vector3(0, 2, 0);
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
            {
                int c = f.chips[x, y];
                // Colour 0 is a real colour, hence >= 0. Blocks and weeds leave their cell without
                // a chip, a branch holds one, and a stone needs a cell with no blocker.
                if (c >= 0 && c != 9 && (f.blocks[x, y] == 0 || f.blocks[x, y] == 5)) GetNewSimpleChip(x, y, from, c);
                else if (c == 9 && f.blocks[x, y] == 0) GetNewStone(x, y, from);
            }
    }

    private void GeneratePowerups(LevelProfile d)
    {
        var f = field!;
        for (int x = 0; x < f.width; x++)
            for (int y = 0; y < f.height; y++)
            {
                // The value is stored for holes too, but only a real cell with a value of 1 to 3
                // gets a bomb.
                int v = f.powerUps[x, y] = d.GetPowerup(x, f.height - 1 - y);
                if (!f.slots[x, y] || v <= 0) continue;
                if (v == 1) AddPowerup(x, y, Powerup.CrossBomb);
                else if (v == 2) AddPowerup(x, y, Powerup.SimpleBomb);
                else if (v == 3) AddPowerup(x, y, Powerup.ColorBomb);
            }
    }
}

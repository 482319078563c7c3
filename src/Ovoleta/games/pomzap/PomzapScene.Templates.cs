/*
 * Defines the object templates of the board and gathers them in Catalogue, whose list
 * PomzapScene.Build hands to the ContentAssistant. A template pairs a name with a lambda that
 * furnishes a GameObject with a renderer, game components and, for some, scale animations. The
 * chip templates share ChipBody, the other pictures go through Picture, and the short pulses come
 * from Pulse. The order constants decide what covers what within a sorting layer; mix effects,
 * crush effects and score bubbles go on the foreground layer, which Build registers before it asks
 * for the catalogue.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

public sealed partial class PomzapScene
{
    // Drawing order on the board, bottom to top.
    private const int TileOrder = 0, JellyOrder = 1, ChipOrder = 3, ShineOrder = 4, BlockOrder = 5, BranchOrder = 6, WallOrder = 7, EffectOrder = 8, BubbleOrder = 9;

    /// <summary>
    /// The position is the colour index, used as the chip's id and to pick its picture, so the
    /// order must agree with PomzapArt. The word becomes the end of the template name: index 0
    /// gives "SimpleChipRed" and "CrossBombRed".
    /// </summary>
    private static readonly string[] ColourNames = { "Red", "Green", "Blue", "Yellow", "Purple", "Orange" };

    /// <summary>Every template the board asks the catalogue for.</summary>
    public static List<ContentAssistantItem> Catalogue()
    {
        var items = new List<ContentAssistantItem>
        {
            new(SlotEmpty(), "board"), new(SugarDrop(), "board"), new(Jelly(), "board"), new(Block(), "board"),
            new(Weed(), "board"), new(Branch(), "board"), new(Wall(), "board"), new(Stone(), "chip"), new(Sugar(), "chip"),
            new(ScoreBubble(), "effect"),
        };
        // The bound equals the length of ColourNames; a seventh pass would index past its end.
        // Passing c as an argument gives each template its own copy of the colour, where a lambda
        // that captured c itself would see 6 if it ran after the loop.
        for (int c = 0; c < 6; c++)
        {
            items.Add(new(SimpleChip(c), "chip"));
            items.Add(new(SimpleBomb(c), "bomb"));
            items.Add(new(CrossBomb(c), "bomb"));
            items.Add(new(ColorBomb(c), "bomb"));
        }
        items.Add(new(MixEffect<SimpleSimpleMixEffect>("SimpleSimpleMixEffect", PomzapArt.Pic.Disc), "mix"));
        items.Add(new(MixEffect<SimpleCrossMixEffect>("SimpleCrossMixEffect", PomzapArt.Pic.Band), "mix"));
        items.Add(new(MixEffect<CrossCrossMixEffect>("CrossCrossMixEffect", PomzapArt.Pic.Rays), "mix"));
        // The colour mixes plant the bomb of their other half: a colour bomb on every colour for two of them.
        foreach (var (name, bomb) in new[] { ("ColorColorMixEffect", Powerup.ColorBomb), ("CrossColorMixEffect", Powerup.CrossBomb), ("SimpleColorMixEffect", Powerup.SimpleBomb) })
            items.Add(new(MixEffect<ColorMixEffect>(name, PomzapArt.Pic.Rays, m => m.targetBomb = bomb), "mix"));
        foreach (var (name, pic) in new[] { ("BlockCrush", PomzapArt.Pic.Crumb), ("BranchCrush", PomzapArt.Pic.Crumb), ("WeedCrush", PomzapArt.Pic.Burst), ("JellyCrush", PomzapArt.Pic.Burst), ("StoneCrush", PomzapArt.Pic.Crumb) })
            items.Add(new(CrushEffect(name, pic), "effect"));
        return items;
    }

    public static ObjectTemplate SlotEmpty() => new("SlotEmpty", go =>
    {
        Picture(go, PomzapArt.Pic.Tile, TileOrder);
        go.AddComponent<Slot>();
        go.AddComponent<SlotForChip>();
        go.AddComponent<SlotGravity>();
        go.AddComponent<SlotLook>();
    });

    /// <summary>
    /// A picture with no game component. It shares the jelly's order, 1, so it lies over the tile
    /// at 0 and under the chips at 3.
    /// </summary>
    public static ObjectTemplate SugarDrop() => new("SugarDrop", go => Picture(go, PomzapArt.Pic.SugarExit, JellyOrder));

    public static ObjectTemplate Jelly() => new("Jelly", go =>
    {
        Picture(go, PomzapArt.Pic.Jelly1, JellyOrder);
        // Two pictures, Jelly1 first, which is also the one the renderer starts with.
        go.AddComponent<Jelly>().sprites = new Sprite?[] { PomzapArt.Get(PomzapArt.Pic.Jelly1), PomzapArt.Get(PomzapArt.Pic.Jelly2) };
    });

    public static ObjectTemplate Block() => new("Block", go =>
    {
        Picture(go, PomzapArt.Pic.Block1, BlockOrder);
        go.AddComponent<Block>().sprites = new Sprite?[] { PomzapArt.Get(PomzapArt.Pic.Block1), PomzapArt.Get(PomzapArt.Pic.Block2), PomzapArt.Get(PomzapArt.Pic.Block3) };
        var anim = go.AddComponent<Engine.Animation>();
        // Dips to 0.85 of full size at 0.125 s and is back at full size at 0.25 s. The clip has
        // the same name as the "BlockCrush" effect template but is a separate thing.
        anim.AddClip(Pulse("BlockCrush", 0.25f, 0.85f));
    });

    public static ObjectTemplate Weed() => new("Weed", go =>
    {
        // Drawn at the block's order, 5, so it covers a chip at 3 and its shine at 4.
        Picture(go, PomzapArt.Pic.Weed, BlockOrder);
        go.AddComponent<Weed>();
    });

    public static ObjectTemplate Branch() => new("Branch", go =>
    {
        Picture(go, PomzapArt.Pic.Branch, BranchOrder);
        go.AddComponent<Branch>();
    });

    public static ObjectTemplate Wall() => new("Wall", go =>
    {
        Picture(go, PomzapArt.Pic.Wall, WallOrder);
        go.AddComponent<Wall>();
    });

    public static ObjectTemplate SimpleChip(int colour) => new("SimpleChip" + ColourNames[colour], go =>
    {
        ChipBody(go, PomzapArt.Chip(colour), colour, 0);
        go.AddComponent<SimpleChip>();
        // This clip loops, unlike the bombs' bumps, which run through once.
        go.AddComponent<Engine.Animation>().AddClip(Flashing());
        go.AddComponent<ChipAnimationEvent>();
    });

    public static ObjectTemplate SimpleBomb(int colour) => new("SimpleBomb" + ColourNames[colour], go =>
    {
        ChipBody(go, PomzapArt.Bomb(colour), colour, 1);
        go.AddComponent<SimpleBomb>();
        // The middle scale is above 1, so this pulse swells: 1.3 times the size at 0.1 s, then
        // back to normal at 0.2 s.
        go.AddComponent<Engine.Animation>().AddClip(Pulse("SimpleBump", 0.2f, 1.3f));
    });

    public static ObjectTemplate CrossBomb(int colour) => new("CrossBomb" + ColourNames[colour], go =>
    {
        ChipBody(go, PomzapArt.Cross(colour), colour, 2);
        go.AddComponent<CrossBomb>();
        go.AddComponent<Engine.Animation>().AddClip(Pulse("CrossBump", 0.4f, 1.35f));
    });

    public static ObjectTemplate ColorBomb(int colour) => new("ColorBomb" + ColourNames[colour], go =>
    {
        ChipBody(go, PomzapArt.ColorBomb(colour), colour, 3);
        go.AddComponent<ColorBomb>();
        go.AddComponent<Engine.Animation>().AddClip(Pulse("ColorBump", 0.4f, 1.4f));
    });

    /// <summary>A mix effect: a big glowing picture in its cell that swells while its pattern plays.</summary>
    private static ObjectTemplate MixEffect<T>(string name, PomzapArt.Pic pic, Action<T>? set = null) where T : BombMixEffect, new() => new(name, go =>
    {
        var r = Picture(go, pic, EffectOrder);
        r.sortingLayerName = ForegroundLayer;
        var chip = go.AddComponent<Chip>();
        // Both numbers lie outside the values of the coloured chips, ids 0 to 5 and powers 0 to 3,
        // so the effect carries a Chip without counting as a colour or a bomb. It skips ChipBody
        // and so has no collider or shine.
        chip.id = -1;
        chip.powerId = -1;
        var effect = go.AddComponent<T>();
        // Runs on the component of the object being furnished, so objects made from the template
        // get the setting, such as the colour mixes' targetBomb. Mixes that pass no action skip
        // it.
        set?.Invoke(effect);
        var anim = go.AddComponent<Engine.Animation>();
        // Grows to 2.2 times its size at 0.3 s, then shrinks to a fifth by 0.6 s.
        anim.clip = new AnimationClip("Mix", 0.6f).ScaleKey(0, Vector3.One).ScaleKey(0.3f, new Vector3(2.2f)).ScaleKey(0.6f, new Vector3(0.2f));
    });

    public static ObjectTemplate Stone() => new("Stone", go =>
    {
        // The id -1 keeps a stone apart from the six colours, while its power is 0 like that of a
        // plain chip.
        ChipBody(go, PomzapArt.Get(PomzapArt.Pic.Stone), -1, 0);
        go.AddComponent<StoneChip>();
        var anim = go.AddComponent<Engine.Animation>();
        anim.AddClip(new AnimationClip("Minimizing", 0.25f).ScaleKey(0, Vector3.One).ScaleKey(0.25f, new Vector3(0.05f)));
    });

    public static ObjectTemplate Sugar() => new("Sugar", go =>
    {
        // The id -2 differs from both the colours and the stone's -1. ChipBody returns the Chip so
        // that the flag below can be changed on it.
        var chip = ChipBody(go, PomzapArt.Get(PomzapArt.Pic.Sugar), -2, 0);
        chip.destroyable = false;
        go.AddComponent<SugarChip>();
    });

    public static ObjectTemplate ScoreBubble() => new("ScoreBubble", go =>
    {
        var text = go.AddComponent<TextRenderer>();
        text.characterSize = 0.45f;
        text.sortingOrder = BubbleOrder;
        text.sortingLayerName = ForegroundLayer;
        var bubble = go.AddComponent<ScoreBubble>();
        bubble.text = text;
        go.AddComponent<BubbleRise>();
        var anim = go.AddComponent<Engine.Animation>();
        // The bubble pops past full size, settles by 0.2 s, holds, and shrinks in the last 0.15 s.
        // BubbleSeconds must stay above 0.35, or the key that ends the hold would fall at or
        // before the one at 0.2 s.
        anim.clip = new AnimationClip("Bubble", PomzapTuning.BubbleSeconds)
            .ScaleKey(0, new Vector3(0.4f)).ScaleKey(0.12f, new Vector3(1.15f)).ScaleKey(0.2f, Vector3.One)
            .ScaleKey(PomzapTuning.BubbleSeconds - 0.15f, Vector3.One).ScaleKey(PomzapTuning.BubbleSeconds, new Vector3(0.2f));
        anim.playAutomatically = true;
    });

    private static ObjectTemplate CrushEffect(string name, PomzapArt.Pic pic) => new(name, go =>
    {
        var r = Picture(go, pic, EffectOrder);
        r.sortingLayerName = ForegroundLayer;
        go.AddComponent<CrushEffect>();
    });

    /// <summary>
    /// The common body of chips, bombs, stone and sugar. The id is the colour index or a negative
    /// number for the colourless ones; powerId is 0 for plain pieces, 1 for a simple bomb, 2 for a
    /// cross bomb and 3 for a colour bomb.
    /// </summary>
    private static Chip ChipBody(GameObject go, Sprite sprite, int id, int powerId)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = ChipOrder;
        var chip = go.AddComponent<Chip>();
        chip.id = id;
        chip.powerId = powerId;
        // What a press finds the chip by.
        go.AddComponent<CircleCollider2D>().radius = 0.32f;
        // The place of a sparkle over the fruit, which rises with it onto the foreground when it flies off;
        // the fruit's picture carries its own gloss, so the sparkle is empty and costs no draw.
        var shine = go.Host.CreateObject("Shine", go.transform);
        var s = shine.AddComponent<SpriteRenderer>();
        s.sortingOrder = ShineOrder;
        var layer = shine.AddComponent<SetSortingLayer>();
        // Same order as the renderer above, one step over the chip's own picture, so the two must
        // be changed together.
        layer.sortingOrder = ShineOrder;
        return chip;
    }

    private static SpriteRenderer Picture(GameObject go, PomzapArt.Pic pic, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PomzapArt.Get(pic);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A hint chip breathes: it swells a little and back, over and over.</summary>
    private static AnimationClip Flashing()
    {
        var clip = new AnimationClip("Flashing", 0.6f, loop: true)
            .ScaleKey(0, Vector3.One).ScaleKey(0.3f, new Vector3(1.18f)).ScaleKey(0.6f, Vector3.One);
        return clip;
    }

    /// <summary>
    /// Scales from full size to low at half time and back. Despite its name, low is only the middle
    /// scale: 0.85 shrinks, 1.4 swells. Ending on one leaves the piece at its normal size.
    /// </summary>
    private static AnimationClip Pulse(string name, float seconds, float low) =>
        new AnimationClip(name, seconds).ScaleKey(0, Vector3.One).ScaleKey(seconds / 2, new Vector3(low)).ScaleKey(seconds, Vector3.One);
}

/*
 * Builds the wheel game's objects in code, as templates whose delegates add shapes, tags and
 * components to a bare game object. A thrown dart is the centre: BuildDart draws it, gives it a
 * shrinking flight clip and hands SPWDart the stuck dart, falling dart and splat of its own colour
 * plus the shared miss puff. Darts is declared above Stuck, Falling and Splats, which BuildDart
 * reads, so its delegates must not run before the static fields are set. Labels and bursts are
 * timed to fade out before SPWRemoveAfterTime takes them away.
 */
using System.Numerics;
using Engine;
using RazaridozeGame;
using SpinnardGame.Types;

namespace SpinnardGame;

/// <summary>
/// The wheel game's pieces, made in code: suction-cup darts with their flight clip, the stuck and the
/// falling dart, paint splats, the floating bonus label and the miss puff.
/// </summary>
public static class SpinnardPieces
{
    public const float FlightTime = 0.3f;

    /// <summary>
    /// The position is the colour: 0 is red and 1 is purple here, in Stuck, Falling and Splats, and
    /// in SpinnardArt.Paint. Reorder or extend all of them together, or a red dart leaves a purple
    /// splat.
    /// </summary>
    public static readonly ObjectTemplate[] Darts =
    {
        new("Dart Red", go => BuildDart(go, 0)),
        new("Dart Purple", go => BuildDart(go, 1)),
    };
    private static readonly ObjectTemplate[] Stuck = { new("Stuck Dart Red", go => BuildStuck(go, 0)), new("Stuck Dart Purple", go => BuildStuck(go, 1)) };
    private static readonly ObjectTemplate[] Falling = { new("Falling Dart Red", go => BuildFalling(go, 0)), new("Falling Dart Purple", go => BuildFalling(go, 1)) };
    private static readonly ObjectTemplate[] Splats = { new("Splat Red", go => BuildSplat(go, 0)), new("Splat Purple", go => BuildSplat(go, 1)) };
    public static readonly ObjectTemplate Bonus = new("Bonus", BuildBonus);
    public static readonly ObjectTemplate MissPuff = new("Miss Puff", go => Burst(go, 14, 0.6f, new[] { Color.white, SpinnardArt.Cream }));
    public static readonly ObjectTemplate Ouch = new("Ouch", go => Burst(go, 10, 0.5f, new[] { Color.Rgb(255, 230, 80), Color.white }));

    public static ShapeRenderer Shape(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, int order, ShapeKind kind = ShapeKind.Circle)
        => Ovoleta.Shell.FlatShapes.Add(parent, name, at, size, colour, order, kind);

    /// <summary>
    /// The cup sits at the object's origin with stick and feathers below it, so the object's
    /// position is where the cup lands. It takes four sorting orders from the given one up: stuck
    /// darts use 50 to 53, flying ones 80 to 83 and falling ones 90 to 93, so these ranges must
    /// stay apart.
    /// </summary>
    private static void CupDart(GameObject go, int kind, int order)
    {
        var c = SpinnardArt.Paint[kind];
        Shape(go, "Stick", new Vector2(0, -0.32f), new Vector2(0.1f, 0.55f), Color.Rgb(255, 230, 120), order, ShapeKind.RoundedRectangle);
        Shape(go, "Feather", new Vector2(-0.09f, -0.58f), new Vector2(0.14f, 0.22f), c, order + 1, ShapeKind.RoundedRectangle);
        Shape(go, "Feather", new Vector2(0.09f, -0.58f), new Vector2(0.14f, 0.22f), c, order + 1, ShapeKind.RoundedRectangle);
        Shape(go, "Cup", Vector2.Zero, new Vector2(0.32f, 0.32f), c, order + 2);
        Shape(go, "Cup Shine", new Vector2(-0.05f, 0.05f), new Vector2(0.1f, 0.1f), Color.Rgb(255, 255, 255, 160), order + 3);
    }

    private static void BuildDart(GameObject go, int kind)
    {
        CupDart(go, kind, 80);
        var anim = go.AddComponent<Animation>();
        var flight = new AnimationClip("DartFlight", FlightTime);
        // Shrinking from 2.4 times to natural size over FlightTime makes the dart seem to fly away
        // into the picture.
        flight.ScaleKey(0, new Vector3(2.4f, 2.4f, 1));
        flight.ScaleKey(FlightTime, Vector3.One);
        anim.clip = flight;
        anim.AddClip(flight);
        anim.playAutomatically = true;
        var dart = go.AddComponent<SPWDart>();
        dart.hitDart = Stuck[kind];
        dart.missDart = Falling[kind];
        dart.missEffect = MissPuff;
        dart.hitSplash = Splats[kind];
        // The throw sound plays as the dart is built, so whoever creates the dart need not play
        // it.
        var source = go.AddComponent<AudioSource>();
        source.PlayOneShot(SpinnardArt.Throw);
    }

    private static void BuildStuck(GameObject go, int kind)
    {
        go.tag = "Finish";
        CupDart(go, kind, 50);
        // Only a level change (its "Remove") takes a stuck dart away.
        go.AddComponent<SPWRemoveAfterTime>().removeAfterTime = 100000;
    }

    private static void BuildFalling(GameObject go, int kind)
    {
        CupDart(go, kind, 90);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 1.5f;
        go.AddComponent<SPWGib>().speedRangeVertical = new Vector2(1, 3);
        go.AddComponent<SPWRemoveAfterTime>().removeAfterTime = 2;
    }

    private static void BuildSplat(GameObject go, int kind)
    {
        go.tag = "SpinnardSplash";
        var c = SpinnardArt.Paint[kind].WithAlpha(0.85f);
        Shape(go, "Splat", Vector2.Zero, new Vector2(0.5f, 0.46f), c, 45);
        // Five drops stand 72 degrees apart on a circle of 0.3, turned by 0.4 radians. The first
        // lies at about (0.28, 0.12).
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.4f;
            Shape(go, "Drop", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f, new Vector2(0.14f, 0.14f), c, 45);
        }
    }

    private static void BuildBonus(GameObject go)
    {
        // The text sits on a child, which RisingLabel finds through GetComponentInChildren while
        // it moves the parent.
        var text = go.Host.CreateObject("Text", go.transform);
        var t = text.AddComponent<TextRenderer>();
        t.text = "GREAT!\n100";
        t.characterSize = 0.45f;
        t.color = Color.white;
        t.sortingOrder = 100;
        go.AddComponent<RisingLabel>();
        // RisingLabel's alpha reaches zero at age 1, so the label is already invisible when it
        // goes.
        go.AddComponent<SPWRemoveAfterTime>().removeAfterTime = 1;
    }

    private static void Burst(GameObject go, int count, float life, Color[] colours)
    {
        TemplatePieces.Burst(go, count, life, 1.5f, 3.5f, 0.3f, 0.05f, colours, 95);
        // The extra 0.1 lets the burst finish before its object is removed: the miss puff goes at
        // 0.7, the ouch burst at 0.6.
        go.AddComponent<SPWRemoveAfterTime>().removeAfterTime = life + 0.1f;
    }

    /// <summary>Rings innermost first: a dart in the bull scores the most.</summary>
    public static List<HitDistance> Rings() => new()
    {
        new HitDistance { hitDistance = 0.18f, hitBonus = 300, bonusText = "BULLSEYE!", bonusSound = SpinnardArt.Great },
        new HitDistance { hitDistance = 0.34f, hitBonus = 200, bonusText = "GREAT!", bonusSound = SpinnardArt.Great },
        new HitDistance { hitDistance = 0.5f, hitBonus = 100, bonusText = "GOOD!", bonusSound = SpinnardArt.Thwock },
    };
}

/// <summary>A bonus label drifting up while it fades.</summary>
public sealed class RisingLabel : Component
{
    private float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        transform.position += new Vector3(0, 1.2f * Time.deltaTime, 0);
        var t = gameObject.GetComponentInChildren<TextRenderer>();
        // The label stays opaque for the first third of a second, since 1.5 - 1.5 * age is still 1
        // or more, then fades evenly: 0.6 at age 0.6 and 0 at age 1. Only the alpha changes, so
        // the text keeps its colour.
        if (t != null) t.color = t.color with { a = Math.Clamp(1.5f - _age * 1.5f, 0, 1) };
    }
}

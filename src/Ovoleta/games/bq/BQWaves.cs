/*
 * Builds the bird templates and holds the wave lists that refer to them by number. Templates turns
 * each row of Kinds into one template through Enemy, which gives a bird its body, its box, a child
 * object with picture and animator, and a BQ_Enemy loaded with the row's values. The order of
 * Kinds has to match R, F, H and S, which count from one: F is 2 and means the second row.
 * EnemyStates makes the animations once per kind and shares them between birds.
 */
using System.Numerics;
using Engine;
using Pic = Ovoleta.Games.Casual.Bq.BQArt.Pic;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>The bird kinds and the waves: gentle ones first, busier ones later, a wave to go back to and a random tail.</summary>
public static class BQWaves
{
    /// <summary>Template numbers in the wave lists (0 is a pause of one tick).</summary>
    public const int R = 1, F = 2, H = 3, S = 4;
    public const int StartWave = 0, RepeatToWave = -1, MinRandomWave = 5;

    /// <summary>The kinds, in template order: name, kind, picture, points for a knock-out and for escaping, spawn height.</summary>
    public static readonly (string name, string kind, Pic pic, int kill, int alive, float height)[] Kinds =
    [
        ("Regular", "Regular", Pic.Bird, 1, 0, 0f),
        ("Flapping", "Flapping", Pic.Flapper, 2, 0, 1.1f),
        ("Helmet", "Helmet", Pic.Helmet, 2, 0, 0f),
        ("Spiked", "Spiked", Pic.Spiked, 0, 1, 0f),
    ];

    /// <summary>
    /// Read an entry list from left to right: Pairs is a bird, a one-tick pause, a second bird and
    /// five pauses. A spiked bird has at least two pauses after it in these lists.
    /// </summary>
    public static readonly (string name, int repeats, int[] entries)[] List =
    [
        ("Warm up", 1, [R, 0, 0, 0, 0, 0]),
        ("Pairs", 1, [R, 0, R, 0, 0, 0, 0, 0]),
        ("Flyer", 0, [F, 0, 0, 0, R, 0, 0, 0, 0]),
        ("Spikes", 1, [S, 0, 0, 0, 0, R, 0, 0, 0, 0]),
        ("Helmets", 0, [H, 0, 0, 0, 0, R, 0, 0, F, 0, 0, 0, 0]),
        ("Mixed", 1, [R, 0, F, 0, 0, S, 0, 0, 0, 0]),
        ("Row", 0, [R, 0, R, 0, R, 0, 0, 0, 0]),
        ("Guarded", 1, [H, 0, 0, S, 0, 0, 0, F, 0, 0, 0]),
        ("Sky", 0, [F, 0, F, 0, 0, F, 0, 0, 0]),
        ("Rush", 1, [R, R, 0, 0, S, 0, 0, H, 0, 0, 0]),
        ("Busy", 0, [F, 0, R, 0, H, 0, 0, S, 0, 0, F, 0, 0]),
        ("Storm", 2, [R, 0, F, 0, S, 0, 0, H, 0, R, 0, 0]),
    ];

    public static IEnumerable<ObjectTemplate> Templates()
    {
        foreach (var k in Kinds) yield return Enemy(k.name, k.kind, k.pic, k.kill, k.alive, k.height);
    }

    private static ObjectTemplate Enemy(string name, string kind, Pic pic, int kill, int alive, float height) => new("Enemy " + name, go =>
    {
        go.tag = "Enemy";
        // The body is kinematic while the bird walks, so the gravity scale takes effect only after
        // BQ_Enemy.Damage turns that off.
        var body = go.AddComponent<Rigidbody2D>();
        (body.isKinematic, body.gravityScale) = (true, 1.5f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.7f, 0.7f);
        // The clips move and scale the object that holds the animator. Keeping it on a child
        // leaves the root's position to the rigid body and its scale to BQ_Enemy, which flips it.
        var look = go.Host.CreateObject("Look", go.transform);
        var r = look.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (BQArt.Sheet.Sprite(pic, 150), 20);
        look.AddComponent<Animator>().runtimeAnimatorController = EnemyStates(kind);
        var e = go.AddComponent<BQ_Enemy>();
        (e._type, e._killPoint, e._alivePoint, e._spawnHeight) = (kind, kill, alive, height);
    });

    private static readonly Dictionary<string, AnimatorController> _states = new();

    private static AnimatorController EnemyStates(string kind)
    {
        // The lock makes lookup and insertion one step, so two threads asking for a kind get the
        // same controller.
        lock (_states)
        {
            if (_states.TryGetValue(kind, out var c)) return c;
            // Half of the Puff loop, whose first and last keys are equal so that it repeats
            // without a jump: 0.18 gives 0.36 s, 0.3 gives 0.6 s.
            float flap = kind == "Flapping" ? 0.18f : 0.3f;
            c = new AnimatorController("Enemy" + kind);
            c.AddState(new AnimatorState("Puff", loop: true).Bind("", new AnimationClip("Puff", flap * 2, loop: true)
                .PositionKey(0, Vector3.Zero).PositionKey(flap, new Vector3(0, kind == "Flapping" ? 0.15f : 0.06f, 0)).PositionKey(flap * 2, Vector3.Zero)
                .ScaleKey(0, Vector3.One).ScaleKey(flap, new Vector3(0.95f, 1.06f, 1)).ScaleKey(flap * 2, Vector3.One)));
            c.AddState(new AnimatorState("PuffDeath").Bind("", new AnimationClip("PuffDeath", 0.3f).ScaleKey(0, Vector3.One).ScaleKey(0.3f, new Vector3(0.2f, 0.2f, 1))));
            c.AddState(new AnimatorState("Hit").Bind("", new AnimationClip("Hit", 0.2f).ScaleKey(0, new Vector3(1.3f, 0.6f, 1)).ScaleKey(0.2f, Vector3.One)));
            c.AddState(new AnimatorState("Hit2").Bind("", new AnimationClip("Hit2", 0.2f).ScaleKey(0, new Vector3(0.6f, 1.3f, 1)).ScaleKey(0.2f, Vector3.One)));
            c.AddState(new AnimatorState("Stunned", loop: true).Bind("", new AnimationClip("Stunned", 0.3f, loop: true)
                .RotationKey(0, new Vector3(0, 0, -10)).RotationKey(0.15f, new Vector3(0, 0, 10)).RotationKey(0.3f, new Vector3(0, 0, -10))));
            _states[kind] = c;
            return c;
        }
    }
}

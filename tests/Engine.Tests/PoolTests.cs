/*
 * Follows the copies of a SpawnPool from spawn to scene change: they are made from an
 * ObjectTemplate, handed out, given back to rest, and reused for the same template. Each test
 * calls Make for a host and pool of its own and disposes the host at the end, while the two
 * templates are static and shared. LiveCount covers copies that are out, whatever their template;
 * RestingCount covers those waiting for one template.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class PoolTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Goes up on each activation, so a copy that was spawned, given back and spawned again
        /// shows 2.
        /// </summary>
        public int Enables;
        protected internal override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Room carries a Counter so that reuse can be seen. Ring has no components of its own and
    /// serves as a second template, whose copies must not be mixed with Room's.
    /// </summary>
    private static readonly ObjectTemplate Room = new("Room", go => go.AddComponent<Counter>());
    private static readonly ObjectTemplate Ring = new("Ring", _ => { });

    /// <summary>
    /// The caller owns the host and has to dispose it. The second scene is there for the test that
    /// leaves the first one.
    /// </summary>
    private static (TestHost, SpawnPool) Make()
    {
        var t = new TestHost(Scenes.Empty("First", "Next"));
        var pool = t.Host.Pools.Create("Rooms");
        return (t, pool);
    }

    [Fact]
    public void A_spawn_hands_out_a_copy_at_its_place_and_a_despawn_takes_it_back_for_the_next()
    {
        var (t, pool) = Make();
        using (t)
        {
            Assert.Same(pool, t.Host.Pools["Rooms"]);
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            var first = pool.Spawn(Room, new Vector3(5, 1, 0), rot);

            Assert.Equal("Room(Clone)", first.name);
            Assert.True(first.gameObject.activeInHierarchy);
            Assert.Equal(new Vector3(5, 1, 0), first.position);
            // The dot product of two unit quaternions is 1 when they are equal, so this accepts
            // rounding that an exact comparison would reject.
            Assert.True(Quaternion.Dot(rot, first.rotation) > 0.9999f);
            Assert.True(pool.IsSpawned(first));

            Assert.True(pool.Despawn(first));
            Assert.False(first.gameObject.activeSelf);
            Assert.False(pool.IsSpawned(first));
            Assert.Equal(1, pool.RestingCount(Room));

            var again = pool.Spawn(Room, new Vector3(-3, 0, 0), Quaternion.Identity);
            Assert.Same(first, again);
            Assert.Equal(new Vector3(-3, 0, 0), again.position);
            Assert.Equal(2, again.gameObject.GetComponent<Counter>()!.Enables);
            // Another template gets copies of its own.
            Assert.NotSame(again, pool.Spawn(Ring));
            // The reused Room copy and the new Ring copy: the count spans templates.
            Assert.Equal(2, pool.LiveCount);
            t.AssertNoErrors();
        }
    }

    [Fact]
    public void A_spawn_under_a_parent_moves_with_it()
    {
        var (t, pool) = Make();
        using (t)
        {
            var block = t.Host.CreateObject("Block").transform;
            block.position = new Vector3(0, 0, 64);
            // The position given to Spawn is in world space even with a parent. With the block at
            // z = 64 the ring sits at (1, 0, 0) relative to it, so moving the block to the origin
            // brings the ring to (1, 0, 0) in the world.
            var ring = pool.Spawn(Ring, new Vector3(1, 0, 64), Quaternion.Identity, block);
            block.position = new Vector3(0, 0, 0);
            Assert.Equal(new Vector3(1, 0, 0), ring.position);
            Assert.Same(block, ring.parent);
        }
    }

    [Theory]
    [InlineData("an object that never came from it")]
    [InlineData("a copy given back twice")]
    public void Only_live_copies_are_given_back(string what)
    {
        var (t, pool) = Make();
        using (t)
        {
            var stranger = t.Host.CreateObject("Stranger");
            var copy = pool.Spawn(Room).gameObject;
            if (what == "a copy given back twice") Assert.True(pool.Despawn(copy));
            var target = what == "a copy given back twice" ? copy : stranger;

            Assert.False(pool.IsSpawned(target));
            Assert.False(pool.Despawn(target));
            // A second return must not add a second entry, or one copy could be handed to two
            // users. The count therefore stays at 1, and at 0 when only the stranger was offered.
            Assert.Equal(what == "a copy given back twice" ? 1 : 0, pool.RestingCount(Room));
            Assert.True(stranger.activeSelf);
        }
    }

    [Theory]
    [InlineData("out of the pool", false)]
    [InlineData("resting in the pool", false)]
    [InlineData("out of the pool, destroyed at once", true)]
    public void A_destroyed_copy_leaves_the_pool_and_is_never_handed_out(string where, bool immediate)
    {
        var (t, pool) = Make();
        using (t)
        {
            var copy = pool.Spawn(Room).gameObject;
            if (where == "resting in the pool") pool.Despawn(copy);
            // Destroy only marks the copy and the removal follows later, whereas DestroyImmediate
            // acts at once; the pool has to answer alike for both.
            if (immediate) t.Host.DestroyImmediate(copy); else t.Host.Destroy(copy);
            // Asked in the same frame, a copy marked for destruction is no longer live.
            Assert.False(pool.IsSpawned(copy));
            // Lets a pending destruction finish before the counts are read.
            t.Step();

            Assert.Equal(0, pool.RestingCount(Room));
            Assert.Equal(0, pool.LiveCount);
            var next = pool.Spawn(Room).gameObject;
            Assert.NotSame(copy, next);
            Assert.False(next.IsDestroyed);
            t.AssertNoErrors();
        }
    }

    [Fact]
    public void A_copy_destroyed_in_the_frame_it_was_given_back_is_not_handed_out_again()
    {
        var (t, pool) = Make();
        using (t)
        {
            var copy = pool.Spawn(Room).gameObject;
            pool.Despawn(copy);
            t.Host.Destroy(copy);
            // No frame passes between Destroy and this spawn, so the copy is still among those
            // given back and only its mark can keep it from being chosen.
            Assert.NotSame(copy, pool.Spawn(Room).gameObject);
        }
    }

    [Fact]
    public void Pools_go_with_their_scene()
    {
        var (t, pool) = Make();
        using (t)
        {
            var copy = pool.Spawn(Room);
            t.Host.Scenes.LoadScene("Next");
            // The load is given two frames to take effect before the old scene's pool and copies
            // are checked.
            t.Steps(2);
            Assert.False(t.Host.Pools.ContainsKey("Rooms"));
            // Unlike a dictionary, indexing a missing name gives null instead of throwing; the log
            // is then expected to hold an error that names the pool.
            Assert.Null(t.Host.Pools["Rooms"]);
            Assert.Contains(t.Host.Log.Errors, e => e.Contains("Rooms"));
            Assert.True(copy.gameObject.IsDestroyed);
        }
    }

    [Fact]
    public void Preloading_makes_resting_copies_up_to_the_count()
    {
        var (t, pool) = Make();
        using (t)
        {
            var live = pool.Spawn(Room);
            // The count includes live copies: with one already out, a target of 4 makes 3 resting
            // ones.
            pool.Preload(Room, 4);
            Assert.Equal(3, pool.RestingCount(Room));
            // Four copies exist already, so a lower target adds nothing, and it does not trim the
            // surplus either.
            pool.Preload(Room, 2);
            Assert.Equal(3, pool.RestingCount(Room));
            Assert.True(pool.IsSpawned(live));
        }
    }
}

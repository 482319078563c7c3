/*
 * Assembles the flyer's whole scene in code. Build prepares layers and pools, makes the player
 * with its control, gun and beams, and then gives the generator on the player its room and object
 * templates. The templates are recipes run for each object made, so their numbers apply to every
 * copy. Controls and shooting come back from Kidbolt as out parameters, because the HUD and the
 * arrows are wired to them at the end. Tags, pool names and child names tie the parts together, so
 * both sides of each must agree.
 */
using System.Numerics;
using Engine;
using Pic = Ovoleta.Games.Casual.Endless.EndlessFlyerArt.Pic;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The jetpack flyer: Kidbolt flies to the right through lab rooms laid end to end, past laser barriers that
/// switch and turn, bee swarms and bolt clouds, takes coins, boosts and slow-downs, and shoots obstacles away.
/// </summary>
public sealed class EndlessFlyerScene : SceneDefinition
{
    public const string SceneName = "Endless Flyer";
    /// <summary>
    /// The view size of 3.2 is the 2.6 from the middle to the floor or the ceiling plus the 0.6
    /// thickness of their strips.
    /// </summary>
    public const float ViewSize = 3.2f, FloorTop = -2.6f, CeilingBottom = 2.6f, CameraAhead = 2.2f;
    /// <summary>
    /// These go onto the objects below and into the player's control, which tells touches apart by
    /// them.
    /// </summary>
    public const string ObstacleTag = "Obstacle", BoltCloudTag = "BoltCloud", CoinTag = "Coin", SlowDownTag = "SlowDown", BoostTag = "Boost";
    /// <summary>Kidbolt starts well behind 0, where the generator lays its first object 5 to 10 units on, so a run opens calmly.</summary>
    public const float StartX = -8f, FirstRoomEnd = 3f;
    public const string RoomPool = "Rooms", PickupPool = "Pickups";
    /// <summary>The room widths, in world units: each room kind has its own.</summary>
    public static readonly float[] RoomWidths = [8, 10, 12, 14, 16];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        // Comes first, since the objects made later refer to sorting layers such as "A4" and to
        // GroundLayer.
        EndlessScenes.DefineLayers();
        EndlessFlyerModule.Instance.AddFrame(scene);
        var rooms = scene.Host.Pools.Create(RoomPool);
        var pickups = scene.Host.Pools.Create(PickupPool);

        var player = Kidbolt(scene, out var control, out var shoot);
        // Beyond the lab, in an upright window, the bands above and below read as more of its metal plating.
        EndlessScenes.Camera(scene, player, ViewSize, 0, CameraAhead, EndlessPalette.Plating, 8f, 0.27f);

        var gen = player.AddComponent<GeneratorScript>();
        (gen.TilePoolName, gen.PickupPoolName) = (RoomPool, PickupPool);
        // Added in the order of RoomWidths, so that the last template is also the widest room; the
        // first room below relies on both lists ending alike.
        for (int i = 0; i < RoomWidths.Length; i++) gen.availableRooms.Add(Room(i));
        // The widest room under the start, reaching past 0, where the generator lays the next one.
        var first = rooms.Spawn(gen.availableRooms[^1]).gameObject;
        // The centre is 3 - 16 / 2 = -5, so the room spans -13 to 3 and the player at -8 starts 5
        // units inside it.
        first.transform.position = new Vector3(FirstRoomEnd - RoomWidths[^1] / 2, 0, 0);
        // This room was spawned here and not by the generator, so it has to be entered in its list
        // by hand.
        gen.currentRooms.Add(first);
        gen.availableObjects.AddRange(Objects());
        // Three of each of the eight kinds are made ahead, 24 objects, to spare the run that work.
        foreach (var t in gen.availableObjects) pickups.Preload(t, 3);

        EndlessHud.Build(scene, control, shoot);
        EndlessScenes.Arrows(scene, control);
    }

    /// <summary>
    /// Builds the player from the physics body outwards. Collider, control and gun sit on the root;
    /// picture, jet, trail and feet are children that follow it.
    /// </summary>
    private static GameObject Kidbolt(SceneBuilder scene, out TwoDEndlessPlayerControl control, out KidboltShoot shoot)
    {
        var player = scene.Create("Player");
        player.tag = "Player";
        // At -2.15 the collider's lower edge is at -2.575, just clear of the floor at -2.6.
        player.transform.position = new Vector3(StartX, FloorTop + 0.45f, 0);
        // It starts kinematic, so gravity does not pull on him until that flag is cleared.
        var body = player.AddComponent<Rigidbody2D>();
        // Heavy pull and a light body: the jetpack lifts at about 2.5 units a second and he falls at about 2.
        (body.mass, body.gravityScale, body.freezeRotation, body.isKinematic) = (1 / 3f, 10f, true, true);
        var box = player.AddComponent<BoxCollider2D>();
        // Smaller than the drawing, which is about 0.66 by 0.95 units, so a graze at its edge is
        // no hit.
        box.size = new Vector2(0.55f, 0.85f);

        // The picture is a child so that the bobbing below moves only the drawing. On the root,
        // the same position keys would fight with the flight and shake the collider.
        var picture = scene.Create("Kidbolt", player.transform);
        var r = picture.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingLayerName, r.sortingOrder) = (EndlessFlyerArt.Sprite(Pic.Kidbolt), "A4", 0);
        var anim = picture.AddComponent<Animator>();
        anim.AddState(new AnimatorState("Fly", loop: true).Bind("", new AnimationClip("Fly", 0.5f, loop: true)
            .PositionKey(0, Vector3.Zero).PositionKey(0.25f, new Vector3(0, 0.05f, 0)).PositionKey(0.5f, Vector3.Zero)));

        // Set not to emit at first; the control receives it below. At 75 particles a second living
        // 0.35 seconds about 26 exist at once, well under the limit of 120.
        var jet = scene.Create<ParticleBurst>("Jet", player.transform);
        jet.transform.localPosition = new Vector3(-0.3f, -0.25f, 0);
        (jet.burstOnEnable, jet.emitting, jet.rate, jet.lifetime, jet.colors) = (false, false, 75, 0.35f, EndlessPalette.Flame);
        (jet.minSpeed, jet.maxSpeed, jet.gravity, jet.startSize, jet.endSize, jet.maxParticles) = (1.5f, 3f, new Vector3(-2, -6, 0), 0.22f, 0.04f, 120);
        jet.additive = false;
        jet.sortingLayerName = "A4";
        // Within "A4" Kidbolt is at 0, the jet at -1 and the trail at -2, so both stay behind him.
        jet.sortingOrder = -1;
        jet.gameObject.AddComponent<ParticleSortingLayerFIx>();

        var trail = scene.Create<TrailRenderer>("Trail", player.transform);
        trail.transform.localPosition = new Vector3(-0.3f, -0.3f, 0);
        (trail.time, trail.startWidth, trail.endWidth, trail.startColor, trail.endColor) = (0.4f, 0.18f, 0.02f, EndlessPalette.Gold.WithAlpha(0.8f), EndlessPalette.Laser.WithAlpha(0));
        var sorter = trail.gameObject.AddComponent<TrailSortingLayer>();
        (sorter.trail, sorter.SortingLayer, sorter.SortingOrder) = (trail, "A4", -2);

        var feet = scene.Create("GroundCheck", player.transform);
        // Sits 0.075 below the collider's edge at -0.425, so the point already lies in the floor
        // when he stands on it.
        feet.transform.localPosition = new Vector3(0, -0.5f, 0);

        control = player.AddComponent<TwoDEndlessPlayerControl>();
        (control.rigid, control.PlayerRenderer, control.jet, control.UseJetPack, control.groundCheckTransform) = (body, r, jet, true, feet.transform);
        // The shift turns the layer's number into a mask with one bit, as layer 3 would give 8.
        // Only floors are put on that layer, so the ceiling does not count as ground.
        control.groundCheckLayerMask = 1 << EndlessScenes.GroundLayer;
        control.Trails.Add(trail.gameObject);
        (control.jetpackForce, control.canGround, control.TopDownRacer) = (75f, true, false);
        // The flyer steers with the jetpack alone: limits no height can meet keep the arrow steering still.
        (control.minimumYPosition, control.maximumYPosition, control.maximumUpRotation, control.maximumDownRotation) = (100, -100, 0, 0);
        (control.usedContinues, control.cotinuewaittime) = (1, 5);
        (control.obstacletag, control.boltcloudtag, control.pickuptag, control.speeddowntag, control.boosttag) = (ObstacleTag, BoltCloudTag, CoinTag, SlowDownTag, BoostTag);
        control.StartKeys.AddRange([Key.Up, Key.Space, Key.S]);
        control.jetpackAudio = EndlessScenes.Loop(scene, player, "JetpackAudio", EndlessSounds.Jetpack, 0.5f);
        control.footstepsAudio = EndlessScenes.Loop(scene, player, "FootstepsAudio", EndlessSounds.Footsteps, 0.4f);
        control.WindAudio = EndlessScenes.Loop(scene, player, "WindAudio", EndlessSounds.Wind, 0.2f);
        // Has no clip of its own; the control gets the separate pick-up and hit clips next.
        control.PickUpAudio = scene.Create("PickUpAudio", player.transform).AddComponent<AudioSource>();
        (control.CoinPickupClip, control.BoostPickupClip, control.SlowPickupClip, control.GroundHitClip) = (EndlessSounds.Coin, EndlessSounds.Boost, EndlessSounds.SlowDown, EndlessSounds.Hit);
        EndlessScenes.Effects(control, EndlessPalette.Sparks);

        shoot = player.AddComponent<KidboltShoot>();
        (shoot.LaserMaximumEnergy, shoot.RegenerateMultiplicator, shoot.MinusMultiplicator, shoot.LaserColor) = (100, 15, 45, EndlessPalette.Laser);
        // The beams ride on a body of their own, so that what they touch is not taken for Kidbolt's touch.
        var mount = scene.Create<EndlessFollow>("Beams");
        (mount.target, mount.offset) = (player.transform, Vector3.Zero);
        // A weightless simulated body: a kinematic one would meet none of the obstacles' static triggers.
        var mountBody = mount.gameObject.AddComponent<Rigidbody2D>();
        (mountBody.gravityScale, mountBody.freezeRotation) = (0, true);
        // Two parallel beams, 0.14 apart in height.
        foreach (float dy in new[] { 0.12f, -0.02f })
        {
            var beam = scene.Create("Beam", mount.transform);
            beam.transform.localPosition = new Vector3(0, dy, 0);
            var line = beam.AddComponent<LineRenderer>();
            // The points are relative to the beam, so the line travels with the mount; in world
            // space it would stay behind at the start.
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0.3f, 0, 0));
            line.SetPosition(1, new Vector3(6.3f, 0, 0));
            (line.startWidth, line.endWidth, line.sortingLayerName, line.sortingOrder) = (0.09f, 0.05f, "A5", 2);
            // Size 6 around an offset of 3.3 covers 0.3 to 6.3, exactly the drawn line. Change the
            // length in both places, or the beam will hit where nothing is seen.
            var hit = beam.AddComponent<BoxCollider2D>();
            (hit.size, hit.offset, hit.isTrigger) = (new Vector2(6, 0.12f), new Vector2(3.3f, 0), true);
            var lc = beam.AddComponent<LaserCollision>();
            (lc.tagtocheck, lc.secondtagtocheck) = (ObstacleTag, "Parallax");
            // The beams do not hang from the player, so this list is how the gun gets hold of
            // them.
            shoot.Lasers.Add(beam);
        }
        control.RecordPosition = EndlessScenes.RecordMarker(EndlessArt.Sprite(EndlessArt.Pic.Marker), FloorTop + 0.6f);
        return player;
    }

    /// <summary>A room of the lab: the wall, the "floor" (its x scale is the room's width) and the ceiling.</summary>
    public static ObjectTemplate Room(int kind) => new("Room" + (kind + 1), go =>
    {
        float w = RoomWidths[kind];
        var host = go.Host;
        var wall = host.CreateObject("Wall", go.transform);
        // The picture repeats every 4 units, so a room 10 wide shows it two and a half times.
        EndlessScenes.Strip(wall, EndlessFlyerArt.Wall, w, CeilingBottom - FloorTop, 4, EndlessPalette.Walls[kind], "A1", 0);
        var floor = host.CreateObject("floor", go.transform);
        floor.layer = EndlessScenes.GroundLayer;
        floor.transform.localPosition = new Vector3(0, FloorTop - 0.3f, 0);
        // The scale stretches the one-unit collider to the room's width. Its middle lies 0.3 under
        // FloorTop and it is 0.6 thick, so its top edge is exactly FloorTop.
        floor.transform.localScale = new Vector3(w, 1, 1);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.6f);
        // A separate object draws the floor, because the scale on "floor" would stretch the
        // picture as well.
        var floorLook = host.CreateObject("FloorLook", go.transform);
        floorLook.transform.localPosition = new Vector3(0, FloorTop - 0.3f, 0);
        EndlessScenes.Strip(floorLook, EndlessFlyerArt.Floor, w, 0.6f, 1.2f, Color.white, "A1", 2);
        var ceiling = host.CreateObject("ceiling", go.transform);
        ceiling.transform.localPosition = new Vector3(0, CeilingBottom + 0.3f, 0);
        // Here the width goes into the collider and the scale stays 1, so the strip can be drawn
        // on the same object.
        ceiling.AddComponent<BoxCollider2D>().size = new Vector2(w, 0.6f);
        EndlessScenes.Strip(ceiling, EndlessFlyerArt.Floor, w, 0.6f, 1.2f, new Color(0.8f, 0.8f, 0.9f, 1), "A1", 2);
    });

    /// <summary>The pick-ups and obstacles, the slow-down last as the generator expects.</summary>
    public static List<ObjectTemplate> Objects() =>
    [
        CoinRow("CoinRow", 5, arc: false),
        CoinRow("CoinArc", 6, arc: true),
        Barrier("LaserBarrier", 0),
        Barrier("LaserSpinner", 60),
        Swarm(),
        BoltCloud(),
        Token("Boost", Pic.Boost, BoostTag),
        Token(GeneratorScript.SlowDownName, Pic.SlowDown, SlowDownTag),
    ];

    private static SpriteRenderer Picture(GameObject go, Pic pic, string layer, int order) => Picture(go, EndlessFlyerArt.Sprite(pic), layer, order);

    /// <summary>
    /// Returns the renderer so that a caller can go on using it, as Barrier does to keep the lit
    /// sprite.
    /// </summary>
    private static SpriteRenderer Picture(GameObject go, Sprite sprite, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingLayerName, r.sortingOrder) = (sprite, layer, order);
        return r;
    }

    private static ObjectTemplate CoinRow(string name, int count, bool arc) => new(name, go =>
    {
        go.name = name;
        var reset = go.AddComponent<EndlessPartsReset>();
        for (int i = 0; i < count; i++)
        {
            var coin = go.Host.CreateObject("Coin", go.transform);
            coin.tag = CoinTag;
            // Centres the row on its root: five coins run from -1.2 to 1.2, six from -1.5 to 1.5.
            // Dividing by 2f keeps the half step for even counts. In the arc the height falls with
            // the square of x, from about 0.48 at the middle pair to -0.06 at the ends.
            float x = (i - (count - 1) / 2f) * 0.6f;
            coin.transform.localPosition = new Vector3(x, arc ? 0.5f - x * x * 0.25f : 0, 0);
            coin.transform.localScale = new Vector3(0.45f, 0.45f, 1);
            Picture(coin, EndlessArt.Sprite(EndlessArt.Pic.Coin), "A2", 0);
            var c = coin.AddComponent<CircleCollider2D>();
            (c.radius, c.isTrigger) = (0.4f, true);
            // Rows come from a pool and are used again, so the reset needs to know each coin that
            // may have been taken.
            reset.parts.Add(coin);
        }
    });

    private static ObjectTemplate Barrier(string name, float spin) => new(name, go =>
    {
        go.name = name;
        // Two scripts share the work: this one on the root turns the barrier, and its endless
        // interval keeps it from switching. The one on the bar does the switching, at 1.2 for the
        // still barrier and 0.5 for the turning one.
        var turner = go.AddComponent<LaserScript>();
        (turner.rotationSpeed, turner.interval, turner.LaserExplosionSound) = (spin, float.MaxValue, EndlessSounds.LaserZap);
        var hum = go.AddComponent<AudioSource>();
        (hum.clip, hum.loop, hum.volume) = (EndlessSounds.LaserHum, true, 0.08f);
        var bar = go.Host.CreateObject("Bar", go.transform);
        bar.tag = ObstacleTag;
        bar.transform.localScale = new Vector3(1, 2.2f, 1);
        var look = Picture(bar, Pic.LaserOn, "A3", 0);
        var laser = bar.AddComponent<LaserScript>();
        (laser.laserOnSprite, laser.laserOffSprite, laser.interval) = (look.sprite, EndlessFlyerArt.Sprite(Pic.LaserOff), spin == 0 ? 1.2f : 0.5f);
        // The bar's scale of 2.2 applies here too: 0.95 becomes 2.09 units, a little less than the
        // drawn 2.13.
        var box = bar.AddComponent<BoxCollider2D>();
        (box.size, box.isTrigger) = (new Vector2(0.16f, 0.95f), true);
        // The posts hang from the root, not the bar, so they turn with it but are not stretched.
        // They have neither tag nor collider and are only decoration.
        foreach (float y in new[] { 1.15f, -1.15f })
        {
            var post = go.Host.CreateObject("Post", go.transform);
            post.transform.localPosition = new Vector3(0, y, 0);
            post.transform.localScale = new Vector3(0.38f, 0.38f, 1);
            Picture(post, Pic.LaserPost, "A3", 1);
        }
        go.AddComponent<EndlessPartsReset>().parts.Add(bar);
    });

    private static ObjectTemplate Swarm() => new("BeeSwarm", go =>
    {
        go.name = "BeeSwarm";
        go.tag = GeneratorScript.BirdsTag;
        var swarm = go.AddComponent<LaserScript>();
        (swarm.Acornix, swarm.rotationSpeed, swarm.LaserExplosionSound) = (true, 45, EndlessSounds.LaserZap);
        // A recipe of its own for the dead bee, with the living bee's scale and sorting order, so
        // it can take that place unnoticed; it carries its own timer for removal.
        swarm.BeeDie = new ObjectTemplate("BeeDie", d =>
        {
            Picture(d, Pic.BeeDead, "A3", 2);
            d.transform.localScale = new Vector3(0.5f, 0.5f, 1);
            d.AddComponent<EndlessDestroyAfterTime>().waitTime = 3;
        });
        var buzz = go.AddComponent<AudioSource>();
        (buzz.clip, buzz.loop, buzz.volume) = (EndlessSounds.Buzz, true, 0.08f);
        for (int i = 0; i < 4; i++)
        {
            var bee = go.Host.CreateObject("Bee", go.transform);
            bee.tag = ObstacleTag;
            // Quarter turns on a circle of radius 0.55: i = 1 gives (0, 0.55). Neighbours are 0.78
            // apart and each collider is 0.19 in radius after scaling, so there are gaps between
            // the bees.
            float a = i * MathF.PI / 2;
            bee.transform.localPosition = new Vector3(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.55f, 0);
            bee.transform.localScale = new Vector3(0.5f, 0.5f, 1);
            Picture(bee, Pic.Bee, "A3", 2);
            var c = bee.AddComponent<CircleCollider2D>();
            (c.radius, c.isTrigger) = (0.38f, true);
            swarm.Bees.Add(bee.transform);
        }
    });

    private static ObjectTemplate BoltCloud() => new("BoltCloud", go =>
    {
        go.name = "BoltCloud";
        // Not ObstacleTag: this tag differs from the two the beams check, and the control is given
        // it separately. Tag and collider sit on the root, as the cloud has no parts.
        go.tag = BoltCloudTag;
        go.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Picture(go, Pic.Cloud, "A3", 0);
        var c = go.AddComponent<CircleCollider2D>();
        (c.radius, c.isTrigger) = (0.4f, true);
    });

    private static ObjectTemplate Token(string name, Pic pic, string tag) => new(name, go =>
    {
        go.name = name;
        // Picture, tag, collider and pulse sit on a child, so the root's own placement and scale
        // are left alone.
        var token = go.Host.CreateObject("Token", go.transform);
        token.tag = tag;
        token.transform.localScale = new Vector3(0.55f, 0.55f, 1);
        Picture(token, pic, "A2", 1);
        // After scaling the radius is about 0.25, while the drawn disc has 0.21, so a near miss
        // still collects it.
        var c = token.AddComponent<CircleCollider2D>();
        (c.radius, c.isTrigger) = (0.45f, true);
        token.AddComponent<EndlessPulse>();
    });
}

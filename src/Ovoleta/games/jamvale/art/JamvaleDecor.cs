/*
 * Furnishes the surroundings of the board with animated figures, lights and sounds. Build sets up
 * what does not depend on the season, while Diver and SnowThrower hang their figures under a pool
 * or railings object passed in by the caller. The mesh methods merge coloured primitives into one
 * mesh per figure, and Mesh3D puts it into the scene on the cars' layer. Movement comes from clips
 * whose events name methods of components on the same object, so a clip and its component belong
 * together. Heights run towards the camera, which is -z.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The life around the board: a dancing girl who sings, sparkles over the board, a parked ambulance
/// whose lights take turns, birds that fly by now and then, and their chirps; in summer a child diving
/// in the pool, in winter a snowman who throws snowballs. The moments of a dive, a throw and a flight's
/// end are events of their clips.
/// </summary>
public static class JamvaleDecor
{
    /// <summary>
    /// Unit shapes created on first use and then shared; the figures scale them when they are
    /// merged.
    /// </summary>
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 10, 6));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Can = new(() => MeshPrimitives.Cylinder(1, 1, 12));

    /// <summary>The length of a bird's flight across the board, from beyond one side of a 16:9 window's view of the lawn to beyond the other.</summary>
    private const float BirdFlight = 23f;

    /// <summary>
    /// The rows of the figures above and below the board, measured from its centre at y = -1: Top
    /// is Margin - 0.7 and Bottom is -Margin - 1.4.
    /// </summary>
    private static float Top => JamvaleTuning.BoardCentre.Y + JamvaleScenery.Margin + 0.3f;
    private static float Bottom => JamvaleTuning.BoardCentre.Y - JamvaleScenery.Margin - 0.4f;

    public static void Build(SceneBuilder scene)
    {
        // The merged meshes carry their own colours, so one white paint serves them all. It is the
        // paint the cars use too, and recolouring it would tint everything that shares it.
        var paint = JamvaleCars.Paint(Color.white);
        var girl = Mesh3D(scene, "Princess", Girl(), paint, new Vector3(JamvaleTuning.BoardCentre.X - 3.1f, Top, JamvaleTuning.CarsZ), Quaternion.Identity);
        // Replaces the identity turn given above: her +y axis now points at the camera and her
        // face down the screen, towards the board. The dance clips key the same 270 degrees, so
        // the two must change together.
        girl.transform.localEulerAngles = new Vector3(270, 0, 0);
        var dance = girl.AddComponent<Animation>();
        foreach (var clip in DanceClips()) dance.AddClip(clip, clip.name);
        girl.AddComponent<PrincessAnimationsManager>();
        girl.AddComponent<AudioSource>();
        // Voices is a lazy iterator; ToList synthesises its clips here, once, while the scene is
        // built.
        girl.AddComponent<PrincessVoicesManager>().soundsList = Voices().ToList();

        var sparkles = scene.Create("Sparkles");
        sparkles.layer = JamvaleTuning.CarsLayer;
        // 1.2 in front of the board's depth, beyond a plain car's cabin, whose roof reaches 0.66 +
        // 0.17 = 0.83.
        sparkles.transform.position = new Vector3(JamvaleTuning.BoardCentre, JamvaleTuning.CarsZ - 1.2f);
        var shiny = sparkles.AddComponent<ShinyThingManager>();
        // The cars' camera sees in perspective, where only meshes are drawn: each sparkle is a quad
        // showing the sparkle's cell of the sheet, all of them sharing one material.
        var sparkle = SparkleMaterial();
        shiny.sparkleTemplate = new ObjectTemplate("Sparkle", s =>
        {
            s.layer = JamvaleTuning.CarsLayer;
            s.transform.localScale = new Vector3(0.35f, 0.35f, 1);
            s.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
            s.AddComponent<MeshRenderer>().sharedMaterial = sparkle;
        });
        // A square of side 7.2, which reaches 0.6 past each edge of the board, 6 units wide.
        shiny.leftBottomCorner = new Vector3(-3.6f, -3.6f, 0);
        shiny.rightTopCorner = new Vector3(3.6f, 3.6f, 0);

        // Parked past the bottom strip's end, small enough for the row to fit the view's width.
        var van = Mesh3D(scene, "Ambulance", Ambulance(), paint, new Vector3(JamvaleTuning.BoardCentre.X + 2.65f, Bottom, JamvaleTuning.CarsZ), Quaternion.Identity);
        // The lamps are made as children of the van, so they shrink with it: a lamp scaled by 0.26
        // ends up at 0.26 * 0.8 = 0.208.
        van.transform.localScale = new Vector3(0.8f);
        var lights = van.AddComponent<AmbulanceLight>();
        lights.redLamp = Lamp(scene, van, "RedLamp", Color.Rgb(255, 60, 60), new Vector3(-0.18f, 0, -0.98f));
        lights.blueLamp = Lamp(scene, van, "BlueLamp", Color.Rgb(60, 120, 255), new Vector3(0.18f, 0, -0.98f));
        // The light sits on the lamp's own object, so switching that object off takes the ball and
        // its light away together.
        lights.redLight = lights.redLamp.AddComponent<Light>();
        lights.redLight.type = LightType.Point;
        lights.redLight.color = Color.Rgb(255, 60, 60);
        lights.blueLight = lights.blueLamp.AddComponent<Light>();
        lights.blueLight.type = LightType.Point;
        lights.blueLight.color = Color.Rgb(60, 120, 255);

        var birds = scene.Create("Birds");
        // Kept on an object of its own, because a bird that has hidden itself cannot bring itself
        // back.
        var comeBack = birds.AddComponent<EnableObject>();
        // The first bird starts at x = -11.5 and the second at -10.3, 0.8 higher, so they do not
        // fly on top of each other.
        for (int i = 0; i < 2; i++)
        {
            // A bird comes in and goes out beyond the sides of the widest view, where it shows and hides unseen.
            var bird = Mesh3D(scene, "Bird", Bird(i == 0 ? Color.Rgb(90, 170, 255) : Color.Rgb(255, 120, 90)), paint, new Vector3(-BirdFlight / 2 + i * 1.2f, JamvaleTuning.BoardCentre.Y + 0.8f * i, JamvaleTuning.CarsZ - 2.2f), Quaternion.Identity);
            var fly = bird.AddComponent<Animation>();
            var flight = new AnimationClip("BirdFlight", 6f) { wrapMode = WrapMode.Once };
            // Read after the bird has been placed. It has no parent, so its local position is also
            // its place in the world, and the keys below are absolute positions: each bird needs a
            // clip of its own.
            var from = bird.transform.localPosition;
            // The first bird flies from x = -11.5 through 0, 0.6 higher, to 11.5. The event on the
            // last key hides it beyond the view; it is found by name on the DisableObject added
            // below, so that component must stay on the bird itself.
            flight.PositionKey(0, from).PositionKey(3, from + new Vector3(BirdFlight / 2, 0.6f, 0)).PositionKey(6, from + new Vector3(BirdFlight, 0, 0))
                .Event(6, nameof(DisableObject.DisableThis));
            fly.AddClip(flight, flight.name);
            fly.clip = flight;
            bird.AddComponent<PlayOnShow>();
            bird.AddComponent<DisableObject>();
            comeBack.listObjs.Add(new EnableAfterDelay { obj = bird });
        }
        var chirps = scene.Create("Chirps");
        chirps.AddComponent<AudioSource>().volume = 0.4f;
        chirps.AddComponent<RandomSounds>().sounds = new[] { Chirp(0), Chirp(1), Chirp(2) };
    }

    /// <summary>A child in the summer pool who jumps up and dives back in: the splash shows from the dive until the water settles.</summary>
    public static void Diver(SceneBuilder scene, GameObject pool)
    {
        // A place in the pool's own space. The splash, the diver and the clip's keys all start
        // from it, so moving this one value moves the whole scene.
        var at = new Vector3(JamvaleScenery.StripX(1) - 0.9f, JamvaleTuning.BoardCentre.Y + JamvaleScenery.Margin + 0.35f, -0.1f);
        var splash = scene.Create("DiveSplash", pool.transform);
        splash.layer = JamvaleTuning.CarsLayer;
        splash.transform.localPosition = at + new Vector3(0, 0, -0.05f);
        splash.transform.localEulerAngles = new Vector3(0, 0, 90);
        splash.AddComponent<MeshFilter>().sharedMesh = JamvaleSeasonLooks.SplashMesh;
        splash.AddComponent<MeshRenderer>().sharedMaterial = JamvaleCars.Paint(Color.white);

        var diver = Mesh3D(scene, "SplashBaby", Swimmer(), JamvaleCars.Paint(Color.white), Vector3.Zero, Quaternion.Identity);
        // Mesh3D makes objects without a parent. With false the local values are kept as they are,
        // and the next line then sets the place within the pool.
        diver.transform.SetParent(pool.transform, false);
        diver.transform.localPosition = at;
        diver.AddComponent<SummerSplashBaby>().splashEffect = splash;
        var up = new Vector3(0, 0, -0.75f);
        // The child rests until 1.6 s, peaks 0.75 towards the camera at 2.1 s (z = -0.85) and at
        // 2.5 s is 0.08 below the resting height, where the splash starts; it stops at 3.3 s. The
        // last key equals the first, so the loop restarts without a jump. Both event times must
        // follow the keys if the dive is retimed.
        var dive = new AnimationClip("Dive", 4f, loop: true)
            .PositionKey(0, at).PositionKey(1.6f, at).PositionKey(2.1f, at + up).PositionKey(2.5f, at + new Vector3(0, 0, 0.08f)).PositionKey(4f, at)
            .Event(2.5f, nameof(SummerSplashBaby.EventAnimationStart)).Event(3.3f, nameof(SummerSplashBaby.EventAnimationStop));
        var player = diver.AddComponent<Animation>();
        player.AddClip(dive, dive.name);
        player.playAutomatically = true;
    }

    /// <summary>A snowman by the winter railings who throws a snowball at the board now and then: the ball shows as it leaves his hand, its flight hides at the landing.</summary>
    public static void SnowThrower(SceneBuilder scene, GameObject railings)
    {
        // Where the ball leaves the hand, in the railings' space; the snowman's place and the
        // throw are both derived from it.
        var hand = new Vector3(JamvaleScenery.StripX(1) + 2.5f, JamvaleTuning.BoardCentre.Y + JamvaleScenery.Margin + 0.55f, -0.9f);
        var man = Mesh3D(scene, "Snowman", Snowman(), JamvaleCars.Paint(Color.white), Vector3.Zero, Quaternion.Identity);
        man.transform.SetParent(railings.transform, false);
        // The 0.9 cancels the hand's height of -0.9, so the snowman stands at z = 0 with the hand
        // 0.25 to his side.
        man.transform.localPosition = hand + new Vector3(0.25f, 0, 0.9f);

        // The clip moves this carrier and the ball is its child: the carrier has to be active for
        // the clip to run while the ball is still hidden.
        var flight = scene.Create("SnowBallFlight", railings.transform);
        flight.layer = JamvaleTuning.CarsLayer;
        var ball = Mesh3D(scene, "SnowBall", Ball.Value, JamvaleCars.Paint(Color.Rgb(250, 252, 255)), Vector3.Zero, Quaternion.Identity);
        ball.transform.SetParent(flight.transform, false);
        ball.transform.localScale = new Vector3(0.28f);
        // Hidden until the clip's event at 0.2 s, when the throw begins.
        ball.SetActive(false);
        var thrower = flight.AddComponent<SnowBall>();
        (thrower.isEnabled, thrower.snowBall) = (true, ball);
        var land = new Vector3(JamvaleTuning.BoardCentre.X + 1.6f, JamvaleTuning.BoardCentre.Y + 1.8f, -0.2f);
        // The hand's position is keyed twice, so the ball waits for 0.2 s. The middle key takes
        // the point halfway and lifts it by 1.4: z = (-0.9 - 0.2) / 2 - 1.4 = -1.95, the top of
        // the arc. The events match the keys at which the ball leaves and lands.
        var throwClip = new AnimationClip("Throw", 1.4f) { wrapMode = WrapMode.Once }
            .PositionKey(0, hand).PositionKey(0.2f, hand).PositionKey(0.8f, Vector3.Lerp(hand, land, 0.5f) + new Vector3(0, 0, -1.4f)).PositionKey(1.4f, land)
            .Event(0.2f, nameof(SnowBall.SnowBallStart)).Event(1.4f, nameof(SnowBall.SnowBallStop));
        var player = flight.AddComponent<Animation>();
        player.AddClip(throwClip, throwClip.name);
        flight.AddComponent<PlayOnShow>();
        // The throw comes back after a while, as the birds do.
        var again = railings.AddComponent<EnableObject>();
        (again.minRandomDelay, again.maxRandomDelay) = (4, 9);
        // The list sits on the railings and not on the flight, which is hidden at the landing and
        // could not wake itself.
        again.listObjs.Add(new EnableAfterDelay { obj = flight });
    }

    /// <summary>
    /// A head seen from above, looking along +x: the cap is shifted back by 0.05 so that it leaves
    /// the eyes at x = 0.12 free.
    /// </summary>
    private static Mesh Swimmer()
    {
        var m = new MeshMerge("swimmer") { DropsHidden = true };
        m.Add(Ball.Value, Color.Rgb(255, 214, 180), Vector3.Zero, new Vector3(0.42f));
        m.Add(Ball.Value, Color.Rgb(255, 90, 120), new Vector3(-0.05f, 0, -0.08f), new Vector3(0.44f, 0.44f, 0.3f));
        foreach (float y in new[] { -0.08f, 0.08f }) m.Add(Ball.Value, Color.Rgb(40, 40, 55), new Vector3(0.12f, y, -0.16f), new Vector3(0.06f));
        // The swimming ring. A can's axis is y, as the wheels use it; Upright turns it to z so
        // that the ring lies flat on the water.
        m.Add(Can.Value, Color.Rgb(255, 200, 60), new Vector3(0, 0, 0.12f), new Vector3(0.62f, 0.1f, 0.62f), MeshMerge.Upright);
        return m.Build();
    }

    /// <summary>
    /// Built standing along -z already, so unlike the girl his object needs no turn. Nose and eyes
    /// are on the -y side, which faces the board.
    /// </summary>
    private static Mesh Snowman()
    {
        var m = new MeshMerge("snowman") { DropsHidden = true };
        var snow = Color.Rgb(248, 250, 255);
        m.Add(Ball.Value, snow, new Vector3(0, 0, -0.3f), new Vector3(0.8f));
        m.Add(Ball.Value, snow, new Vector3(0, 0, -0.85f), new Vector3(0.55f));
        m.Add(Ball.Value, Color.Rgb(250, 140, 40), new Vector3(0, -0.28f, -0.9f), new Vector3(0.08f, 0.2f, 0.08f));
        foreach (float x in new[] { -0.1f, 0.1f }) m.Add(Ball.Value, Color.Rgb(40, 40, 55), new Vector3(x, -0.22f, -1f), new Vector3(0.06f));
        m.Add(Can.Value, Color.Rgb(60, 60, 80), new Vector3(0, 0, -1.2f), new Vector3(0.4f, 0.2f, 0.4f), MeshMerge.Upright);
        return m.Build();
    }

    /// <summary>
    /// Cuts one picture out of the shared sheet by scale and offset. Both come from the sprite's
    /// rect, so the material follows if the sheet's layout changes.
    /// </summary>
    private static Material SparkleMaterial()
    {
        var sprite = JamvaleArt.Sprite(JamvaleArt.Pic.Sparkle);
        var sheet = sprite.texture;
        var r = sprite.rect;
        // The height has to be flipped: a cell 256 high in the top row of a sheet 1024 high would
        // start at 1 - 256 / 1024 = 0.75.
        return new Material(Material.FindShader("Unlit/Transparent")!)
        {
            name = "Sparkle",
            mainTexture = sheet,
            doubleSided = true,
            // The sprite's cell counts from the sheet's top-left, the texture's coordinates from its bottom-left.
            mainTextureScale = new Vector2(r.width / sheet.width, r.height / sheet.height),
            mainTextureOffset = new Vector2(r.x / sheet.width, 1 - (r.y + r.height) / sheet.height),
        };
    }

    /// <summary>
    /// Each lamp gets an unlit material of its own, so it shows its full colour whatever light
    /// falls on it. Place and size are local to the van.
    /// </summary>
    private static GameObject Lamp(SceneBuilder scene, GameObject van, string name, Color c, Vector3 at)
    {
        var lamp = scene.Create(name, van.transform);
        lamp.layer = JamvaleTuning.CarsLayer;
        lamp.transform.localPosition = at;
        lamp.transform.localScale = new Vector3(0.26f);
        lamp.AddComponent<MeshFilter>().sharedMesh = Ball.Value;
        lamp.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Color")!) { color = c, name = name };
        return lamp;
    }

    /// <summary>
    /// Places the object in world space without a parent; callers that want one reparent it and
    /// then set the local position. The flag below is set on the mesh and not on the object, so it
    /// holds for everything that shares the mesh, as with the snowball, which passes Ball itself.
    /// </summary>
    private static GameObject Mesh3D(SceneBuilder scene, string name, Mesh mesh, Material paint, Vector3 at, Quaternion turn)
    {
        var go = scene.Create(name);
        go.layer = JamvaleTuning.CarsLayer;
        go.transform.position = at;
        go.transform.rotation = turn;
        // Closed and opaque, each seen from one side by the cars camera: their back faces are never sent.
        mesh.facingOnly = true;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = paint;
        return go;
    }

    /// <summary>The girl stands along +y (her object stands her up out of the board), facing the camera (-z).</summary>
    private static Mesh Girl()
    {
        // No SeenWithin here: JamvaleTuning.SeenFromAbove is given about -z, while this mesh
        // stands along +y and is turned only by its object, so that limit would judge the wrong
        // faces.
        var m = new MeshMerge("princess") { DropsHidden = true };
        var skin = Color.Rgb(255, 214, 180);
        var dress = Color.Rgb(250, 120, 200);
        // The skirt is 0.7 high and centred at 0.35, so it stands on y = 0. The Jump clip scales
        // about that point, which keeps her on the ground.
        m.Add(Can.Value, dress, new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f));
        m.Add(Can.Value, Color.Lerp(dress, Color.white, 0.3f), new Vector3(0, 0.8f, 0), new Vector3(0.36f, 0.3f, 0.36f));
        m.Add(Ball.Value, skin, new Vector3(0, 1.2f, 0), new Vector3(0.5f));
        // The hair is larger than the head but set back by 0.05 and raised by 0.1, which leaves
        // the lower face open.
        m.Add(Ball.Value, Color.Rgb(250, 200, 60), new Vector3(0, 1.3f, 0.05f), new Vector3(0.56f, 0.5f, 0.5f));
        m.Add(Cube.Value, Color.Rgb(255, 220, 60), new Vector3(0, 1.55f, 0), new Vector3(0.3f, 0.12f, 0.3f));
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            m.Add(Ball.Value, Color.white, new Vector3(x, 1.22f, -0.22f), new Vector3(0.1f, 0.11f, 0.06f));
            // The pupils lie 0.03 further forward than the whites, or they would be buried in
            // them.
            m.Add(Ball.Value, Color.Rgb(40, 40, 55), new Vector3(x, 1.22f, -0.25f), new Vector3(0.05f, 0.06f, 0.03f));
        }
        m.Add(Cube.Value, Color.Rgb(220, 60, 80), new Vector3(0, 1.08f, -0.24f), new Vector3(0.1f, 0.025f, 0.02f));
        foreach (float x in new[] { -0.3f, 0.3f }) m.Add(Ball.Value, skin, new Vector3(x, 0.85f, 0), new Vector3(0.12f, 0.35f, 0.12f));
        return m.Build();
    }

    private static Mesh Ambulance()
    {
        var m = new MeshMerge("ambulance") { DropsHidden = true };
        var dark = Color.Rgb(45, 45, 60);
        m.Add(Cube.Value, Color.white, new Vector3(0, 0, -0.42f), new Vector3(1.9f, 0.9f, 0.7f));
        // The stripe is 0.02 longer and wider than the body, so it stands out by 0.01 on each side
        // and does not share a plane with it.
        m.Add(Cube.Value, Color.Rgb(240, 60, 60), new Vector3(0, 0, -0.42f), new Vector3(1.92f, 0.92f, 0.12f));
        // The body's roof is at -0.42 - 0.35 = -0.77; the two bars of the cross are 0.02 thick and
        // centred at -0.78, so they rest exactly on it.
        m.Add(Cube.Value, Color.Rgb(240, 60, 60), new Vector3(-0.3f, 0, -0.78f), new Vector3(0.14f, 0.5f, 0.02f));
        m.Add(Cube.Value, Color.Rgb(240, 60, 60), new Vector3(-0.3f, 0, -0.78f), new Vector3(0.5f, 0.14f, 0.02f));
        m.Add(Cube.Value, Color.Rgb(190, 235, 255), new Vector3(0.8f, 0, -0.55f), new Vector3(0.3f, 0.8f, 0.3f));
        // A wheel 0.34 across with its centre 0.17 up touches the ground at z = 0.
        foreach (float x in new[] { -0.6f, 0.6f })
            foreach (float y in new[] { -0.45f, 0.45f })
                m.Add(Can.Value, dark, new Vector3(x, y, -0.17f), new Vector3(0.34f, 0.1f, 0.34f));
        return m.Build();
    }

    /// <summary>
    /// The beak points along +x, the way the flight goes, so the bird needs no turn; a flight to
    /// the left would need one.
    /// </summary>
    private static Mesh Bird(Color c)
    {
        var m = new MeshMerge("bird") { DropsHidden = true };
        m.Add(Ball.Value, c, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.3f));
        m.Add(Ball.Value, c, new Vector3(0.2f, 0.1f, -0.05f), new Vector3(0.22f));
        m.Add(Ball.Value, Color.Rgb(255, 190, 40), new Vector3(0.33f, 0.1f, -0.05f), new Vector3(0.1f, 0.05f, 0.05f));
        m.Add(Ball.Value, Color.Lerp(c, Color.white, 0.4f), new Vector3(-0.05f, 0.2f, -0.1f), new Vector3(0.3f, 0.08f, 0.2f));
        m.Add(Ball.Value, Color.Rgb(40, 40, 55), new Vector3(0.26f, 0.14f, -0.13f), new Vector3(0.04f));
        return m.Build();
    }

    /// <summary>
    /// Every rotation key keeps x at 270, as set in Build, or she would tip over while dancing.
    /// Sway and Jump end in the pose they start from, and Twirl ends one degree short of it.
    /// </summary>
    private static IEnumerable<AnimationClip> DanceClips()
    {
        AnimationClip Once(string name, float length) => new(name, length) { wrapMode = WrapMode.Once };
        var up = new Vector3(270, 0, 0);
        // The key at 180 carries the turn: 0 and 360 degrees are the same pose, so the end points
        // alone would not describe a spin.
        yield return Once("Twirl", 1.4f).RotationKey(0, up).RotationKey(0.7f, new Vector3(270, 180, 0)).RotationKey(1.4f, new Vector3(270, 359, 0));
        yield return Once("Sway", 1.6f).RotationKey(0, up).RotationKey(0.4f, new Vector3(270, 0, 15)).RotationKey(1.2f, new Vector3(270, 0, -15)).RotationKey(1.6f, up);
        // Only the scale changes: she squashes to 0.85 of her height, stretches to 1.2 and
        // settles.
        yield return Once("Jump", 1f).ScaleKey(0, Vector3.One).ScaleKey(0.2f, new Vector3(1.15f, 0.85f, 1.15f)).ScaleKey(0.5f, new Vector3(0.9f, 1.2f, 0.9f)).ScaleKey(1f, Vector3.One);
    }

    /// <summary>
    /// Each word is a row of notes 0.16 s apart, each gliding up by two note numbers.
    /// </summary>
    private static IEnumerable<AudioClip> Voices()
    {
        int[][] words = { new[] { 84, 88 }, new[] { 86, 83, 81 }, new[] { 79, 84 } };
        for (int w = 0; w < words.Length; w++)
        {
            // The extra 0.2 s leaves room after the last note: with two notes the buffer is 0.52 s
            // and the last one ends at 0.16 + 0.12 = 0.28 s.
            var b = Buffer(words[w].Length * 0.16f + 0.2f);
            for (int i = 0; i < words[w].Length; i++) Note(b, i * 0.16f, 0.12f, Hz(words[w][i]), 0.2f, Voice.Sine, slideTo: Hz(words[w][i] + 2));
            yield return Clip("jamvale_voice" + w, b);
        }
    }

    /// <summary>
    /// A higher kind is higher in pitch and one note longer. Kind 2 has four notes, the last from
    /// 0.3 to 0.36 s, which just fits the buffer of 0.4 s; a further kind would need a longer one.
    /// </summary>
    private static AudioClip Chirp(int kind)
    {
        var b = Buffer(0.4f);
        for (int i = 0; i < 2 + kind; i++) Note(b, i * 0.1f, 0.06f, Hz(96 + kind), 0.12f, Voice.Sine, slideTo: Hz(100 + kind));
        return Clip("jamvale_chirp" + kind, b);
    }
}

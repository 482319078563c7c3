/*
 * Builds the whole table as one tree of objects under a single root, which Build stores as the
 * game's table. BuildTable calls one helper for each part, and each helper hangs its objects on
 * the root and sets the components' fields in code. The GameTable component is created first
 * because the banner and picture camera helpers store their results in it. Positions are in table
 * units with the centre at zero, player one's end at negative y and player two's at positive y,
 * and loops over -1 and 1 mirror the parts. The measures come from AirHockeyTuning, so walls,
 * strips, gates and paddle zones move together when one changes.
 */
using System.Numerics;
using Engine;
using static BrenvikAirHockey_InApp.AirHockeyTuning;

namespace BrenvikAirHockey_InApp;

// The table panel: surface and markings, rails that glow, the reflecting strips, corners, goals, the
// puck, the paddles with their drivers and zones, the scores, the pause button and the banners.
public sealed partial class AirHockeyScene
{
    /// <summary>
    /// Shared by the colliders of all rail pieces. The puck carries a material of its own with the
    /// same friction and bounce.
    /// </summary>
    private static readonly PhysicsMaterial2D RailSurface = new("rail", PuckFriction, PuckBounce);

    private static GameObject BuildTable(SceneBuilder scene, Camera cam)
    {
        var root = scene.Create("Game Table");
        var table = root.AddComponent<GameTable>();
        table.hockeyTableCamera = cam;
        Surface(scene, root.transform);
        Rails(scene, root.transform);
        Zones(scene, root.transform);
        var puck = BuildPuck(scene, root.transform);
        // The order matters little to play, but the first call creates the "Paddles" parent and
        // the second finds and reuses it.
        var (one, two) = (Driver(scene, root.transform, Game.Player.PlayerOne), Driver(scene, root.transform, Game.Player.PlayerTwo));
        two.gameObject.AddComponent<KeyPaddleDriver>();
        _ = (puck, one);
        Scores(scene, root.transform);
        PauseButton(scene, root.transform);
        Banners(scene, root.transform, table);
        PictureCamera(scene, root.transform, table);
        // The root is switched off only after everything is attached, so the scene opens without
        // the table and it must be activated before play.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Size is applied as the object's scale, so anything parented to a shape is stretched by it
    /// and has to undo that, as RailPiece does. All shapes lie at z 0, which leaves the sorting
    /// order to decide what covers what.
    /// </summary>
    private static ShapeRenderer Shape(SceneBuilder scene, Transform parent, string name, Vector2 at, Vector2 size, Color colour, int order, ShapeKind kind = ShapeKind.RoundedRectangle, float roundness = 0.3f)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = kind;
        r.roundness = roundness;
        r.color = colour;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Paints from the bottom up by sorting order: surface -20, stripes -19, lines -18, the discs
    /// that hollow them out -17, goal mouths -16.
    /// </summary>
    private static void Surface(SceneBuilder scene, Transform table)
    {
        var surface = Shape(scene, table, "Surface", Vector2.Zero, new Vector2(2 * HalfWidth, 2 * HalfLength), AirHockeyPalette.Tables[0].surface, -20, roundness: 0.12f);
        var skin = surface.gameObject.AddComponent<SkinView>();
        skin.part = SkinView.Part.Table;
        // Six equal bands, each stripe centred in its own: the length 9.14 gives bands of about
        // 1.52, so the centres run from -3.81 to 3.81.
        for (int i = 0; i < 6; i++)
            skin.pattern.Add(Shape(scene, table, "Stripe", new Vector2(0, -HalfLength + (i + 0.5f) * 2 * HalfLength / 6), new Vector2(2 * HalfWidth - 0.2f, 0.55f), Color.white, -19, roundness: 0.5f));
        Shape(scene, table, "Centre Line", Vector2.Zero, new Vector2(2 * HalfWidth, 0.07f), AirHockeyPalette.Line, -18, ShapeKind.Rectangle);
        Shape(scene, table, "Centre Circle", Vector2.Zero, new Vector2(2.2f, 2.2f), AirHockeyPalette.Line, -18, ShapeKind.Circle);
        var inner = Shape(scene, table, "Centre Spot", Vector2.Zero, new Vector2(2.06f, 2.06f), AirHockeyPalette.Tables[0].surface, -18, ShapeKind.Circle);
        // Replaces the -18 passed above; the disc has to lie over both the circle and the centre
        // line to hide their middle.
        inner.sortingOrder = -17;
        // The disc passes for a hole only while its colour equals the surface's, so the tint
        // component is handed the surface renderer.
        inner.gameObject.AddComponent<SurfaceTint>().surface = surface;
        foreach (var side in new[] { -1f, 1f })
        {
            // The same two-disc ring, stretched to 4.1 by 1.9 and centred on the end line, so only
            // its inner half lies on the playing surface.
            Shape(scene, table, "Goal Crease", new Vector2(0, side * HalfLength), new Vector2(2 * HalfGoal + 0.4f, 1.9f), AirHockeyPalette.Line, -18, ShapeKind.Circle);
            var crease = Shape(scene, table, "Goal Crease Inside", new Vector2(0, side * HalfLength), new Vector2(2 * HalfGoal + 0.26f, 1.76f), AirHockeyPalette.Tables[0].surface, -17, ShapeKind.Circle);
            crease.gameObject.AddComponent<SurfaceTint>().surface = surface;
            // Shifted out by half its depth of 0.9, so it begins exactly at the end line: from
            // 4.57 to 5.47.
            Shape(scene, table, "Goal Mouth", new Vector2(0, side * (HalfLength + 0.45f)), new Vector2(2 * HalfGoal, 0.9f), AirHockeyPalette.GoalMouth, -16, roundness: 0.4f);
        }
    }

    private static void Rails(SceneBuilder scene, Transform table)
    {
        // Longer than the surface by a rail at each end, so the side rails close the outer
        // corners.
        float sideLength = 2 * HalfLength + 2 * Rail;
        foreach (var side in new[] { -1f, 1f })
        {
            RailPiece(scene, table, "Side Rail", new Vector2(side * (HalfWidth + Rail / 2), 0), new Vector2(Rail, sideLength));
            // From the goal's edge to the outer face of the side rail: 2.94 + 0.3 - 1.85 = 1.39.
            // The two pieces at an end leave the goal open between -1.85 and 1.85.
            float endWidth = HalfWidth + Rail - HalfGoal;
            foreach (var end in new[] { -1f, 1f })
                RailPiece(scene, table, "End Rail", new Vector2(side * (HalfGoal + endWidth / 2), end * (HalfLength + Rail / 2)), new Vector2(endWidth, Rail));
            // Behind each goal, out of sight, a stop that no puck passes.
            var stop = scene.Create("Goal Back", table);
            // The loop's side stands for the end here. The stop covers 6.57 to 6.97, beyond the
            // view's half height of 6.
            stop.transform.localPosition = new Vector3(0, side * (HalfLength + 2.2f), 0);
            stop.AddComponent(new BoxCollider2D { size = new Vector2(2 * HalfWidth, 0.4f) });
        }
    }

    /// <summary>
    /// The rail's own object is the glow, 0.14 larger than the wall each way; the collider and the
    /// visible face are scaled back to the true size. The glow then shows as a rim 0.07 wide around
    /// the face.
    /// </summary>
    private static void RailPiece(SceneBuilder scene, Transform table, string name, Vector2 at, Vector2 size)
    {
        var glow = Shape(scene, table, name, at, size + new Vector2(0.14f, 0.14f), AirHockeyPalette.RailGlow, -9, roundness: 0.5f);
        glow.enabled = false;
        var go = glow.gameObject;
        // The collider is measured in the object's scaled space, so the division cancels the
        // glow's extra size: for a width of 0.3, 0.3 / 0.44 is 0.682, and times 0.44 it is 0.3
        // again.
        go.AddComponent(new BoxCollider2D { size = new Vector2(size.X / (size.X + 0.14f), size.Y / (size.Y + 0.14f)), sharedMaterial = RailSurface });
        var border = go.AddComponent<Border>();
        border._spriteRenderer = glow;
        var face = Shape(scene, go.transform, "Face", Vector2.Zero, Vector2.One, AirHockeyPalette.Rail, -8, roundness: 0.5f);
        face.transform.localScale = new Vector3(size.X / (size.X + 0.14f), size.Y / (size.Y + 0.14f), 1);
    }

    /// <summary>
    /// Lays invisible triggers just inside the rails and in the goals. The normals point into the
    /// table, as BorderReflect needs: at the right wall (-1, 0) turns a velocity of (3, 1) into
    /// (-3, 1).
    /// </summary>
    private static void Zones(SceneBuilder scene, Transform table)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Reflect(scene, table, new Vector2(side * (HalfWidth - 0.1f), 0), new Vector2(0.2f, 2 * HalfLength - 1.2f), new Vector2(-side, 0));
            foreach (var end in new[] { -1f, 1f })
            {
                // Leaves 0.15 free at the goal's edge and at the side rail: the strip is 0.79 wide
                // and runs from 2.0 to 2.79.
                float w = HalfWidth - HalfGoal - 0.3f;
                Reflect(scene, table, new Vector2(side * (HalfGoal + 0.15f + w / 2), end * (HalfLength - 0.1f)), new Vector2(w, 0.2f), new Vector2(0, -end));
                var corner = scene.Create("Corner", table);
                corner.transform.localPosition = new Vector3(side * (HalfWidth - 0.5f), end * (HalfLength - 0.5f), 0);
                corner.AddComponent(new BoxCollider2D { size = Vector2.One, isTrigger = true });
                // Negative side is left and negative end is down. Arms are tried in order, so (-1,
                // 1) fails the first and becomes LeftUp.
                corner.AddComponent<CornerTrigger>().type = (side, end) switch
                {
                    (< 0, < 0) => CornerTrigger.Type.LeftDown,
                    (< 0, _) => CornerTrigger.Type.LeftUp,
                    (_, < 0) => CornerTrigger.Type.RightDown,
                    _ => CornerTrigger.Type.RightUp,
                };
            }
            var gate = scene.Create(side < 0 ? "Gate Player One" : "Gate Player Two", table);
            // The gate covers 5.07 to 5.87, so a puck of radius 0.35 coming straight in touches it
            // once its centre is 0.15 past the end line.
            gate.transform.localPosition = new Vector3(0, side * (HalfLength + 0.9f), 0);
            gate.AddComponent(new BoxCollider2D { size = new Vector2(2 * HalfGoal + 0.4f, 0.8f), isTrigger = true });
            // The gate names the player whose end it stands at, with the same sign rule as in
            // Driver.
            gate.AddComponent<PlayerGate>().player = side < 0 ? Game.Player.PlayerOne : Game.Player.PlayerTwo;
        }
    }

    private static void Reflect(SceneBuilder scene, Transform table, Vector2 at, Vector2 size, Vector2 normal)
    {
        var zone = scene.Create("Reflect", table);
        zone.transform.localPosition = new Vector3(at, 0);
        zone.AddComponent(new BoxCollider2D { size = size, isTrigger = true });
        zone.AddComponent<BorderReflect>().normal = normal;
    }

    private static Puck BuildPuck(SceneBuilder scene, Transform table)
    {
        var go = scene.Create("Puck", table);
        go.transform.localPosition = new Vector3(0, 0, -1);
        go.transform.localScale = new Vector3(2 * PuckRadius, 2 * PuckRadius, 1);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = AirHockeyArt.Puck(Game.PuckType.PuckTwo);
        sprite.sortingOrder = 10;
        go.AddComponent<SkinView>().part = SkinView.Part.Puck;
        Overlay(scene, go.transform, 1.45f, AirHockeyPalette.RailGlow, 11);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        body.mass = PuckMass;
        body.drag = PuckDrag;
        // Sweeps the puck's path between physics steps, so a fast shot does not skip through a
        // rail only 0.3 thick.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // The radius is local: 0.5 times the scale of 0.7 gives the puck's 0.35.
        go.AddComponent(new CircleCollider2D { radius = 0.5f, sharedMaterial = new PhysicsMaterial2D("puck", PuckFriction, PuckBounce) });
        return go.AddComponent<Puck>();
    }

    /// <summary>
    /// Adds a glow that starts hidden. Its size is a multiple of the parent's, so 1.45 on the puck
    /// is about 1.02 units across.
    /// </summary>
    private static void Overlay(SceneBuilder scene, Transform parent, float size, Color colour, int order)
    {
        var glow = scene.Create("Glow", parent);
        glow.transform.localScale = new Vector3(size, size, 1);
        var r = glow.AddComponent<SpriteRenderer>();
        r.sprite = AirHockeyArt.Get(AirHockeyArt.Pic.Glow);
        r.color = colour;
        r.sortingOrder = order;
        r.enabled = false;
    }

    /// <summary>
    /// Makes two separate objects for a player: the paddle, under the scaled "Paddles" parent, and
    /// the driver with its touch area and zone, directly under the table.
    /// </summary>
    private static ButtonPlayer Driver(SceneBuilder scene, Transform table, Game.Player player)
    {
        float side = player == Game.Player.PlayerOne ? -1 : 1;
        var frame = table.Find("Paddles")?.gameObject ?? scene.Create("Paddles", table);
        frame.transform.localScale = new Vector3(PaddleFrame, PaddleFrame, 1);

        var paddle = scene.Create(player == Game.Player.PlayerOne ? "Paddle Player One" : "Paddle Player Two", frame.transform);
        // Dividing by the parent's scale cancels it: 4.35 / 0.28 is about 15.54 in the parent's
        // space and 4.35 on the table.
        paddle.transform.localPosition = new Vector3(0, side * PaddleStart / PaddleFrame, -1);
        paddle.transform.localScale = new Vector3(1 / PaddleFrame * 2 * PaddleRadius, 1 / PaddleFrame * 2 * PaddleRadius, 1);
        var sprite = paddle.AddComponent<SpriteRenderer>();
        sprite.sprite = AirHockeyArt.Paddle(player == Game.Player.PlayerOne ? Game.PaddleType.PaddleOne : Game.PaddleType.PaddleTwo);
        sprite.sortingOrder = 12;
        paddle.AddComponent<SkinView>().part = player == Game.Player.PlayerOne ? SkinView.Part.PaddleOne : SkinView.Part.PaddleTwo;
        Overlay(scene, paddle.transform, 1.35f, Color.white, 13);
        var body = paddle.AddComponent<Rigidbody2D>();
        // A kinematic body is moved by code and not pushed by collisions, so the puck bounces off
        // without shifting the paddle.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0;
        paddle.AddComponent(new CircleCollider2D { radius = 0.5f });
        var p = paddle.AddComponent<Paddle>();
        p.player = player;
        p.puckCollisionEffectTemplate = HitSparks;

        var driverObject = scene.Create(player == Game.Player.PlayerOne ? "Player One" : "Player Two", table);
        driverObject.transform.localPosition = new Vector3(0, side * 2.5f, 0);
        var zone = scene.Create("Zone", driverObject.transform);
        // The zone spans 0.45 to 4.35 from the centre line; a paddle centred on its near edge just
        // touches that line.
        float zoneLow = PaddleRadius, zoneHigh = PaddleStart;
        // The driver itself stands 2.5 out, so that is subtracted: the zone's middle at 2.4
        // becomes 0.1 back towards the centre line.
        zone.transform.localPosition = new Vector3(0, side * ((zoneLow + zoneHigh) / 2) - side * 2.5f, 0);
        zone.transform.localScale = new Vector3(2 * (HalfWidth - PaddleRadius), zoneHigh - zoneLow, 1);
        var input = driverObject.AddComponent<InputController>();
        input.width = 2 * (HalfWidth + Rail);
        // Centred 2.5 out, a height of 5 reaches from the centre line to 5, so the two players'
        // touch areas meet without overlapping.
        input.height = 5;
        driverObject.AddComponent<EnableInputOnState>().enableOnState = Game.State.GameStarted;
        var driver = driverObject.AddComponent<ButtonPlayer>();
        // The paddle hangs under another parent, so the driver is given its body directly.
        driver.rigidBodyPaddle = body;
        return driver;
    }

    /// <summary>The sparks where a paddle meets the puck.</summary>
    public static readonly ObjectTemplate HitSparks = new("Hit Sparks", go =>
    {
        var burst = go.AddComponent<ParticleBurst>();
        burst.texture = AirHockeyArt.Atlas;
        burst.burstCount = 10;
        burst.lifetime = 0.35f;
        burst.minSpeed = 2;
        burst.maxSpeed = 5;
        // The table is seen from above, so sparks spread evenly and do not fall.
        burst.gravity = Vector3.Zero;
        burst.startSize = 0.22f;
        burst.endSize = 0.04f;
        burst.colors = new[] { Color.white, AirHockeyPalette.RailGlow, AirHockeyPalette.Button };
        burst.texture = null;
        burst.sortingOrder = 20;
    });

    private static void Scores(SceneBuilder scene, Transform table)
    {
        var digits = AirHockeyArt.Digits();
        foreach (var (player, y) in new[] { (Game.Player.PlayerOne, -0.75f), (Game.Player.PlayerTwo, 0.75f) })
        {
            var go = scene.Create(player == Game.Player.PlayerOne ? "Score Player One" : "Score Player Two", table);
            go.transform.localPosition = new Vector3(-MarginX, y, -1);
            go.transform.localScale = new Vector3(0.8f, 0.8f, 1);
            // Turned half round, so that the player at the far end reads it upright.
            if (player == Game.Player.PlayerTwo) go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = digits[0];
            r.sortingOrder = 15;
            var view = go.AddComponent<PlayerScoreView>();
            view.player = player;
            // Hands over at most the first eight sprites, indexes 0 to 7, in a list of the view's
            // own.
            view.spriteDigits = digits.Take(8).ToList();
        }
    }

    private static void PauseButton(SceneBuilder scene, Transform table)
    {
        var go = scene.Create("Pause Button", table);
        go.transform.localPosition = new Vector3(MarginX, 0, -1);
        var input = go.AddComponent<InputController>();
        (input.width, input.height) = (0.8f, 0.9f);
        go.AddComponent<EnableInputOnState>().enableOnState = Game.State.GameStarted;
        go.AddComponent<Button>();
        // Button sends its action message to its own object, so the component that changes the
        // state sits beside it. The name is not "Button", so OnAdGate is false and the press acts
        // at once.
        go.AddComponent<ButtonChangeGameState>().changeGameState = Game.State.GamePaused;
        var icon = scene.Create("Icon", go.transform);
        icon.transform.localScale = new Vector3(0.72f, 0.72f, 1);
        var r = icon.AddComponent<SpriteRenderer>();
        r.sprite = AirHockeyArt.Get(AirHockeyArt.Pic.Pause);
        r.sortingOrder = 15;
    }

    /// <summary>
    /// Each parameter must be spelled exactly as the switch set on that animator, since BoolBanner
    /// looks it up by name. Without a state to stay in, a banner shrinks as soon as its switch goes
    /// off.
    /// </summary>
    private static void Banners(SceneBuilder scene, Transform table, GameTable gameTable)
    {
        gameTable.tapToPauseAnimator = Banner(scene, table, "Tap To Pause", "CanPlayAnim", "TAP TO PAUSE", new Vector2(1.55f, 0.45f), 0.34f, AirHockeyPalette.Text, null);
        gameTable.goalAnimator = Banner(scene, table, "Goal", "IsGoal", "GOAL!", new Vector2(0, -1.6f), 1.3f, AirHockeyPalette.Button, null);
        gameTable.youWinAnimator = Banner(scene, table, "You Win", "isWin", "YOU WIN!", new Vector2(0, -3.1f), 0.9f, Color.Rgb(120, 255, 140), Game.State.GameFinished);
        gameTable.youLoseAnimator = Banner(scene, table, "You Lose", "isLose", "YOU LOSE", new Vector2(0, 3.1f), 0.9f, Color.Rgb(255, 140, 150), Game.State.GameFinished);
    }

    private static Animator Banner(SceneBuilder scene, Transform table, string name, string parameter, string text, Vector2 at, float size, Color colour, Game.State? stay)
    {
        var pivot = scene.Create(name + " Pivot", table);
        pivot.transform.localPosition = new Vector3(0, 0, -3);
        var go = scene.Create(name, pivot.transform);
        go.transform.localPosition = new Vector3(at, 0);
        var label = go.AddComponent<TextRenderer>();
        label.text = text;
        label.characterSize = size;
        label.color = colour;
        label.sortingOrder = 40;
        // The animator goes on before BoolBanner, whose Awake looks for it once; without one the
        // banner would never show.
        var animator = go.AddComponent<Animator>();
        var banner = go.AddComponent<BoolBanner>();
        banner.parameter = parameter;
        banner.stayInState = stay;
        return animator;
    }

    private static void PictureCamera(SceneBuilder scene, Transform table, GameTable gameTable)
    {
        var go = scene.Create("Table Picture Camera", table);
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        // Half the picture's height is 5.17; at 320 by 480 half its width is about 3.45, enough
        // for the rails, which end at 3.24.
        cam.orthographicSize = HalfLength + Rail + 0.3f;
        cam.backgroundColor = AirHockeyPalette.Backdrop;
        cam.targetTexture = new RenderTexture(PictureWidth, PictureHeight, 24, "AirHockeyTable");
        cam.depth = -5;
        // Starts off, so the picture is not drawn every frame.
        cam.enabled = false;
        gameTable.hockeyTableCameraRenderTexture = cam;
        var grab = scene.Create("Table Picture", table);
        grab.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        var r = grab.AddComponent<MeshRenderer>();
        r.sharedMaterial = TablePicture;
        r.enabled = false;
        grab.AddComponent<ScreenTexture>();
    }

    /// <summary>The material that shows the last grabbed table picture, shared by the pause and end panels.</summary>
    private static Material TablePicture => _tablePicture ??= new Material(Material.FindShader("Unlit/Texture")!) { name = "AirHockeyTablePicture" };
    /// <summary>
    /// Each thread fills its own copy on first use. An initialiser here would run for one thread
    /// only, so the property creates the material.
    /// </summary>
    [ThreadStatic] private static Material? _tablePicture;
}

/*
 * Builds the two scenes of a coin matching game, one with spinning 3D meshes and one with flat
 * canvas pictures, from a single builder switched by threeD. The builder first fills the shared
 * game controller with levels, sounds, pictures and the coin mesh, then adds either the world
 * objects or the canvas table, then the labels, clock, level list and pause menu. The parts find
 * each other by object name and through the controller's fields, so names and build order both
 * matter. A screen-fit component gets the finished parts and moves them whenever the window's size
 * changes, which makes many positions set here starting values only.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;
using Pic = Ovoleta.Games.Casual.Mugdar.MugdarArt.Pic;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The hub's Mugdar: gold coin meshes spinning in 3D, taps by ray, the hint hand on level 1.</summary>
public sealed class MugdarScene : SceneDefinition
{
    public const string SceneName = "Mugdar";
    public override string Name => SceneName;
    public override void Build(SceneBuilder scene) => MugdarBuilder.Build(scene, threeD: true);
}

/// <summary>The flat Mugdar: the coins are canvas pictures with caption letters, chosen by their buttons.</summary>
public sealed class MugdarFlatScene : SceneDefinition
{
    public const string SceneName = "Mugdar Flat";
    public override string Name => SceneName;
    public override void Build(SceneBuilder scene) => MugdarBuilder.Build(scene, threeD: false);
}

/// <summary>Builds both variants: level list, coin table, master coin with the clock, pause menu, hand and sounds.</summary>
public static class MugdarBuilder
{
    /// <summary>Depth of the coins before the camera; the hint hand flies at a tenth of it, so a tenth of a coin's position lies over the coin.</summary>
    public const float CoinDepth = 20, HandDepth = 2;
    /// <summary>World size of a coin cell and of a coin at the depth of the coins.</summary>
    public const float CellWorld = 4.6f, CoinWorld = 4.1f, MasterWorld = 6.4f;
    /// <summary>
    /// The table is 4 cells of 4.6 wide, so in a wide window it spans x from -13.8 to 4.6, and the
    /// master coin spans 8 to 14.4. MugdarScreenFit.For takes these as its wide layout and works
    /// out other places when the high layout needs less view height.
    /// </summary>
    public static readonly Vector3 TableCentre = new(-4.6f, -0.6f, CoinDepth), MasterCentre = new(11.2f, 0.6f, CoinDepth);
    /// <summary>
    /// Build takes the first FaceCount letters, so there can be at most 26 faces; with more, the
    /// slice throws.
    /// </summary>
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    /// <summary>
    /// At depth 60 the 60° camera sees about 69.3 units of height, so 80 covers it and 150 is wide
    /// enough up to an aspect of about 2.1. For wider windows or a wider view, MugdarScreenFit
    /// scales the quad up evenly from this size.
    /// </summary>
    public static readonly Vector2 BackdropSize = new(150, 80);

    /// <summary>
    /// The order of the steps matters: World reads ItemMeshes[0], Hud looks up the master coin that
    /// World or Flat made, and Fit looks up what all of them made. A part that is created later
    /// than its lookup is left unset or skipped without an error.
    /// </summary>
    public static void Build(SceneBuilder scene, bool threeD)
    {
        // The tag is what Camera.Main looks for; Hud asks for it when it ties the clock rings to
        // the 3D master coin.
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        var cam = camObject.AddComponent<Camera>();
        (cam.orthographic, cam.fieldOfView, cam.backgroundColor) = (false, 60, MugdarPalette.Sky);
        var music = camObject.AddComponent<AudioSource>();
        (music.clip, music.loop, music.volume, music.playOnAwake) = (MugdarSounds.Music, true, 0.35f, true);

        MugdarModule.Instance.AddFrame(scene);

        var game = scene.Create<RotatingCoinsControl>("GameController");
        // These three flags go together: the 3D coins get their faces from the texture sheet, the
        // flat ones show separate sprites with caption letters.
        game.ThreeDeeMode = threeD;
        game.useTextureSheet = threeD;
        game.usesText = !threeD;
        game.loadedlevels.AddRange(MugdarLevels.Lines);
        game.randomlistgenerator = game.gameObject.AddComponent<RandomListGenerator>();
        game.SoundFX = game.gameObject.AddComponent<AudioSource>();
        (game.StartAudio, game.WinAudio, game.LooseAudio, game.CorrectAudio, game.WrongAudio) =
            (MugdarSounds.Start, MugdarSounds.Win, MugdarSounds.Lose, MugdarSounds.Correct, MugdarSounds.Wrong);
        // Cut a little inside their cells, so that the big pictures show no edge of the neighbouring tile.
        static Rect Inside(Rect r) => new(r.x + 3, r.y + 3, r.width - 6, r.height - 6);
        (game.WinImage, game.LooseImage) = (MugdarArt.Sheet.Sprite(Pic.Win, 100, Inside), MugdarArt.Sheet.Sprite(Pic.Lose, 100, Inside));
        // SheetIDs, coinsprites and abc run in parallel: index i is the same face in each list.
        // The cast to Pic needs the faces to be the values 0 to FaceCount - 1, so a picture that
        // is not a face must come after them in the enum.
        for (int i = 0; i < MugdarArt.FaceCount; i++)
        {
            game.SheetIDs.Add(MugdarArt.Tile(i));
            game.coinsprites.Add(MugdarArt.Sheet.Sprite((Pic)i, 100));
        }
        foreach (char c in Letters[..MugdarArt.FaceCount]) game.abc.Add(c.ToString());
        game.RandomColors.AddRange(MugdarPalette.Tints);
        // The sizes are divided by CoinLocalScale because the coin's transform multiplies by it
        // again, giving 4.1 across and 0.5 thick in the world. MugdarScreenFit.SpinRadius has half
        // that thickness squared (0.0625) written in, so a change of thickness must be made there
        // too.
        game.ItemMeshes.Add(CoinMesh.Make(CoinWorld / RotatingCoinsControl.CoinLocalScale, 0.5f / RotatingCoinsControl.CoinLocalScale));

        var hud = Canvas(scene, "GameCanvas", 10);
        var panel = Node(hud, "GamePanel");
        Span(panel, 0, 0, 1, 1);
        // Only the flat variant has its backdrop on the canvas; in 3D it is a quad in the world
        // behind the coins, made in World.
        if (!threeD) Image(panel, Color.white, texture: MugdarArt.Backdrop).preserveAspect = false;

        if (threeD) World(scene, game);
        else Flat(panel, game);
        Hud(scene, panel, game, threeD);
        Fit(camObject, panel, game, threeD);

        var list = LevelList(scene, game);
        // The flat scene has no object called Coin3d, so there the lookup gives null and coin3d
        // stays unset.
        var switcher = panel.AddComponent<deactivateCoin3d>();
        (switcher.coin3d, switcher.levelList) = (scene.Host.Find("Coin3d"), list);
        var direct = scene.Create<MugdarGotoGameDirectly>("GotoGameDirectly");
        direct.gamecontrol = game;
        game.PauseMenu = PauseMenu(scene, game);

        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene, "", 110);
        // The intro switches the arrows as a group, through the parent of the previous button;
        // that button must therefore have a parent.
        list.AddComponent<Ovoleta.Hub.ArrowsWithIntro>().arrows = previous.transform.parent!.gameObject;
    }

    /// <summary>
    /// Hands the finished parts to MugdarScreenFit. Its Fit method returns before it stores the
    /// window size while cam is null, so the fields may be filled after the component is added.
    /// </summary>
    private static void Fit(GameObject camObject, GameObject panel, RotatingCoinsControl game, bool threeD)
    {
        var fit = camObject.AddComponent<MugdarScreenFit>();
        // Paths are relative to the panel. A name that is not found gives null, and the fit then
        // leaves that part alone, so renaming an object in Hud or Flat without changing its path
        // here stops it from being placed.
        UiRect? Rect(string path) => panel.transform.Find(path)?.gameObject.GetComponent<UiRect>();
        (fit.cam, fit.game) = (camObject.GetComponent<Camera>(), game);
        // Exactly one group is filled. A set flatTable is what makes MugdarScreenFit take its
        // canvas layout; in 3D it stays null and the world layout is used.
        if (threeD)
        {
            (fit.table, fit.master, fit.sparkle) = (panel.Host.Find("CoinTable")?.transform, panel.Host.Find("Coin3d")?.transform, game.Shining?.transform);
            (fit.backdrop, fit.backdropSize) = (panel.Host.Find("Backdrop")?.transform, BackdropSize);
        }
        else (fit.flatTable, fit.flatMaster, fit.clock) = (Rect("CoinTable"), Rect("MasterCoin"), Rect("Clock"));
        (fit.side, fit.level, fit.stage, fit.find, fit.feedback, fit.pause, fit.win) =
            (Rect("Side"), Rect("Side/LevelID"), Rect("Side/StageID"), Rect("Side/FindLabel"), Rect("Side/MatchFeedBack"), Rect("PauseButton"), Rect("WinLooseImage"));
    }

    /// <summary>
    /// Makes a new material at each call, so coins built from the same template share the textures
    /// but not the material objects.
    /// </summary>
    private static Material Transparent(string name, Texture texture) =>
        new(Material.FindShader("Unlit/Transparent")!) { name = name, mainTexture = texture };

    /// <summary>
    /// Makes the parts that only the 3D variant has, and stores in the controller those it drives:
    /// master coin renderer, sparkle, auras and hint hand.
    /// </summary>
    private static void World(SceneBuilder scene, RotatingCoinsControl game)
    {
        float tiles = MugdarArt.Rows;
        var backdrop = scene.Create("Backdrop");
        backdrop.transform.position = new Vector3(0, 0, 60);
        backdrop.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(BackdropSize.X, BackdropSize.Y);
        var bd = backdrop.AddComponent<MeshRenderer>();
        bd.sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { name = "Backdrop", mainTexture = MugdarArt.Backdrop };
        // The sorting orders of the 3D scene belong together: backdrop -20, coins 5, auras 8, hint
        // hand 50.
        bd.sortingOrder = -20;

        var table = scene.Create("CoinTable");
        table.transform.position = TableCentre;
        // The table is 4 cells a side, 18.4 units. MugdarScreenFit.For counts two cells to each
        // side of the centre, so both must change together.
        var builder = table.AddComponent<CreateUITable>();
        (builder.worldSize, builder.coinscontrol, builder.quadratic, builder.useheigth) = (new Vector2(CellWorld * 4, CellWorld * 4), game, true, true);
        builder.template = CoinCell3D(game.ItemMeshes[0], tiles);

        var master = scene.Create("Coin3d");
        master.transform.position = MasterCentre;
        // The master uses the same mesh as the table coins, which is 4.1 / CoinLocalScale across;
        // this scale brings it to 6.4 in the world.
        master.transform.localScale = new Vector3(MasterWorld / CoinWorld * RotatingCoinsControl.CoinLocalScale);
        master.AddComponent<MeshFilter>().sharedMesh = game.ItemMeshes[0];
        var mr = master.AddComponent<MeshRenderer>();
        // Rim first, face second, as in CoinCell3D: both renderers draw the same mesh, so the
        // order has to be the same in both places.
        mr.sharedMaterials = new Material?[] { Transparent("CoinRim", MugdarArt.Rim), Transparent("CoinFace", MugdarArt.Sheet.Texture) };
        var placer = master.AddComponent<TextureSheetPlacer>();
        (placer.uvTieX, placer.uvTieY) = (MugdarArt.Columns, MugdarArt.Rows);
        master.AddComponent<MeshSortingLayer>().SortingOrder = 5;
        game.MainCoinRenderer = mr;

        var sparkle = scene.Create<ParticleBurst>("Sparkle");
        // One unit nearer to the camera than the master coin. MugdarScreenFit uses the same offset
        // when it moves the coin.
        sparkle.transform.position = MasterCentre + new Vector3(0, 0, -1);
        (sparkle.burstOnEnable, sparkle.burstCount, sparkle.lifetime, sparkle.colors) = (false, 30, 1.2f, MugdarPalette.Sparkles);
        (sparkle.minSpeed, sparkle.maxSpeed, sparkle.startSize, sparkle.endSize, sparkle.rate, sparkle.duration) = (7, 14, 0.5f, 0.1f, 16, 1f);
        // 0.45 of 6.4 is 2.88, a little inside the coin's rim at 3.2.
        sparkle.radius = MasterWorld * 0.45f;
        sparkle.gravity = new Vector3(0, -3, 0);
        // It sits on the sparkle's own object, because Fit takes game.Shining's transform as the
        // thing to move along with the master coin.
        var shining = sparkle.gameObject.AddComponent<GemShining>();
        shining.ShiningParticle = new[] { sparkle };
        game.Shining = shining;

        game.CoinAuraCorrect = Aura("CoinAuraCorrect", new Color(0.4f, 1f, 0.45f, 1));
        game.CoinAuraIncorrect = Aura("CoinAuraIncorrect", new Color(1f, 0.35f, 0.35f, 1));

        // The hint hand: its fingertip is the hand object's position.
        var hand = scene.Create("Hand");
        // Lies over the point (14.5, -5.5) at the coins' depth, just off the lower right of the
        // master coin. The wide layout in MugdarScreenFit.For repeats these numbers, and its value
        // replaces this one at the first fit.
        hand.transform.position = new Vector3(1.45f, -0.55f, HandDepth);
        var image = scene.Create("HandImage", hand.transform);
        const float side = 0.55f;
        // Moves the picture so that its fingertip falls on the parent's origin: the tip is 27/128
        // of the side left of the picture's centre and 58/128 above it. With a side of 0.55 the
        // shift is about 0.116 right and 0.249 down. A new hand picture needs new numbers here.
        image.transform.localPosition = new Vector3(27f / 128 * side, -58f / 128 * side, -0.01f);
        image.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(side, side);
        var hr = image.AddComponent<MeshRenderer>();
        hr.sharedMaterial = MugdarArt.Sheet.Material(Pic.Hand);
        hr.sortingOrder = 50;
        (game.HandRect, game.HandImage, game.speed) = (hand.transform, image, 0.7f);
    }

    /// <summary>
    /// One table cell in 3D: the cell holds the handler, its child Coin the mesh, id and body, and
    /// the coin's child the collider. The code runs once for each cell made from the template.
    /// </summary>
    private static ObjectTemplate CoinCell3D(Mesh mesh, float rows) => new("CoinCell", cell =>
    {
        var handler = cell.AddComponent<coinmeshhandler>();
        var coin = cell.Host.CreateObject("Coin", cell.transform);
        coin.transform.localScale = new Vector3(RotatingCoinsControl.CoinLocalScale);
        coin.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = coin.AddComponent<MeshRenderer>();
        r.sharedMaterials = new Material?[] { Transparent("CoinRim", MugdarArt.Rim), Transparent("CoinFace", MugdarArt.Sheet.Texture) };
        coin.AddComponent<MeshSortingLayer>().SortingOrder = 5;
        var placer = coin.AddComponent<TextureSheetPlacer>();
        (placer.uvTieX, placer.uvTieY) = (MugdarArt.Columns, (int)rows);
        coin.AddComponent<coinid>();
        // Kinematic and without gravity, so physics neither pushes the coin nor lets it fall; it
        // moves only when code moves it.
        var body = coin.AddComponent<Rigidbody>();
        (body.isKinematic, body.useGravity) = (true, false);
        coin.AddComponent<coinrigidbody>().coinrigid = body;
        // As a child of the coin the box turns with it and takes its scale, hence the division. In
        // the world it is 4.1 by 4.1 by 0.82, somewhat thicker than the coin, which leaves more to
        // hit when the coin is seen edge-on.
        var hit = cell.Host.CreateObject("coincollider", coin.transform);
        float d = CoinWorld / RotatingCoinsControl.CoinLocalScale;
        hit.AddComponent<BoxCollider>().size = new Vector3(d, d, d * 0.2f);
        (handler.objecttransform, handler.rigidBody) = (coin.transform, body);
    });

    private static ObjectTemplate Aura(string name, Color tint) => new(name, go =>
    {
        // Sized for a parent scaled by CoinLocalScale: 5.33 across in the world, so the glow shows
        // round the 4.1 coin and reaches a little over the 4.6 cell. The shift below brings it
        // about 0.53 towards the camera, clear of the coin's half thickness of 0.25.
        float d = CoinWorld * 1.3f / RotatingCoinsControl.CoinLocalScale;
        go.transform.localPosition = new Vector3(0, 0, -d * 0.1f);
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(d, d);
        var r = go.AddComponent<MeshRenderer>();
        (r.sharedMaterial, r.color, r.sortingOrder) = (MugdarArt.Sheet.Material(Pic.Aura), tint, 8);
        go.AddComponent<CoinAura>();
    });

    /// <summary>
    /// Makes the flat table and master coin on the canvas, under the panel. Their names are looked
    /// up later by Hud and Fit.
    /// </summary>
    private static void Flat(GameObject panel, RotatingCoinsControl game)
    {
        var table = Node(panel, "CoinTable");
        // MugdarScreenFit.FitFlat reads the width of 820 as the table's full side and shrinks the
        // table by scale, so the size itself stays as set here.
        Fixed(table, new Vector2(0.36f, 0.5f), new Vector2(820, 820));
        var grid = table.AddComponent<GridLayout>();
        (grid.padding, grid.spacing, grid.fitHeight) = (0, Vector2.Zero, false);
        var builder = table.AddComponent<CreateUITable>();
        (builder.coinscontrol, builder.quadratic, builder.useheigth) = (game, true, true);
        builder.template = new ObjectTemplate("CoinCell", cell =>
        {
            cell.AddComponent<UiRect>();
            // The id sits on the cell here, not on the coin as in 3D; a tap reaches it through the
            // button's call of Choose.
            var cid = cell.AddComponent<coinid>();
            var coin = Node(cell, "Coin");
            Fixed(coin, new Vector2(0.5f, 0.5f), new Vector2(190, 190));
            var image = coin.AddComponent<UiImage>();
            image.sprite = MugdarArt.Sheet.Sprite(Pic.Back, 100);
            var button = coin.AddComponent<Button>();
            button.targetGraphic = image;
            button.onClick.Add(cid.Choose);
            var back = Node(coin, "Back");
            Span(back, 0, 0, 1, 1);
            // This picture covers the whole coin once shown. It takes no raycasts, so taps go on
            // to the button's own image beneath it.
            var bi = back.AddComponent<UiImage>();
            (bi.sprite, bi.raycastTarget) = (MugdarArt.Sheet.Sprite(Pic.Back, 100), false);
            back.SetActive(false);
            coin.AddComponent<FlatCoinLook>().back = back;
            // A child of the cell, not of the coin, so scaling or turning the coin leaves the
            // letter upright and readable.
            var badge = Node(cell, "Badge");
            Fixed(badge, new Vector2(0.82f, 0.18f), new Vector2(54, 54));
            var bimg = Image(badge, MugdarPalette.Grape, 1);
            // The badge overlaps the coin's lower right corner and would catch the taps there if
            // it took raycasts.
            bimg.raycastTarget = false;
            var caption = Label(badge, "Caption", "", 34, Color.white, padding: 0);
            cell.AddComponent<CoinWithText>().text = caption;
        });

        var master = Node(panel, "MasterCoin");
        // 250 units inside the clock's 330 at the same anchor, which leaves 40 on each side for
        // the rings. FitFlat scales both by the same factor so that they stay together.
        Fixed(master, new Vector2(0.82f, 0.52f), new Vector2(250, 250));
        game.mastercoin = master.AddComponent<UiImage>();
        game.mastercoin.sprite = MugdarArt.Sheet.Sprite(Pic.Back, 100);
        game.mastercoin.raycastTarget = false;
        var badge = Node(master, "Badge");
        Fixed(badge, new Vector2(0.85f, 0.15f), new Vector2(70, 70));
        Image(badge, MugdarPalette.Grape, 1).raycastTarget = false;
        var caption = Label(badge, "Caption", "", 44, Color.white, padding: 0);
        var mct = master.AddComponent<CoinWithText>();
        mct.text = caption;
        game.mastercointext = mct;
    }

    /// <summary>
    /// Adds the labels, clock rings, result picture and pause button for both variants. It needs
    /// World or Flat to have run, as it looks up the master coin.
    /// </summary>
    private static void Hud(SceneBuilder scene, GameObject panel, RotatingCoinsControl game, bool threeD)
    {
        var side = Node(panel, "Side");
        // PlaceColumn in MugdarScreenFit sets the same size and anchors again for a wide window,
        // and PlaceStack sets others for a high one. To move the column or its labels, change the
        // numbers there as well; only the labels' own sizes are kept from here.
        Fixed(side, new Vector2(0.82f, 0.5f), new Vector2(380, 860));
        var level = Label(side, "LevelID", "Level: 1", 46, Color.white);
        Fixed(level.gameObject, new Vector2(0.5f, 0.93f), new Vector2(360, 64));
        var stage = Label(side, "StageID", "Stage: 1", 38, MugdarPalette.GoldLight);
        Fixed(stage.gameObject, new Vector2(0.5f, 0.86f), new Vector2(360, 56));
        var find = Label(side, "FindLabel", "Find this face!", 30, Color.white);
        Fixed(find.gameObject, new Vector2(0.5f, 0.79f), new Vector2(360, 50));
        var feedback = Label(side, "MatchFeedBack", "", 40, MugdarPalette.GoldLight);
        Fixed(feedback.gameObject, new Vector2(0.5f, 0.24f), new Vector2(360, 60));
        (game.LevelID, game.StageID, game.MatchFeedBack) = (level, stage, feedback);

        var clock = Node(panel, "Clock");
        // In 3D the rings follow the master coin from the middle of the screen.
        Fixed(clock, threeD ? new Vector2(0.5f, 0.5f) : new Vector2(0.82f, 0.52f), new Vector2(330, 330));
        var have = Node(clock, "TimeHave");
        Span(have, 0, 0, 1, 1);
        have.AddComponent<UiImage>().raycastTarget = false;
        var haveFill = have.AddComponent<RingFill>();
        (haveFill.colour, haveFill.thickness) = (MugdarPalette.ClockHave, 0.1f);
        // Added after TimeHave, so the used time is drawn over the ring of the time there is.
        var used = Node(clock, "TimeUsed");
        Span(used, 0, 0, 1, 1);
        used.AddComponent<UiImage>().raycastTarget = false;
        var usedFill = used.AddComponent<RingFill>();
        (usedFill.colour, usedFill.thickness) = (MugdarPalette.Clock, 0.1f);
        (game.timecircle, game.timecirclehave) = (usedFill, haveFill);
        // In 3D the clock follows the world coin. In the flat variant the clock was added after
        // the master coin and would lie over it, so the coin becomes the last child. The result
        // picture and pause button are created later and still come above it.
        if (threeD && scene.Host.Find("Coin3d") is { } coin3d)
        {
            // The rings stay round the 3D master coin whatever the window's shape.
            var follow = clock.AddComponent<HandControl>();
            (follow.lookatcamera, follow.target, follow.canvas, follow.thisRect) =
                (Camera.Main(scene.Host) ?? scene.Host.FindObjectOfType<Camera>(), coin3d.transform, panel.transform.parent!.gameObject.GetComponent<Canvas>(), clock.GetComponent<UiRect>());
        }
        else if (panel.transform.Find("MasterCoin") is { } master) master.SetSiblingIndex(panel.transform.childCount - 1);

        var win = Node(panel, "WinLooseImage");
        // Centred on the flat table's place. In 3D and in high windows the fit moves it to
        // wherever the table then stands.
        Fixed(win, new Vector2(0.36f, 0.5f), new Vector2(460, 460));
        game.WinLooseImage = win.AddComponent<UiImage>();
        game.WinLooseImage.raycastTarget = false;
        win.SetActive(false);

        var pause = Node(panel, "PauseButton");
        Fixed(pause, new Vector2(0.82f, 0.09f), new Vector2(110, 110));
        var pi = pause.AddComponent<UiImage>();
        pi.sprite = MugdarArt.Sheet.Sprite(Pic.Pause, 100);
        // The button answers to the P key as well as to a tap.
        var pb = pause.AddComponent<Button>();
        (pb.targetGraphic, pb.key) = (pi, Key.P);
        pb.onClick.Add(game.Pause);
    }

    /// <summary>
    /// Builds the level choice on a canvas of its own and returns it, since Build also gives it to
    /// the Coin3d switcher and to the intro arrows.
    /// </summary>
    private static GameObject LevelList(SceneBuilder scene, RotatingCoinsControl game)
    {
        var list = Canvas(scene, "LevelSelection", 20);
        var back = Node(list, "Background");
        Span(back, 0, 0, 1, 1);
        Image(back, Color.white, texture: MugdarArt.Backdrop).preserveAspect = false;
        var title = Label(list, "Title", "Mugdar", 96, MugdarPalette.GoldLight);
        // Both measured from the top, where the level grid starts 196 units down: in a high window a share
        // of the height would put the subtitle among the first row of levels.
        title.gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(700, 120), new Vector2(0, -70));
        var sub = Label(list, "Subtitle", "Find the coin with the same face!", 36, Color.white);
        sub.gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -150));

        var build = list.AddComponent<LevelselectionBuild>();
        // The number of pages is also written in the first text of PageLabel below, so the two
        // must agree.
        var pages = new LevelSelectionButtons[12];
        for (int p = 0; p < pages.Length; p++)
        {
            var page = Node(list, "LevelPage" + (p + 1));
            // The anchors form a line of no width down the middle; the negative insets push the
            // sides out by 430 each, for a page 860 wide and as high as the canvas.
            Insets(page, new Vector2(0.5f, 0), new Vector2(0.5f, 1), -430, -430, 0, 0);
            var grid = page.AddComponent<GridLayout>();
            (grid.columns, grid.padding, grid.spacing, grid.fitHeight) = (4, 196, new Vector2(70, 22), false);
            var lsb = page.AddComponent<LevelSelectionButtons>();
            (lsb.gamecontrol, lsb.template) = (game, LevelButton());
            pages[p] = lsb;
            // Just the first page starts visible, which matches the label's 1 / 12.
            if (p > 0) page.SetActive(false);
        }
        build.levelselectionpage = pages;
        // The page turner and the controller get the same array, so both work on the same twelve
        // pages.
        game.levelsselection = pages;
        // The arrows stand 230 to each side of the page label. At 100 wide, beside a label of 240,
        // each leaves a gap of 60.
        build.PrevoisButton = PageButton(list, "PreviousPage", Pic.Previous, -230, build.PreviousPage, Key.Left);
        build.NextButton = PageButton(list, "NextPage", Pic.Next, 230, build.NextPage, Key.Right);
        var label = Label(list, "PageLabel", "1 / 12", 40, Color.white);
        label.gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.07f), new Vector2(240, 70));
        build.PageLabel = label;
        game.LevelSelection = list;
        return list;
    }

    private static GameObject PageButton(GameObject list, string name, Pic pic, float x, Action onClick, Key key)
    {
        var go = Node(list, name);
        Fixed(go, new Vector2(0.5f, 0.07f), new Vector2(100, 100), new Vector2(x, 0));
        var image = go.AddComponent<UiImage>();
        image.sprite = MugdarArt.Sheet.Sprite(pic, 100);
        var button = go.AddComponent<Button>();
        (button.targetGraphic, button.key) = (image, key);
        button.onClick.Add(onClick);
        return go;
    }

    /// <summary>
    /// One level's button. A single image is both the button's graphic and the picture
    /// loadlevelbutton holds as lockedimage, so a change to it shows on the whole button.
    /// </summary>
    private static ObjectTemplate LevelButton() => new("LevelButton", go =>
    {
        go.AddComponent<UiRect>();
        var image = go.AddComponent<UiImage>();
        var b = go.AddComponent<loadlevelbutton>();
        (b.lockedsprite, b.levelclearedsprite, b.lockedimage) = (MugdarArt.Sheet.Sprite(Pic.Lock, 100), MugdarArt.Sheet.Sprite(Pic.Cleared, 100), image);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.Add(b.LoadLevel);
        b.buttontext = Label(go, "Number", "", 40, MugdarPalette.Ink, padding: 4);
    });

    private static GameObject PauseMenu(SceneBuilder scene, RotatingCoinsControl game)
    {
        var menu = Canvas(scene, "PauseMenu", 40);
        var dim = Node(menu, "Dim");
        Span(dim, 0, 0, 1, 1);
        // Unlike the decorative pictures of the game, this one keeps taking raycasts, so taps
        // beside the two buttons stop here instead of reaching the canvases below.
        Image(dim, MugdarPalette.Ink.WithAlpha(0.7f));
        var title = Label(menu, "Paused", "Paused", 80, Color.white);
        title.gameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.66f), new Vector2(600, 120));
        // The buttons are 160 wide and 110 from the middle, so 60 units stay free between them.
        foreach (var (name, pic, x, action) in new (string, Pic, float, Action)[] { ("Resume", Pic.Play, -110, game.ExiPause), ("Exit", Pic.Exit, 110, game.Exit) })
        {
            var go = Node(menu, name);
            Fixed(go, new Vector2(0.5f, 0.42f), new Vector2(160, 160), new Vector2(x, 0));
            var image = go.AddComponent<UiImage>();
            image.sprite = MugdarArt.Sheet.Sprite(pic, 100);
            var button = go.AddComponent<Button>();
            button.targetGraphic = image;
            button.onClick.Add(action);
        }
        // Hidden only after it is complete; the controller reaches it through game.PauseMenu,
        // which Build sets from the returned object.
        menu.SetActive(false);
        return menu;
    }
}

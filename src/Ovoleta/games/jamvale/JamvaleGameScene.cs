/*
 * Builds the car puzzle's scene in code: the cameras, the Grid that holds most of the references,
 * the sounds, the loader with its templates, then the plates, buttons, hand and scenery. Build
 * runs from top to bottom, and later steps lean on earlier ones: the cameras go into the Grid, and
 * Hud reads the main camera back from it. Drawn objects are split over the layers for interface,
 * blocks and cars, and the camera with the matching mask shows them, so an object on the wrong
 * layer turns up in the wrong view. The class keeps no state itself; everything lives on the
 * scene's objects.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using LibCamera;
using LibTools;
using LibXML;
using Ovoleta.Essentials;
using static Ovoleta.Games.Jamvale.JamvaleTuning;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// "InApp_Jamvale": the car puzzle's board under a sky. Three views draw it: the sky and the flat
/// blocks (orthographic, turned with the level), the 3D toy cars on their board (perspective, posed by
/// the level's orientation) and the counter plates in front. The loader builds the framework's current
/// level; Escape leaves for the hub.
/// </summary>
public sealed class JamvaleGameScene : SceneDefinition
{
    public const string SceneName = JamvaleCopy.Game;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var host = scene.Host;
        // A game started straight from the game list names the copy as its pages would.
        GamePrefs.SetFileName(JamvaleCopy.Profile.MiniGameName);
        // The text is registered only if the host lacks it, so building the scene again on one
        // host does not register it twice. The loader below is given the same resource name, not
        // the text.
        if (!host.Resources.Exists(JamvaleLevels.ResourceName)) host.Resources.RegisterText(JamvaleLevels.ResourceName, JamvaleLevels.Document);
        // The value is discarded: the property is read only for what the read itself does, ahead
        // of the sprites and materials taken from JamvaleArt below.
        _ = JamvaleArt.Atlas;

        // With a culling mask of 0 this camera draws no object and gives only its colour. The
        // depths set the drawing order: backdrop -3, blocks -1, cars 0, main 2, so this colour
        // lies under the other views. The camera is named by GroundColour's constant, so rename it
        // only there.
        var backdrop = scene.Create<Camera>(GroundColour.BackdropName);
        backdrop.cullingMask = 0;
        backdrop.depth = -3;
        backdrop.backgroundColor = Color.Rgb(70, 60, 110);

        var main = MainCamera(scene);
        var blocksCam = BlocksCamera(scene);
        var carsCam = CarsCamera(scene);
        var sun = scene.Create<Light>("Sun");
        sun.transform.eulerAngles = new Vector3(-35, 20, 0);
        sun.intensity = 0.85f;

        var gridObject = scene.Create("Grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.rows = Rows;
        grid.cols = Cols;
        grid.upperLeftPoint = Marker(scene, gridObject, "UpperLeftPoint", UpperLeft);
        grid.lowerRightPoint = Marker(scene, gridObject, "LowerRightPoint", LowerRight);
        // The corner markers stand at the same points as the two markers above but are objects of
        // their own, so moving one later leaves its twin in place.
        grid.cornerTopLeft = Marker(scene, gridObject, "CornerTopLeft", UpperLeft);
        grid.cornerBottomRight = Marker(scene, gridObject, "CornerBottomRight", LowerRight);
        grid.movesCounterTransform = Marker(scene, gridObject, "MovesCounter", new Vector3(MovesAt, 0));
        grid.timeTransform = Marker(scene, gridObject, "Time", new Vector3(TimeAt, 0));
        grid.movesCounterTransform2 = Marker(scene, gridObject, "MovesCounter2", new Vector3(BestMovesAt, 0));
        grid.timeTransform2 = Marker(scene, gridObject, "Time2", new Vector3(BestTimeAt, 0));
        grid.levelNumber = Marker(scene, gridObject, "LevelNumber", new Vector3(LevelAt, 0));
        grid.carsCameraObject = carsCam.gameObject;
        grid.blocksCameraObject = blocksCam.gameObject;
        grid.lineMaterial = new Material(Material.FindShader("Unlit/Color")!) { color = Color.white, name = "grid lines" };
        grid.mainCamera = main;

        var music = scene.Create<AudioSource>("Music");
        music.loop = true;
        grid.mainAudioSource = music;
        // The clips are added to lists the Grid already has, so those lists must exist as soon as
        // the component does. The season lists are filled by the same constants that pick the
        // scenery and end panels.
        grid.mainAudioClipsRandom.Add(JamvaleSounds.Music);
        grid.summerAudioClipsRandom.Add(JamvaleSounds.SeasonMusic(Seasons.SUMMER));
        grid.autumnAudioClipsRandom.Add(JamvaleSounds.SeasonMusic(Seasons.AUTUMN));
        grid.winterAudioClipsRandom.Add(JamvaleSounds.SeasonMusic(Seasons.WINTER));
        grid.springAudioClipsRandom.Add(JamvaleSounds.SeasonMusic(Seasons.SPRING));
        (grid.babiesBgAudioClip, grid.snowImpactAudioClip, grid.splashAudioClip) = (JamvaleSounds.Babble, JamvaleSounds.SnowImpact, JamvaleSounds.Splash);
        music.gameObject.AddComponent<MusicStart>();

        grid.levelCompletedTemplate = JamvalePopup.Template;
        var exit = scene.Create<Exit>("Exit");
        exit.gameObject.AddComponent<AudioSource>();
        // The same ExitRow places the gate's picture in Board, so the row the exit works with and
        // the row the player sees stay equal.
        exit.rowIndex = ExitRow;
        exit.gameObject.layer = BlocksLayer;

        var plane = scene.Create("CarsPlane");
        plane.layer = CarsLayer;
        // This object gets no mesh here; the visible board, lawn and gate are separate objects
        // made by Board.
        grid.carsPlane = plane;
        Board(scene);

        var blocksRoot = scene.Create("BlocksRoot");
        blocksRoot.layer = BlocksLayer;

        var gui = scene.Create<TextGui>("TextGui");
        gui.cam = main;
        gui.style = new GuiStyle { alignment = TextAnchor.MiddleCenter, textColor = Color.white };
        scene.Create<GameStateData>("GameStateData");
        // Created switched off, and nothing in this class switches it on; the same holds for the
        // loader below, whose fields are filled while it is disabled.
        scene.Create<Solver>("Solver").isEnabled = false;
        scene.Create<LevelGenerator>("LevelGenerator");
        SeasonsOf(scene, scene.Create<Seasons>("Seasons"));

        var loader = scene.Create<Constructor>("Constructor");
        loader.isEnabled = false;
        loader.xmlLevelsFile = JamvaleLevels.ResourceName;
        loader.blocksRoot = blocksRoot;
        loader.mainBlockCell = JamvaleBlocks.Target;
        loader.blockCellH = JamvaleBlocks.Horizontal;
        loader.blockCellV = JamvaleBlocks.Vertical;
        // The target car goes in as an array of one. The other cars have a template for each
        // length and heading, two lengths by four headings, so a vertical car of three cells can
        // be taken from the Up or the Down field.
        loader.mainCar = new[] { JamvaleCars.Target };
        loader.car2cellsRight = JamvaleCars.Of(2, JamvaleCars.Heading.Right);
        loader.car2cellsLeft = JamvaleCars.Of(2, JamvaleCars.Heading.Left);
        loader.car2cellsUp = JamvaleCars.Of(2, JamvaleCars.Heading.Up);
        loader.car2cellsDown = JamvaleCars.Of(2, JamvaleCars.Heading.Down);
        loader.car3cellsRight = JamvaleCars.Of(3, JamvaleCars.Heading.Right);
        loader.car3cellsLeft = JamvaleCars.Of(3, JamvaleCars.Heading.Left);
        loader.car3cellsUp = JamvaleCars.Of(3, JamvaleCars.Heading.Up);
        loader.car3cellsDown = JamvaleCars.Of(3, JamvaleCars.Heading.Down);

        // Has to follow the assignment of grid.mainCamera: the buttons copy that reference while
        // they are built and would otherwise keep an unset one.
        Hud(scene, grid);
        TutorialHand(scene);
        JamvaleToys.Build(scene);
        JamvaleDecor.Build(scene);
        // The board and its plates fill the view: no banner in a level.
        JamvaleModule.Instance.AddFrame(scene);
        // A square centred on the board from side to side, while its height on the page comes from
        // its own PlayFieldY.
        var field = scene.Create<Shell.PlayArea>("Play Field");
        field.transform.position = new Vector3(BoardCentre.X, PlayFieldY, 0);
        field.size = new Vector2(PlayFieldSize, PlayFieldSize);
        if (DeveloperSwitch.On(host)) scene.Create<FPS>("DebugInfo");
    }

    /// <summary>The four seasons' cars and their scenery beside the board.</summary>
    private static void SeasonsOf(SceneBuilder scene, Seasons seasons)
    {
        seasons.summer = JamvaleCars.SeasonOf(JamvaleSeasonLooks.Summer);
        seasons.autumn = JamvaleCars.SeasonOf(JamvaleSeasonLooks.Autumn);
        seasons.winter = JamvaleCars.SeasonOf(JamvaleSeasonLooks.Winter);
        seasons.spring = JamvaleCars.SeasonOf(JamvaleSeasonLooks.Spring);
        seasons.summerLevelCompletedTex2D = JamvaleLevelEndArt.Panel(Seasons.SUMMER);
        seasons.autumnLevelCompletedTex2D = JamvaleLevelEndArt.Panel(Seasons.AUTUMN);
        seasons.winterLevelCompletedTex2D = JamvaleLevelEndArt.Panel(Seasons.WINTER);
        seasons.springLevelCompletedTex2D = JamvaleLevelEndArt.Panel(Seasons.SPRING);
        // Summer has a pool where the other three seasons have railings. All four are built now
        // and come back inactive, so showing a season means activating its object.
        seasons.poolSummer = Scenery(scene, "Pool", JamvaleScenery.Pool(), Seasons.SUMMER);
        seasons.railingsAutumn = Scenery(scene, "RailingsAutumn", JamvaleScenery.Railings(Seasons.AUTUMN), Seasons.AUTUMN);
        seasons.railingsWinter = Scenery(scene, "RailingsWinter", JamvaleScenery.Railings(Seasons.WINTER), Seasons.WINTER);
        seasons.railingsSpring = Scenery(scene, "RailingsSpring", JamvaleScenery.Railings(Seasons.SPRING), Seasons.SPRING);
        // These two need the scenery objects made just above, so they must stay after those
        // assignments.
        JamvaleDecor.Diver(scene, seasons.poolSummer);
        JamvaleDecor.SnowThrower(scene, seasons.railingsWinter);
    }

    private static GameObject Scenery(SceneBuilder scene, string name, Mesh mesh, string season)
    {
        // The object is moved only in depth, so the x and y of its mesh, and of its children's
        // local positions, are board coordinates.
        var go = scene.Create(name);
        go.layer = CarsLayer;
        go.transform.position = new Vector3(0, 0, CarsZ);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = JamvaleCars.Paint(Color.white);
        go.AddComponent<GroundColour>().colour = JamvaleScenery.Ground(season);
        // The lawn past the column's sides, which a wide window shows, has its season's trees too.
        var beside = scene.Create("BesideTheColumn", go.transform);
        beside.layer = CarsLayer;
        // The pivot must be the board's centre, because the two sides below are turned about it.
        beside.transform.localPosition = new Vector3(BoardCentre, 0);
        beside.AddComponent<BesideTheColumn>();
        // One mesh serves both sides: the half turn about z takes a point at (5, 2) from the
        // centre to (-5, -2). The second side is thus a rotated copy, not a mirror image.
        foreach (float turn in new[] { 0f, 180f })
        {
            var side = scene.Create("Side", beside.transform);
            side.layer = CarsLayer;
            side.transform.localPosition = Vector3.Zero;
            side.transform.localEulerAngles = new Vector3(0, 0, turn);
            side.AddComponent<MeshFilter>().sharedMesh = JamvaleScenery.Beside(season);
            side.AddComponent<MeshRenderer>().sharedMaterial = JamvaleCars.Paint(Color.white);
        }
        // Switching off the parent hides both side pieces with it, so one SetActive call shows or
        // hides the whole season.
        go.SetActive(false);
        return go;
    }

    private static Camera MainCamera(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.gameObject.tag = "MainCamera";
        cam.transform.position = new Vector3(BoardCentre.X, 0, -10);
        cam.orthographicSize = ViewHalfHeight;
        // Only depth is cleared, so the blocks and cars drawn before stay visible behind the
        // plates. A colour clear here would wipe them out.
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = UiMask;
        cam.depth = 2;
        cam.gameObject.AddComponent<Ratio>();
        return cam;
    }

    private static Camera BlocksCamera(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("BlocksCamera");
        cam.transform.position = new Vector3(BoardCentre.X, BoardCentre.Y, 100);
        // The same half height as the main camera's, so both flat views start at one scale; change
        // the two together.
        cam.orthographicSize = ViewHalfHeight;
        cam.cullingMask = BlocksMask;
        cam.depth = -1;
        cam.backgroundColor = JamvaleArt.SkyTop;
        // Wide as the cars' view, so the sky above the surprise box's island goes on beside the column too.
        cam.gameObject.AddComponent<WideRatio>();
        // The sky is the camera's own clear: the lawn covers the whole board view, so a sky picture would be
        // drawn only to be painted over.
        return cam;
    }

    private static Camera CarsCamera(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("CarsCamera");
        cam.orthographic = false;
        cam.fieldOfView = CarsFieldOfView;
        // Clearing depth alone keeps the sky of the blocks camera behind the cars. No position or
        // rotation is set here, as the pose follows the level's orientation.
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = CarsMask;
        cam.depth = 0;
        cam.gameObject.AddComponent<WideRatio>();
        cam.gameObject.AddComponent<TurnedViewFit>();
        var zoom = cam.gameObject.AddComponent<Animation>();
        // Clips are stored under their own names, so two clips with one name would clash. Adding
        // them plays nothing.
        foreach (var clip in JamvaleZoom.Clips()) zoom.AddClip(clip, clip.name);
        return cam;
    }

    /// <summary>The board the cars stand on, with the exit's gate and the lawn around it.</summary>
    private static void Board(SceneBuilder scene)
    {
        var quad = MeshPrimitives.Quad(1, 1);
        // The picture is wider than the field by 256/240: a field 6 units wide gives 6.4, which
        // reaches 0.2 past each edge. Only the width is measured and it is used for the height
        // too, so the field must be square.
        float size = (LowerRight.X - UpperLeft.X) * 256f / 240f;
        // Lawn, board and gate lie at 0.05, 0.01 and 0 behind CarsZ. The small gaps keep the flat
        // faces from fighting over the same depth.
        Flat(scene, "Lawn", quad, Paintless(JamvaleArt.Grass), new Vector3(BoardCentre, CarsZ + 0.05f), new Vector3(40, 40, 1));
        Flat(scene, "Board", quad, JamvaleArt.Material(JamvaleArt.Pic.Board), new Vector3(BoardCentre, CarsZ + 0.01f), new Vector3(size, size, 1));
        // Rows count down from the top edge and the half reaches the middle of a cell one unit
        // high: row 2 lies 2.5 below the top.
        float rowY = UpperLeft.Y - (ExitRow + 0.5f);
        // At 0.75 from the edge and 0.9 wide, the gate covers 0.3 to 1.2 units outside the field.
        Flat(scene, "ExitGate", quad, JamvaleArt.Material(JamvaleArt.Pic.Exit), new Vector3(LowerRight.X + 0.75f, rowY, CarsZ), new Vector3(0.9f, 0.9f, 1));
    }

    private static Material Paintless(Color c) => new(Material.FindShader("Unlit/Color")!) { color = c, name = "lawn" };

    private static void Flat(SceneBuilder scene, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var go = scene.Create(name);
        go.layer = CarsLayer;
        go.transform.position = at;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        // The view turns with the level, and a one-sided quad would vanish when seen from behind.
        // The flag is set on the material itself, so it holds for whatever else uses that
        // material.
        material.doubleSided = true;
    }

    /// <summary>The plates of the counter and the clock, the best-result panel, and the (empty) game buttons.</summary>
    private static void Hud(SceneBuilder scene, Grid grid)
    {
        var bar = scene.Create("TopMenuBars");
        bar.layer = UiLayer;
        Sprite(scene, bar, "MovesPlate", JamvaleArt.Pic.Plate, new Vector3(MovesAt, 0), 2.4f);
        Sprite(scene, bar, "TimePlate", JamvaleArt.Pic.Plate, new Vector3(TimeAt, 0), 2.4f);
        // The order of 1 puts the clock over its plate, which keeps the default order.
        Sprite(scene, bar, "Clock", JamvaleArt.Pic.Clock, new Vector3(TimeAt.X - 0.85f, TimeAt.Y, -0.1f), 0.55f).sortingOrder = 1;
        // Narrower than the two plates and flatter, clear of the dancer at its left and of the strip below.
        var best = Sprite(scene, bar, "BestScorePanel", JamvaleArt.Pic.BestPlate, new Vector3((BestMovesAt + BestTimeAt) / 2, 0), 4.4f);
        // Sprite gives a square scale of 4.4; this replaces it to bring the height down to 1.25.
        best.transform.localScale = new Vector3(4.4f, 1.25f, 1);
        grid.bestScorePanel = best;
        var bestClock = Sprite(scene, bar, "BestClock", JamvaleArt.Pic.Clock, new Vector3(BestTimeAt.X - 0.75f, BestTimeAt.Y, -0.1f), 0.42f);
        bestClock.sortingOrder = 1;
        grid.bestClock = bestClock;
        // Only the renderers are switched off. The objects stay active, and the Grid holds both
        // references for showing them later.
        best.enabled = bestClock.enabled = false;
        grid.topMenuBarsObject = bar;
        var buttons = scene.Create("Buttons");
        buttons.layer = UiLayer;
        grid.buttonsObject = buttons;
        // The switch of the marker planes, below the board on the right.
        var planes = Sprite(scene, buttons, "PlaneViewButton", JamvaleArt.Pic.PlanesButton, new Vector3(PlanesButtonAt, 0), 1.3f);
        var hint = Sprite(scene, buttons, "SolverButton", JamvaleArt.Pic.HintButton, new Vector3(HintButtonAt, 0), 1.3f);
        // The position is in world units, but the size is multiplied by the parent's: 0.55 under a
        // button of 1.3 shows as 0.715.
        var badge = Sprite(scene, hint.gameObject, "Counter", JamvaleArt.Pic.Badge, new Vector3(HintButtonAt + new Vector2(0.45f, 0.45f), -0.1f), 0.55f);
        badge.sortingOrder = 2;
        var hints = hint.gameObject.AddComponent<SolverButton>();
        hints.cam = grid.mainCamera;
        hints.cameraTextGui = grid.mainCamera;
        hint.gameObject.AddComponent<AudioSource>();
        hint.gameObject.AddComponent<ButtonSound>().clip = JamvaleSounds.Hint;
        // The surprise's animation button, shown while the box is open.
        var play = Sprite(scene, buttons, MagicBoxSurprises.ButtonName, JamvaleArt.Pic.PlayButton, new Vector3(PlayButtonAt, 0), 1.5f);
        play.gameObject.AddComponent<ShowWhileBoxOpen>();
        planes.gameObject.AddComponent<PlaneViewButton>();
        GameButton<UndoButton>(scene, buttons, "UndoButton", JamvaleLevelEndArt.Pic.Undo, UndoButtonAt, 1.3f, grid);
        GameButton<MenuButton>(scene, buttons, "MenuButton", JamvaleLevelEndArt.Pic.Menu, MenuButtonAt, 0.9f, grid);
        GameButton<RestartButton>(scene, buttons, "RestartButton", JamvaleLevelEndArt.Pic.Restart, RestartButtonAt, 0.9f, grid);
        GameButton<LevelCompletedButton>(scene, buttons, "LevelCompletedButton", JamvaleLevelEndArt.Pic.BoxButton, LevelCompletedButtonAt, 1.5f, grid);
    }

    /// <summary>A flat game button with its picture, its click and its squash on a press.</summary>
    private static T GameButton<T>(SceneBuilder scene, GameObject parent, string name, JamvaleLevelEndArt.Pic pic, Vector2 at, float size, Grid grid) where T : GameButton, new()
    {
        var go = scene.Create(name, parent.transform);
        go.layer = UiLayer;
        go.transform.position = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = JamvaleLevelEndArt.Sprite(pic);
        r.sortingOrder = 2;
        var button = go.AddComponent<T>();
        // The camera that draws the interface layer, so the button works in the view it is seen
        // in. The Grid is passed in just for this.
        button.cam = grid.mainCamera;
        FrameworkObjects<JamvaleCopy>.PressFeedback(JamvaleKit.Instance, go, JamvaleLevelEndSounds.Click);
        return button;
    }

    /// <summary>The pointing hand of level 1's demonstration, over the cars on their board.</summary>
    private static void TutorialHand(SceneBuilder scene)
    {
        var go = scene.Create("Hand");
        go.layer = CarsLayer;
        // The same HandTipOffset is added here and to the four path ends below, so the hand stands
        // exactly at verticalStart. The smaller z brings it in front of the board.
        go.transform.position = new Vector3(HandVerticalStart + HandTipOffset, CarsZ - 1.6f);
        go.transform.localScale = new Vector3(HandSize, HandSize, 1);
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(1, 1);
        var material = JamvaleLevelEndArt.Material(JamvaleLevelEndArt.Pic.Hand);
        material.doubleSided = true;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        var hand = go.AddComponent<Hand>();
        (hand.verticalStart, hand.verticalEnd) = (HandVerticalStart + HandTipOffset, HandVerticalEnd + HandTipOffset);
        (hand.horizStart, hand.horizEnd) = (HandHorizStart + HandTipOffset, HandHorizEnd + HandTipOffset);
    }

    private static SpriteRenderer Sprite(SceneBuilder scene, GameObject parent, string name, JamvaleArt.Pic pic, Vector3 at, float size)
    {
        // Parented first, then placed in world coordinates, so the parent's position does not
        // shift it. The scale is local and does combine with the parent's. Callers raise the
        // sorting order themselves.
        var go = scene.Create(name, parent.transform);
        go.layer = UiLayer;
        go.transform.position = at;
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = JamvaleArt.Sprite(pic);
        return r;
    }

    private static Transform Marker(SceneBuilder scene, GameObject parent, string name, Vector3 at)
    {
        // An empty object that only marks a point: it is placed in world coordinates, yet moves
        // along if its parent is moved later.
        var go = scene.Create(name, parent.transform);
        go.transform.position = at;
        return go.transform;
    }
}

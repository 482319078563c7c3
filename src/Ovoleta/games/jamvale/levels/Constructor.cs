using System.Collections;
using System.Globalization;
using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using LibTools;
using LibXML;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The level loader of the game scene: a level number becomes the target car and the other blocks on
/// their cells, each with its car; the two board cameras turn by level, the music clip and the best
/// result are chosen, and the first level of a run opens with a camera zoom. The popup's Next and
/// Reload come back here as <see cref="LoadLevelEvent"/>.
/// </summary>
public sealed partial class Constructor : Component
{
    public static Constructor? instance;
    public static int handStateMode;
    public static bool wasCameraCarsZoomAnimation;

    public GameObject? blocksRoot;
    public List<CarView> cars = new();
    /// <summary>The name of the level document among the app's text resources.</summary>
    public string xmlLevelsFile = "";
    /// <summary>The level editor's switch; the game scene turns it off.</summary>
    public bool isEnabled = true;
    public string actionString = "";
    public float timeDuration = 1.7f;
    public float startTime = -1;
    public ObjectTemplate? mainBlockCell, blockCellV, blockCellH;
    public ObjectTemplate[] mainCar = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car2cellsRight = Array.Empty<ObjectTemplate>(), car2cellsLeft = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car2cellsUp = Array.Empty<ObjectTemplate>(), car2cellsDown = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car3cellsRight = Array.Empty<ObjectTemplate>(), car3cellsLeft = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car3cellsUp = Array.Empty<ObjectTemplate>(), car3cellsDown = Array.Empty<ObjectTemplate>();
    public int ij;
    public int levelNumber;
    public int carViewIndex;
    public int cameraOrientationIndex;
    private int _intRand = 1;
    public ModelView? _modelView;

    /// <summary>The camera orientation index, 0 to 3.</summary>
    public int IntRand => _intRand;

    /// <summary>
    /// One row of the orientation table: the board's view direction, the cars camera's pose, the blocks
    /// camera's turn, and how far the scenery of that view reaches to either side of its middle, in widths
    /// of the upright reference view (see <see cref="TurnedViewFit"/>).
    /// </summary>
    public readonly record struct Orientation(ViewDirection View, Vector3 CarsPosition, Vector3 CarsRotation, float BlocksZ, float HalfWidth);

    // Seen along the board the strips lie above and below it; seen across it they lie beside it, with the
    // ambulance and the dancer past their ends, six tenths of the upright view's width out from the middle.
    public static readonly Orientation[] Orientations =
    {
        new(ViewDirection.Right, new Vector3(0.35f, -10, 6), new Vector3(330, 0, 0), 0, 0.5f),
        new(ViewDirection.Down, new Vector3(9.4f, -1, 5), new Vector3(0, 330, 90), 90, 0.62f),
        new(ViewDirection.Left, new Vector3(0.4f, 8.5f, 5), new Vector3(30, 0, 180), 180, 0.5f),
        new(ViewDirection.Up, new Vector3(-9, -1, 5), new Vector3(0, 30, 270), 270, 0.62f),
    };

    /// <summary>The orientation of a level with the editor off: levels 1, 5, 9, ... get 0, levels 2, 6, ... get 1.</summary>
    public static int OrientationOf(int level) => ((level - 1) % 4 + 4) % 4;

    /// <summary>The name of the zoom clip for an orientation and the target car's start cell.</summary>
    public static string ZoomClipName(int orientation, int startCell)
        => "CameraCarsAnimation_" + orientation.ToString(CultureInfo.InvariantCulture) + "_" + (startCell - 11).ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameStateData.instance?.LoadData();
        levelNumber = isEnabled ? 1 : CurrentGlobalLevel();
        LoadLevel();
        startTime = -1;
    }

    private int CurrentGlobalLevel()
        => LevelManager.GetGlobalLevelNumber(Settings, LevelManager.GetCurrentGroup(Settings), LevelManager.GetCurrentLevelInCurrentGroup(Settings));

    public bool LoadLevel(int num)
    {
        levelNumber = num;
        return LoadLevel();
    }

    /// <summary>The level of the framework's current group and level, in this scene.</summary>
    public void LoadLevelEvent()
    {
        levelNumber = CurrentGlobalLevel();
        LoadLevel();
    }

    /// <summary>Builds level <see cref="levelNumber"/>; false (an empty board) when the store has no record of it.</summary>
    public bool LoadLevel()
    {
        Block.lastID = 0;
        if (handStateMode != 2) DisableMusic();
        if (LevelCompletedCore<JamvaleCopy>.instance is { IsDestroyed: false } popup) Host.DestroyImmediate(popup.gameObject);
        // A box left open by the last level closes: its button would end a level not won.
        MagicBoxSurprises.Instance?.Close();
        ClearCarsView();
        var grid = Grid.instance;
        if (grid?.carsPlane is { } plane)
        {
            plane.transform.position = Vector3.Zero;
            plane.transform.rotation = Quaternion.Identity;
            plane.transform.localScale = Vector3.One;
        }
        if (GameStateData.instance?.Find(levelNumber) is not { } record || grid == null)
        {
            actionString = "Level not found !";
            startTime = Time.time;
            if (grid != null)
            {
                foreach (var b in grid.blocks)
                    if (b != null && !b.IsDestroyed) Host.Destroy(b.gameObject);
                grid.blocks.Clear();
            }
            ClearCarsView();
            return false;
        }
        grid.Init();
        OrientCameras();
        var main = _InstantiateNewObject(true, record.mB.iH, record.mB.c, record.mB.sI);
        main.Init();
        foreach (var bt in record.bs) _InstantiateNewObject(false, bt.iH, bt.c, bt.sI).Init();
        Seasons.SetSeason();
        EnableDisableMusic();
        actionString = "Success: Level Loaded !";
        startTime = Time.time;
        SolutionCleared?.Invoke();
        SetBestScorePanelStatus();
        StartZoom(record.mB.sI);
        if (blocksRoot != null)
        {
            var p = blocksRoot.transform.position;
            blocksRoot.transform.position = new Vector3(p.X, p.Y, 125);
        }
        return true;
    }

    /// <summary>Told when a build empties the solver's move list.</summary>
    public static event Action? SolutionCleared;

    private void OrientCameras()
    {
        _intRand = 1;
        var grid = Grid.instance;
        if (grid?.carsCameraObject == null || grid.blocksCameraObject == null) return;
        if (!isEnabled) _intRand = OrientationOf(levelNumber);
        else _intRand = isCameraViewUp ? 3 : isCameraViewRight ? 0 : isCameraViewDown ? 1 : isCameraViewLeft ? 2 : 1;
        cameraOrientationIndex = _intRand;
        var o = Orientations[_intRand];
        grid.cameraOrientation = o.View;
        grid.carsCameraObject.transform.position = o.CarsPosition;
        grid.carsCameraObject.transform.eulerAngles = o.CarsRotation;
        var blocks = grid.blocksCameraObject.transform;
        var e = blocks.eulerAngles;
        blocks.eulerAngles = new Vector3(e.X, e.Y, o.BlocksZ);
    }

    /// <summary>Creates one block from its template on its cells, under the blocks' root, and adds it to the board.</summary>
    private Block _InstantiateNewObject(bool isMain, bool horizontal, int count, int startCell)
    {
        var grid = Grid.instance!;
        var template = isMain ? mainBlockCell : horizontal ? blockCellH : blockCellV;
        var go = template != null ? Host.Instantiate(template) : Host.CreateObject("Block");
        var block = go.GetComponent<Block>() ?? go.AddComponent<Block>();
        block.isMain = isMain;
        float z = transform.localScale.Z;
        var scale = horizontal ? new Vector3(count * grid.cellWidth, 0.95f * grid.cellHeight, z) : new Vector3(0.95f * grid.cellWidth, count * grid.cellHeight, z);
        go.transform.localScale = scale;
        block.scaleWidth = scale.X;
        block.scaleHeight = scale.Y;
        float ownZ = go.transform.position.Z;
        if (startCell >= 0 && startCell < grid.cells.Count)
        {
            var c = grid.cells[startCell];
            go.transform.position = horizontal
                ? new Vector3(c.X - grid.cellWidth / 2 + scale.X / 2, c.Y, ownZ)
                : new Vector3(c.X, c.Y + grid.cellHeight / 2 - scale.Y / 2, ownZ);
        }
        else
        {
            int line = Math.Clamp(ij, 1, horizontal ? grid.rows : grid.cols) - 1;
            int tries = horizontal ? grid.cols : grid.rows;
            var ul = grid.UpperLeft;
            for (int k = 0; k < tries; k++)
            {
                go.transform.position = horizontal
                    ? new Vector3(ul.X + k * grid.cellWidth + scale.X / 2, ul.Y - (line + 0.5f) * grid.cellHeight, ownZ)
                    : new Vector3(ul.X + (line + 0.5f) * grid.cellWidth, ul.Y - k * grid.cellHeight - scale.Y / 2, ownZ);
                block.Init();
                if (!block.CheckRectIntersect()) break;
            }
        }
        if (blocksRoot != null) go.transform.SetParent(blocksRoot.transform, worldPositionStays: true);
        string baseName = template?.Name ?? "Block 0";
        int space = baseName.LastIndexOf(' ');
        go.name = (space >= 0 ? baseName[..(space + 1)] : baseName) + grid.blocks.Count.ToString(CultureInfo.InvariantCulture);
        block.Init();
        if (!grid.blocks.Contains(block)) grid.blocks.Add(block);
        return block;
    }

    /// <summary>(Re)creates the car of one block, of the target car's kind or by length and a random heading.</summary>
    public void SetCarViewSeason(Block b)
    {
        if (FindCarByBlock(b) is { } old)
        {
            cars.Remove(old);
            Host.DestroyImmediate(old.gameObject);
        }
        ObjectTemplate[] choice;
        if (b.isMain) choice = mainCar;
        else
        {
            int r = Random.Range(0, 1234);
            bool odd = r % 2 == 1;
            choice = (b.countCells, b.direction) switch
            {
                (3, Block.DIRECTION.Horizontal) => odd ? car3cellsRight : car3cellsLeft,
                (3, _) => odd ? car3cellsDown : car3cellsUp,
                (2, Block.DIRECTION.Horizontal) => odd ? car2cellsRight : car2cellsLeft,
                (2, _) => odd ? car2cellsDown : car2cellsUp,
                _ => Array.Empty<ObjectTemplate>(),
            };
        }
        CarView? view = null;
        if (choice.Length > 0)
        {
            var go = Host.Instantiate(choice[Random.Range(0, choice.Length)]);
            view = go.GetComponent<CarView>() ?? go.AddComponent<CarView>();
            view.block = b;
            go.name = go.name.Replace("(Clone)", b.id.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (Grid.instance?.carsPlane is { } plane) go.transform.SetParent(plane.transform, worldPositionStays: false);
            if (view.planeView != null) view.planeView.enabled = false;
            if (go.GetComponent<AudioSource>() is { } source)
            {
                source.Stop();
                source.enabled = false;
            }
            view.SetOffsetView();
            _modelView = FirstModelView(go.transform);
            _modelView?.Init();
            cars.Add(view);
        }
        b.cv = view;
        b.DisableAllSounds();
    }

    private static ModelView? FirstModelView(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.gameObject.GetComponent<ModelView>() is { } found) return found;
            if (FirstModelView(child) is { } deeper) return deeper;
        }
        return null;
    }

    public void ClearCarsView()
    {
        foreach (var view in cars)
            if (view != null && !view.IsDestroyed) Host.DestroyImmediate(view.gameObject);
        cars.Clear();
    }

    /// <summary>The first live car of a block, or null.</summary>
    public CarView? FindCarByBlock(Block? b)
    {
        if (b == null) return null;
        foreach (var view in cars)
            if (view != null && !view.IsDestroyed && view.block == b) return view;
        return null;
    }

    public void EnableCarView(CarView view, bool flag)
    {
        view.isCarEnabled = flag;
        if (view.gameObject.GetComponent<Renderer>() is { } r) r.enabled = flag;
        for (int i = 0; i < view.transform.childCount; i++) view.transform.GetChild(i).gameObject.SetActive(flag);
    }

    /// <summary>Toggles the flat plane under every car; returns the new state, false without cars.</summary>
    public bool EnableDisableCarPlanes()
    {
        if (cars.Count == 0 || cars[0].planeView == null) return false;
        bool on = !cars[0].planeView!.enabled;
        foreach (var view in cars)
        {
            if (view.planeView is not { } r) continue;
            r.enabled = on;
            if (on && r is MeshRenderer mesh && mesh.sharedMaterial != null && view.block != null)
                mesh.OwnMaterials()[0]!.color = Seasons.instance?.PlaneColour(view.block.isMain, view.block.countCells) ?? JamvaleTuning.PlaneColour(view.block.isMain, view.block.countCells);
        }
        return on;
    }

    /// <summary>Shows the best result of the current level when one is stored (the editor hides it).</summary>
    public void SetBestScorePanelStatus()
    {
        if (Grid.instance is not { } grid) return;
        bool show = false;
        if (!isEnabled)
        {
            int g = LevelManager.GetCurrentGroup(Settings), l = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
            string key = Grid.BEST_SCORE_TAG + "_Group_" + g.ToString(CultureInfo.InvariantCulture) + "_Level_" + l.ToString(CultureInfo.InvariantCulture);
            int moves = LevelManager.GetInt(Settings, key + "_MOVES", -1);
            float time = LevelManager.GetFloat(Settings, key + "_TIME", -1);
            show = moves >= 1 && time > 0;
            if (show)
            {
                grid.bestScoreMoves = moves;
                grid.bestScoreTimeDuration = time;
            }
        }
        if (grid.bestScorePanel != null) grid.bestScorePanel.enabled = show;
        if (grid.bestClock != null) grid.bestClock.enabled = show;
    }

    /// <summary>Picks the music clip of the season (or the general list) and silences the cars' own sounds.</summary>
    public static void EnableDisableMusic()
    {
        if (handStateMode != 2 && Grid.instance is { } grid)
        {
            var clips = Seasons.GetCurrentSeason() switch
            {
                "SUMMER" => grid.summerAudioClipsRandom,
                "AUTUMN" => grid.autumnAudioClipsRandom,
                "WINTER" => grid.winterAudioClipsRandom,
                "SPRING" => grid.springAudioClipsRandom,
                _ => null,
            };
            if (clips != null)
            {
                if (clips.Count == 0) clips = grid.mainAudioClipsRandom;
                if (clips.Count > 0 && grid.mainAudioSource != null) grid.mainAudioSource.clip = clips[grid.Random.Range(0, clips.Count)];
            }
            grid.EnableBabyBgAudio(false);
        }
        if (handStateMode == 1) handStateMode = 2;
        else if (handStateMode == 2) handStateMode = 3;
    }

    public static void DisableMusic() => Grid.instance?.EnableBabyBgAudio(false);

    private void StartZoom(int startCell)
    {
        if (wasCameraCarsZoomAnimation || Grid.instance?.carsCameraObject is not { } camObject) return;
        if (camObject.GetComponent<Camera>() == null || camObject.GetComponent<Animation>() is not { } animation) return;
        StartCoroutine(Zoom());
        animation.CrossFade(ZoomClipName(_intRand, startCell), 0.1f);
    }

    private IEnumerator Zoom()
    {
        yield return new WaitForSeconds(0.1f);
        wasCameraCarsZoomAnimation = true;
    }

    protected override void LateUpdate()
    {
        if (TextGui.instance is not { } gui || Grid.instance?.levelNumber is not { } marker) return;
        string text;
        if (isEnabled) text = levelNumber.ToString(CultureInfo.InvariantCulture);
        else
        {
            if (LevelCompletedCore<JamvaleCopy>.instance is { IsDestroyed: false }) return;
            text = LevelManager.GetCurrentLevelInCurrentGroup(Settings).ToString(CultureInfo.InvariantCulture);
        }
        var p = marker.position;
        gui.Add(text, new Vector2(p.X, p.Y), (int)(0.65f * gui.fontSize), Color.white, TextAnchor.MiddleLeft);
        QueueStatus(gui);
    }

    protected override void OnApplicationQuit() => GamePrefs.Save(Settings);
}

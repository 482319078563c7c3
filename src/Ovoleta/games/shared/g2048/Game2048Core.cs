/*
 * Runs a game of 2048 as a state machine stepped once per Update: loaded, waitingForInput,
 * checkAnimation, check, then back to waiting or on to over. The integer grid holds the truth and
 * the tile objects only picture it, found by names made from their cell. A key, a swipe or the
 * computer player sets movement; WaitForInput then changes grid and score at once while the tiles
 * merely slide. When the slides have ended, the check state rebuilds the tiles from the grid, adds
 * a new one and tests for the end. All four directions share moveUp, with the board rotated before
 * and after it.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// The whole 2048 game on one component, shared by both 2048 games: the board, input, moves, new tiles,
/// score, the state machine, the levels view and the best score kept under "hiscore". Each game names
/// its own tile components through <see cref="TileOf"/> and <see cref="AnimatorOf"/>.
/// </summary>
public abstract class Game2048Core : Component
{
    public enum GameStates { loaded = 0, waitingForInput = 1, checkAnimation = 2, check = 3, over = 4 }
    /// <summary>
    /// SwipeTo and KI cast the integer move codes of G2048Rules straight to this enum, so the
    /// numbers must stay equal to those codes.
    /// </summary>
    public enum Movement { none = 0, left = 1, right = 2, up = 3, down = 4 }

    public const string BestKey = "hiscore", TileTag = "Tile", AdObject = "BrenvikVideoAds";
    public const float LevelsViewSeconds = 6f;

    public GameObject? gameOver;
    public ParticleBurst? levelsParticles;
    public ObjectTemplate? backGroundTemplate;
    public GameObject? backGround;
    public ObjectTemplate? slider;
    public ObjectTemplate? cell;
    /// <summary>
    /// Background squares at index y * 4 + x, so cell (1, 2) is entry 9. They stay null without a
    /// cell template and play no part in the moves.
    /// </summary>
    public GameObject?[] cells = new GameObject?[16];
    public int SIZE = G2048Rules.SIZE;
    /// <summary>
    /// Indexed [x, y] with 0 for an empty cell; y grows downward on screen, as gridToWorldPosition
    /// subtracts it.
    /// </summary>
    public int[,] grid = new int[G2048Rules.SIZE, G2048Rules.SIZE];
    public int score;
    public int best;
    public int lowestNewTileValue = 2, highestNewTileValue = 4;
    public float horizontalSpacing = -2.2f, verticalSpacing = 2.2f, tileSize = 1.28f, spacing = 0.2f;
    public GameStates gameState = GameStates.loaded;
    public Movement movement = Movement.none;
    public bool success;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public bool solver;
    /// <summary>
    /// Seconds gathered towards the computer's next move; it stands still while a search is under
    /// way.
    /// </summary>
    public float elapsed;
    public float solverInterval = 0.2f;
    public float sliderDepth = 1;
    /// <summary>
    /// Indexed [rot, column, row]: the real cell that lies at that place once the board has had rot
    /// quarter turns. slideArray needs it to find tiles while the grid is rotated.
    /// </summary>
    public Vector2[,,] rotMatrix = G2048Rules.BuildRotationTable();
    public int[] scoreLevels = (int[])G2048Rules.ScoreLevels.Clone();
    public int currentLevel;
    public Camera? mainCamera, levelsCamera;
    /// <summary>
    /// False while the levels view is shown; WaitForInput then throws moves away.
    /// </summary>
    public bool isMainCamera = true;
    public float levelsTimestamp;
    public AudioSource? moveSnd, newLevel, gameOverSnd;
    public UiText? scoreText, hiScoreText, levelText, levelText2;

    /// <summary>The computer player; its buffers live as long as the game.</summary>
    public readonly G2048Solver KISolver = new();

    /// <summary>Configuration key, honoured only behind the developer switch: "on" lets the computer play from the start and begin a new game two seconds after each game over (for benchmarks and strength runs).</summary>
    public const string ComputerKey = "g2048-computer";

    /// <summary>Configuration key beside <see cref="ComputerKey"/>: the seconds between the computer's moves (0.2 unless given).</summary>
    public const string ComputerIntervalKey = "g2048-computer-interval";

    /// <summary>
    /// -1 is no possible score, so the first Update writes both texts even when the values are 0.
    /// </summary>
    private int _shownScore = -1, _shownBest = -1;
    private bool _computerRun;
    /// <summary>
    /// The time at which the finished computer game was first seen, or -1 when no wait is running.
    /// </summary>
    private float _overSince = -1;

    protected abstract TileCore? TileOf(GameObject go);
    protected abstract TileAnimatorCore? AnimatorOf(GameObject go);

    /// <summary>
    /// Scene objects are looked up by name and may be missing, which is why later uses test for
    /// null. The board stays empty here; the loaded state fills it in the first Update.
    /// </summary>
    protected override void Start()
    {
        moveSnd = Find("MoveSound")?.GetComponent<AudioSource>();
        newLevel = Find("New Level")?.GetComponent<AudioSource>();
        gameOverSnd = Find("GameOverSound")?.GetComponent<AudioSource>();
        scoreText = Find("scoreText")?.GetComponent<UiText>();
        hiScoreText = Find("hiScoreText")?.GetComponent<UiText>();
        levelText = Find("levelText")?.GetComponent<UiText>();
        levelText2 = Find("levelText 2")?.GetComponent<UiText>();
        if (levelText != null) levelText.enabled = false;
        if (levelText2 != null) levelText2.enabled = false;
        movement = Movement.none;
        grid = new int[SIZE, SIZE];
        if (backGroundTemplate != null)
        {
            backGround = Instantiate(backGroundTemplate);
            backGround.transform.position = Vector3.Zero;
        }
        score = 0;
        best = Settings.GetInt(BestKey, 0);
        cells = new GameObject?[16];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                if (cell == null) break;
                var c = Instantiate(cell);
                c.transform.position = new Vector3(horizontalSpacing + x * (tileSize + spacing), verticalSpacing - y * (tileSize + spacing), -0.1f);
                // The coordinates are added to the clone's own name, whereas MakeTile replaces the
                // name, so that a bare cell name means a tile.
                c.name += CellName(x, y);
                cells[y * 4 + x] = c;
            }
        solver = false;
        sliderDepth = 1;
        rotMatrix = G2048Rules.BuildRotationTable();
        gameState = GameStates.loaded;
        _computerRun = Ovoleta.Essentials.DeveloperSwitch.On(Host) && Host.App.ConfigValue(ComputerKey).Trim() == "on";
        solver = _computerRun;
        // The invariant culture makes "0.5" parse alike on any system. Text that is no number, or
        // a value of zero or less, leaves the interval as it was.
        if (_computerRun && float.TryParse(Host.App.ConfigValue(ComputerIntervalKey), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float interval) && interval > 0)
            solverInterval = interval;
    }

    public static string CellName(int x, int y) => x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + y.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update()
    {
        // A press, a touch or the time limit closes the levels view. In a frame that closes it the
        // score is not checked, so the view cannot open again at once.
        if (!isMainCamera && (Input.GetMouseButtonDown(0) || TouchBegan() || Time.realtimeSinceStartup - levelsTimestamp > LevelsViewSeconds))
        {
            levelsTimestamp = 0;
            if (levelText != null) levelText.enabled = false;
            if (levelText2 != null) levelText2.enabled = false;
            if (levelsParticles != null && levelsParticles.emitting) levelsParticles.emitting = false;
            switchCameras();
        }
        else checkScore();

        // The text is built only when the number changed. The shown value is noted only after a
        // write, so a missing text object leaves it pending.
        if (score != _shownScore && scoreText != null) { scoreText.text = G2048Rules.Padded(score); _shownScore = score; }
        if (best != _shownBest && hiScoreText != null) { hiScoreText.text = G2048Rules.Padded(best); _shownBest = best; }

        // One state is handled per frame, and a new state takes effect in the next Update. This
        // goes on behind the levels view, so a slide begun before it can still finish.
        switch (gameState)
        {
            case GameStates.loaded:
                resetGrid();
                generateRandomTile();
                generateRandomTile();
                gameState = GameStates.waitingForInput;
                break;
            case GameStates.waitingForInput:
                WaitForInput();
                break;
            case GameStates.checkAnimation:
                if (checkForAnimation()) gameState = GameStates.check;
                break;
            // Reached after a move that changed nothing too; then success is false, no tile is
            // added and only movement is cleared.
            case GameStates.check:
                if (success)
                {
                    // The rebuild must come before the new tile: it destroys all tagged tiles, so
                    // run afterwards it would replace the new one with a copy lacking the pop-in.
                    showTheGrid();
                    generateRandomTile();
                    success = false;
                }
                movement = Movement.none;
                // Tested after the new tile is in the grid, since that tile may fill the last
                // empty cell and so decide the game.
                if (gameEnded())
                {
                    gameState = GameStates.over;
                    gameOverSnd?.Play();
                }
                else gameState = GameStates.waitingForInput;
                break;
            case GameStates.over:
                // Setting best to score makes this false in the next frame, so the settings are
                // saved once per record. A game dropped by newGame before its end records nothing.
                if (score > best)
                {
                    Settings.SetInt(BestKey, score);
                    Settings.Save();
                    best = score;
                }
                if (_computerRun) RestartComputerRun();
                break;
        }
    }

    /// <summary>
    /// Called in each frame of the over state. The first call notes the time and later ones wait: a
    /// game over seen at second 100 restarts in the first frame at or after 102.
    /// </summary>
    private void RestartComputerRun()
    {
        if (_overSince < 0) _overSince = Time.realtimeSinceStartup;
        if (Time.realtimeSinceStartup - _overSince < 2) return;
        _overSince = -1;
        newGame();
        // OnGUI switches the solver off at game over, so it has to be switched on again here.
        solver = true;
    }

    private bool TouchBegan() => Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;

    private void WaitForInput()
    {
        if (solver)
        {
            // The wait runs between searches: a deep search spread over frames adds its own time to the interval.
            if (KISolver.Searching) KI(grid);
            else
            {
                elapsed += Time.deltaTime;
                if (elapsed > solverInterval)
                {
                    // Subtracting keeps the overshoot: with an interval of 0.2, an elapsed time of
                    // 0.23 leaves 0.03 towards the next move.
                    elapsed -= solverInterval;
                    KI(grid);
                }
            }
        }
        else
        {
            // Once a person plays, a half-finished search is useless, and left alone it would skip
            // the interval when the computer is switched on again.
            KISolver.Cancel();
            ReadInput();
        }

        // Input is still read during the levels view, but its move is dropped here, so it cannot
        // fire when the view closes. A finished computer search is lost as well and made anew
        // later.
        if (!isMainCamera)
        {
            movement = Movement.none;
            return;
        }
        if (movement == Movement.none) return;
        // The grid and score change here, before any tile has moved. The last arm can only be
        // down, as none has returned above.
        success = movement switch
        {
            Movement.left => moveLeft(),
            Movement.right => moveRight(),
            Movement.up => moveUp(0),
            _ => moveDown(),
        };
        // A move that changes nothing takes the same path: no tile has a new target, so the
        // animation check passes at once and the check state clears movement.
        animateTiles();
        gameState = GameStates.checkAnimation;
        moveSnd?.Play();
    }

    /// <summary>Keys on release, then the first touch's swipe, then the mouse swipe; each later source overwrites the move.</summary>
    private void ReadInput()
    {
        if (Input.GetKeyUp(Key.Up)) movement = Movement.up;
        if (Input.GetKeyUp(Key.Down)) movement = Movement.down;
        if (Input.GetKeyUp(Key.Left)) movement = Movement.left;
        if (Input.GetKeyUp(Key.Right)) movement = Movement.right;
        if (Input.touchCount > 0)
        {
            var t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) firstPressPos = t.position;
            if (t.phase == TouchPhase.Ended) SwipeTo(t.position);
        }
        if (Input.GetMouseButtonDown(0)) firstPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonUp(0)) SwipeTo(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
    }

    private void SwipeTo(Vector2 end)
    {
        secondPressPos = end;
        currentSwipe = G2048Rules.Swipe(firstPressPos, secondPressPos);
        int m = G2048Rules.ClassifySwipe(currentSwipe);
        // A swipe that is classed as no move leaves a move set earlier in the frame, such as one
        // by a key, in place.
        if (m != G2048Rules.None) movement = (Movement)m;
    }

    /// <summary>
    /// Clears the board at once, though the two starting tiles come only in the next loaded step.
    /// Neither best nor the solver switch is touched.
    /// </summary>
    public void newGame()
    {
        score = 0;
        currentLevel = 0;
        resetGrid();
        KISolver.Cancel();
        gameOver?.SetActive(false);
        gameState = GameStates.loaded;
    }

    /// <summary>The ad service's answer; the game goes on without it.</summary>
    public void BrenvikVideoAdFinished(bool videoPlayStatus) { }

    /// <summary>
    /// Slides the columns towards row 0. The rot argument does not turn anything: it must equal the
    /// quarter turns the caller has already made, so that slideArray can map back to real cells.
    /// </summary>
    public bool moveUp(int rot)
    {
        bool moved = false;
        // The |= operator does not short-circuit, so later columns still slide after one has
        // moved.
        for (int col = 0; col < SIZE; col++) moved |= slideArray(col, rot);
        return moved;
    }

    /// <summary>
    /// One quarter turn before the slide and three after it add up to four, which brings the board
    /// back to its own orientation. moveRight does three and one, moveDown two and two.
    /// </summary>
    public bool moveLeft()
    {
        rotateBoard();
        bool moved = moveUp(1);
        for (int k = 0; k < 3; k++) rotateBoard();
        return moved;
    }

    public bool moveRight()
    {
        for (int k = 0; k < 3; k++) rotateBoard();
        bool moved = moveUp(3);
        rotateBoard();
        return moved;
    }

    public bool moveDown()
    {
        rotateBoard(); rotateBoard();
        bool moved = moveUp(2);
        rotateBoard(); rotateBoard();
        return moved;
    }

    /// <summary>
    /// SlideColumn works on the rotated grid and adds to the score through the reference; the
    /// callback turns its rows into real cells. Tiles keep their old cell names until the rebuild,
    /// so lookups by source cell hold for the whole move. Only the end points are stored here;
    /// animateTiles starts the slides.
    /// </summary>
    public bool slideArray(int col, int rot) =>
        G2048Rules.SlideColumn(grid, col, ref score, (row, target) =>
        {
            var from = rotMatrix[rot, col, row];
            var to = rotMatrix[rot, col, target];
            var tile = Find(CellName((int)from.X, (int)from.Y));
            var animator = tile != null ? AnimatorOf(tile) : null;
            animator?.setPosition(gridToWorldPosition((int)from.X, (int)from.Y), gridToWorldPosition((int)to.X, (int)to.Y));
        });

    public int findTarget(int col, int rows, int stop) => G2048Rules.FindTarget(grid, col, rows, stop);

    public void rotateBoard() => G2048Rules.RotateBoard(grid);

    public void rotateMatrix(Vector2[,,] matrix, int slice) => G2048Rules.RotateSlice(matrix, slice);

    public bool findPairs() => G2048Rules.FindPairs(grid);

    public bool gameEnded() => G2048Rules.GameEnded(grid);

    public int getCurrentTiles() => G2048Rules.CurrentTiles(grid);

    /// <summary>
    /// Cells lie tileSize + spacing apart, 1.48 by default, so cell (1, 2) is at x = -2.2 + 1.48 =
    /// -0.72 and y = 2.2 - 2.96 = -0.76.
    /// </summary>
    public Vector3 gridToWorldPosition(int x, int y) =>
        new(horizontalSpacing + x * (tileSize + spacing), verticalSpacing - y * (tileSize + spacing), -0.2f);

    public void generateRandomTile()
    {
        var draw = G2048Rules.DrawTile(grid, Random.Range(0f, 0.99f), Random.value, lowestNewTileValue, highestNewTileValue);
        // Without a draw the grid and the tiles stay as they are.
        if (draw is not { } d) return;
        var go = MakeTile(d.x, d.y, d.value);
        if (go != null)
        {
            // Starts at nothing so that the entry animation can grow it to full size.
            go.transform.localScale = Vector3.Zero;
            AnimatorOf(go)?.entryAnimation();
        }
        // Written even when no tile object could be made, so the rules work without a slider
        // template.
        grid[d.x, d.y] = d.value;
    }

    private GameObject? MakeTile(int x, int y, int value)
    {
        if (slider == null) return null;
        var go = Instantiate(slider);
        go.transform.position = gridToWorldPosition(x, y);
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // Replacing the clone's name lets slideArray find the tile, and lets animateTiles pass its
        // test on "Tile(Clone)".
        go.name = CellName(x, y);
        TileOf(go)?.setValue(value);
        return go;
    }

    /// <summary>
    /// After a slide the tiles still carry the names and values from before the move, and a merge
    /// leaves two on one cell. Making them anew from the grid restores one correctly named tile per
    /// filled cell.
    /// </summary>
    public void showTheGrid()
    {
        DestroyTiles();
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
                if (grid[x, y] != 0) MakeTile(x, y, grid[x, y]);
    }

    public void resetGrid()
    {
        Array.Clear(grid);
        DestroyTiles();
    }

    private void DestroyTiles()
    {
        // Destroyed at once, so that the tiles made next are the only ones found by their cell names.
        foreach (var go in Host.FindGameObjectsWithTag(TileTag)) Host.DestroyImmediate(go);
    }

    public void animateTiles()
    {
        // Tiles that slideArray gave no target have equal old and new positions, so their
        // animators start nothing and stay finished.
        foreach (var go in Host.FindGameObjectsWithTag(TileTag))
            if (!go.name.Contains("Tile(Clone)", StringComparison.Ordinal)) AnimatorOf(go)?.animatePositionChange();
    }

    /// <summary>
    /// A tile without an animator counts as finished, and so does an empty board; otherwise the
    /// game would wait here forever.
    /// </summary>
    public bool checkForAnimation()
    {
        foreach (var go in Host.FindGameObjectsWithTag(TileTag))
            if (AnimatorOf(go) is { } a && !a.isFinished()) return false;
        return true;
    }

    /// <summary>
    /// currentLevel picks the threshold still to be reached. It is raised before the switch because
    /// the view's text reads it: the first crossing takes it from 0 to 1 and shows "Level 2".
    /// </summary>
    public void checkScore()
    {
        if (score < G2048Rules.Threshold(currentLevel)) return;
        currentLevel++;
        switchCameras();
    }

    public void switchCameras()
    {
        // Both cameras are set from the old flag, which is turned over only afterwards; flipping
        // it first would enable the wrong one.
        if (mainCamera != null) mainCamera.enabled = !isMainCamera;
        if (levelsCamera != null) levelsCamera.enabled = isMainCamera;
        bool toLevels = isMainCamera;
        isMainCamera = !isMainCamera;
        if (toLevels)
        {
            if (levelText != null)
            {
                levelText.text = "Level " + (currentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                levelText.enabled = true;
            }
            if (levelText2 != null) levelText2.enabled = true;
            levelsTimestamp = Time.realtimeSinceStartup;
            if (levelsParticles != null)
            {
                levelsParticles.emitting = true;
                levelsParticles.Emit(levelsParticles.burstCount);
            }
            newLevel?.Play();
        }
        else
        {
            var ads = Find(AdObject);
            // Sent on the way back to the board. No receiver is required, so play goes on when
            // nothing answers.
            ads?.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
        }
    }

    /// <summary>
    /// The search work one frame may spend on the computer player (about a millisecond): a step at the
    /// default depth fits in one frame, a deeper one goes on over the next frames instead of stalling one.
    /// </summary>
    public const int SearchBudget = 8000;

    /// <summary>
    /// One frame of the computer player: begins a search on a copy of <paramref name="_grid"/> unless one is
    /// under way, carries it on for <see cref="SearchBudget"/>, and once it has finished writes its move into
    /// <see cref="movement"/>, or leaves it when nothing can move. A search whose board or depth changed
    /// meanwhile (a new game, the Depth button) starts again.
    /// </summary>
    public void KI(int[,] _grid)
    {
        int depth = (int)sliderDepth;
        // The search runs on its own copy of the board, so a change of the live grid shows only by
        // this comparison.
        if (KISolver.Searching && (KISolver.SearchDepth != depth || !KISolver.Searched(_grid))) KISolver.Cancel();
        if (!KISolver.Searching) KISolver.Begin(_grid, depth);
        // An unfinished search leaves movement at none, so WaitForInput starts no move and calls
        // again in the next frame.
        if (!KISolver.Advance(SearchBudget)) return;
        movement = (Movement)G2048Solver.ToMovement(KISolver.Direction, (int)movement);
    }

    protected override void OnGUI()
    {
        // The game over object waits until the levels view has closed, as the last move may have
        // opened it.
        if (isMainCamera && gameState == GameStates.over)
        {
            if (gameOver != null && !gameOver.activeSelf) gameOver.SetActive(true);
            solver = false;
        }
        if (Ovoleta.Essentials.DeveloperSwitch.On(Host)) DeveloperControl();
    }

    private static readonly GuiStyle DevStyle = new() { background = Color.Rgb(30, 34, 60, 220), textColor = Color.white, alignment = TextAnchor.MiddleCenter, fontSize = 16 };

    /// <summary>The developer's switch for the computer player and its search depth.</summary>
    private void DeveloperControl()
    {
        float y = Screen.height - 40;
        // Clearing elapsed gives the computer a full interval before its first move.
        if (Gui.Button(new Rect(8, y, 170, 30), solver ? "Computer: on" : "Computer: off", DevStyle)) { solver = !solver; elapsed = 0; }
        // The depth goes 1, 2, 3 and back to 1; a search under way at the old depth is begun again
        // by KI.
        if (Gui.Button(new Rect(186, y, 120, 30), "Depth " + ((int)sliderDepth).ToString(System.Globalization.CultureInfo.InvariantCulture), DevStyle))
            sliderDepth = sliderDepth >= 3 ? 1 : sliderDepth + 1;
    }
}

using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// The level's controller: the play area from the camera's corner rays, the asteroid spawn timer with its
/// caps, quota and difficulty, the counters of live asteroids and enemies, the score with its multiplier
/// and counting-up display, the pickups, the life icons and the one end sequence of the level.
/// </summary>
public sealed class GameControllerVXN : Component
{
    public List<AudioClip> _startMusic = new();
    public float _difficultyMultiplier = 1, _difficultyMultiplierIncrease = 0.1f;
    public int _difficultyIncreaseAsteroidCount;
    public float _maxDifficulty = 3, _asteroidMinVelocity = 1, _asteroidMaxVelocity = 2;
    public List<ObjectTemplate> _asteroids = new();
    /// <summary>The looks a new rock may take, one chosen at random for the whole rock (none: the template's own).</summary>
    public List<Color> _asteroidMaterials = new();
    public float _asteroidSpawnDelay = 0.5f;
    public int _maxAsteroids = 3, _spawnAsteroidAmount = 5;
    public float _asteroidAlignToPlaneSpeed = 1;
    public bool _spawnAsteroidsWhenEnemy;
    public float _spawnAsteroidsWhenEnemyDifficultyOveride = 2.5f;
    public bool _countFragments = true;
    public int _maxEnemy = 1, _spawnEnemyAmount = 5;
    public float _spawnEnemyEverySecond = 3, _spawnEnemyChance = 0.1f;
    public ObjectTemplate? _pickup;
    public float _dropMultiplier = 1, _bombDropRate = 0.1f, _lifeDropRate = 0.05f;
    public int _score;
    public TextRenderer? _highScoreTextMesh, _scoreTextMesh, _scoreMultiplierTextMesh;
    public int _maxScoreMultiplier = 100;
    public List<GameObject> _lives = new();
    public GameObject? _guiTopLeft, _guiBottomLeft, _guiTopRight, _guiBottomRight;
    public string _gameOverScene = "Game Over VXN";
    public int _scoreMultiplier = 1, _toPoints, _asteroidCounter, _enemyCounter;
    public float _gameWidth, _gameHeight, _gameWidthHalf, _gameHeightHalf;
    public Vector3 _bottomLeft, _bottomRight, _topRight, _topLeft;
    public int _totalAsteroidsCounter, _totalEnemyCounter, _currentTrack;
    /// <summary>Set when the end sequence has started: a level ends once.</summary>
    public bool _ending;
    public static GameControllerVXN? instance;
    private RandomSource? _random;
    /// <summary>The level's draws: the engine's seeded source unless a test gives its own.</summary>
    public RandomSource random { get => _random ??= Host.Random; set => _random = value; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        SaveStats.Ensure(Host);
        CalcBounds();
        if (_highScoreTextMesh != null)
            _highScoreTextMesh.text = Settings.GetInt(Scenes.GetActiveScene().name + "highscore", 0).ToString("000000000");
        GUIPosition();
        InvokeRepeating(nameof(CountPoints), 1, 0.01f);
        InvokeAsteroids();
        InvokeEnemies();
        CheckPlayer();
        Invoke(nameof(StartMusic), 0.01f);
    }

    public void StartMusic()
    {
        if (_startMusic.Count > 0) SoundSpaceShooterController.Ensure(Host).PlayMusic(_startMusic[0], 1.5f, 1, true);
    }

    protected override void OnDestroy() { if (instance == this) instance = null; }

    /// <summary>
    /// Where the camera's view through a screen point meets the play plane (height 0). The pictures of
    /// the plane are drawn flat, x across and z up the screen, so the camera's own picture plane maps
    /// straight onto it.
    /// </summary>
    public static Vector3 PlanePoint(Camera cam, Vector3 screen)
    {
        var w = cam.ScreenToWorldPoint(screen);
        return new Vector3(w.X, 0, w.Y);
    }

    public static Vector3 ViewportPlanePoint(Camera cam, Vector2 viewport) =>
        PlanePoint(cam, new Vector3((cam.rect.x + viewport.X * cam.rect.width) * cam.Screen.width, (cam.rect.y + viewport.Y * cam.rect.height) * cam.Screen.height, 0));

    public void CalcBounds()
    {
        var cam = Camera.Main(Host);
        if (cam == null) return;
        _bottomLeft = ViewportPlanePoint(cam, new Vector2(0, 0));
        _bottomRight = ViewportPlanePoint(cam, new Vector2(1, 0));
        _topRight = ViewportPlanePoint(cam, new Vector2(1, 1));
        _topLeft = ViewportPlanePoint(cam, new Vector2(0, 1));
        _gameWidth = Vector3.Distance(_bottomLeft, _bottomRight);
        _gameHeight = Vector3.Distance(_bottomLeft, _topLeft);
        _gameWidthHalf = _gameWidth * 0.5f + 0.75f;
        _gameHeightHalf = _gameHeight * 0.5f + 0.75f;
    }

    public void GUIPosition()
    {
        if (_guiTopLeft != null) _guiTopLeft.transform.position = _topLeft;
        if (_guiBottomRight != null) _guiBottomRight.transform.position = _bottomRight;
        if (_guiTopRight != null) _guiTopRight.transform.position = _topRight;
        if (_guiBottomLeft != null) _guiBottomLeft.transform.position = _bottomLeft;
    }

    /// <summary>Wrap-around: an object that leaves one edge of the play area comes back at the other.</summary>
    public void CheckBounds(GameObject obj, ParticleBurst? ps)
    {
        var p = obj.transform.position;
        float w = _gameWidthHalf, h = _gameHeightHalf;
        bool moved = false;
        if (p.X > w) { p.X = -w; moved = true; }
        else if (p.X < -w) { p.X = w; moved = true; }
        if (p.Z > h) { p.Z = -h; moved = true; }
        else if (p.Z < -h) { p.Z = h; moved = true; }
        if (!moved) return;
        obj.transform.position = p;
        if (ps != null) StartCoroutine(DisableEnablePS(ps));
    }

    /// <summary>Clamp inside the play area with a margin.</summary>
    public void CheckBoundsInverted(GameObject obj, ParticleBurst? ps, float padding)
    {
        var p = obj.transform.position;
        float w = _gameWidthHalf - padding, h = _gameHeightHalf - padding;
        var q = new Vector3(Math.Clamp(p.X, -w, w), p.Y, Math.Clamp(p.Z, -h, h));
        if (q == p) return;
        obj.transform.position = q;
        if (ps != null) StartCoroutine(DisableEnablePS(ps));
    }

    public IEnumerator DisableEnablePS(ParticleBurst ps)
    {
        if (!ps.emitting) yield break;
        ps.emitting = false;
        yield return new WaitForSeconds(0.05f);
        // A wreck's trail stays off.
        if (!ps.gameObject.IsBeingDestroyed && ps.gameObject.GetComponentInParent<Enemy>()?._dead != true) ps.emitting = true;
    }

    /// <summary>Pushes every rock and saucer within the radius away from the centre, the harder the nearer.</summary>
    public void Explosion(Vector3 position, float radius, float power)
    {
        foreach (var a in Asteroid.Live.ToArray()) a.velocity += Push(a.transform.position, position, radius, power);
        foreach (var e in Enemy.Live.ToArray()) e.velocity += Push(e.transform.position, position, radius, power);
    }

    private static Vector3 Push(Vector3 at, Vector3 centre, float radius, float power)
    {
        var d = (at - centre) with { Y = 0 };
        float l = d.Length();
        if (l >= radius) return Vector3.Zero;
        var dir = l > 1e-4f ? d / l : Vector3.UnitX;
        return dir * power * (1 - l / radius) * Asteroid.ForceToSpeed;
    }

    /// <summary>Destroys every object with the tag.</summary>
    public void DestroyAll(string tag)
    {
        foreach (var go in Host.FindGameObjectsWithTag(tag)) Destroy(go);
    }

    public void InvokeAsteroids()
    {
        CancelInvoke(nameof(SpawnAsteroids));
        InvokeRepeating(nameof(SpawnAsteroids), _asteroidSpawnDelay, _asteroidSpawnDelay);
    }

    public void InvokeEnemies()
    {
        CancelInvoke(nameof(SpawnEnemy));
        if (_spawnEnemyChance > 0) InvokeRepeating(nameof(SpawnEnemy), _spawnEnemyEverySecond, _spawnEnemyEverySecond);
    }

    /// <summary>The spawn tick: the quota and the hold while an enemy lives, the level's completion, the live cap.</summary>
    public void SpawnAsteroids()
    {
        bool quota = _spawnAsteroidAmount >= 0 && _totalAsteroidsCounter >= _spawnAsteroidAmount;
        bool held = _enemyCounter >= 1 && !_spawnAsteroidsWhenEnemy;
        if (quota || held)
        {
            if (_asteroidCounter <= 0 && _enemyCounter <= 0) GameOver(true);
            return;
        }
        if (_asteroidCounter < _maxAsteroids + _difficultyMultiplier - 1) SpawnOne();
        else CancelInvoke(nameof(SpawnAsteroids));
    }

    private void SpawnOne()
    {
        if (_asteroids.Count == 0) return;
        var template = _asteroids[random.Range(0, _asteroids.Count)];
        var go = Instantiate(template);
        go.transform.position = new Vector3(Range(-_gameWidthHalf, _gameWidthHalf), random.Range(-19, -9), Range(-_gameHeightHalf, _gameHeightHalf));
        var a = go.GetComponent<Asteroid>()!;
        go.transform.localScale *= Range(a._minAsteroidSize, a._maxAsteroidSize);
        a.velocity += new Vector3(random.Range(-5, 5), 0, random.Range(-5, 5)) * Asteroid.ForceToSpeed;
        a._hitpoints *= _difficultyMultiplier;
        if (_asteroidMaterials.Count > 0)
        {
            var look = _asteroidMaterials[random.Range(0, _asteroidMaterials.Count)];
            foreach (var r in go.GetComponentsInChildren<Asteroid>(true)) { r.colour = look; r.Paint(); }
        }
        _totalAsteroidsCounter++;
        IncreaseDifficulty();
    }

    /// <summary>
    /// A raise at every whole multiple of the step count of spawned rocks, up to the cap; the raise that
    /// starts from the override difficulty or above lets rocks come while a saucer roams.
    /// </summary>
    public void IncreaseDifficulty()
    {
        if (_totalAsteroidsCounter < 1 || _difficultyIncreaseAsteroidCount < 1 || _difficultyMultiplier >= _maxDifficulty) return;
        if (_totalAsteroidsCounter % _difficultyIncreaseAsteroidCount != 0) return;
        if (_difficultyMultiplier >= _spawnAsteroidsWhenEnemyDifficultyOveride) _spawnAsteroidsWhenEnemy = true;
        _difficultyMultiplier += _difficultyMultiplierIncrease;
    }

    /// <summary>The fragments of a breaking asteroid: they take its place, look, speed and size.</summary>
    public void SpawnAsteroid(ObjectTemplate go, GameObject spawner)
    {
        var group = Instantiate(go);
        group.transform.position = spawner.transform.position;
        var from = spawner.GetComponent<Asteroid>();
        foreach (var t in group.transform.Children.ToArray())
        {
            var f = t.gameObject.GetComponent<Asteroid>();
            if (f == null) continue;
            t.localScale *= spawner.transform.localScale.X;
            f._hitpoints *= _difficultyMultiplier;
            if (from != null) { f.velocity = from.velocity; f.colour = from.colour; f.Paint(); }
        }
    }

    /// <summary>The enemy tick only counts: a level's enemies are those its scene places.</summary>
    public void SpawnEnemy()
    {
        if (_asteroidCounter < 3 || _spawnEnemyChance < random.value) return;
        if (_spawnEnemyAmount >= 0 && _totalEnemyCounter >= _spawnEnemyAmount) return;
        int k = _difficultyMultiplier > 1 ? (int)MathF.Floor(_difficultyMultiplier) : 1;
        if (_enemyCounter < _maxEnemy * k) _totalEnemyCounter++;
    }

    public void AddPoints(int points) => _toPoints += points * _scoreMultiplier;

    public void SetScoreMultiplier(int amount)
    {
        _scoreMultiplier = amount;
        if (_scoreMultiplierTextMesh != null) _scoreMultiplierTextMesh.text = "x" + amount;
    }

    public void AddScoreMultiplier(int amount)
    {
        if (_scoreMultiplier >= _maxScoreMultiplier) return;
        SetScoreMultiplier(_scoreMultiplier + amount);
    }

    /// <summary>The count-up: the shown score closes a tenth of the gap, rounded up, each tick.</summary>
    public void CountPoints()
    {
        if (_score >= _toPoints) return;
        _score += (int)MathF.Ceiling((_toPoints - _score) * 0.1f);
        if (_scoreTextMesh != null) _scoreTextMesh.text = _score.ToString("000000000");
    }

    public void Drop(Vector3 position)
    {
        if (_pickup == null || Player.instance == null || !Player.instance._inControl) return;
        var p = Instantiate(_pickup);
        p.transform.position = position with { Y = 0 };
    }

    /// <summary>The life icons: one shown for each spare ship.</summary>
    public void CheckPlayer()
    {
        int lives = Player.instance?._lives ?? 0;
        for (int i = 0; i < _lives.Count; i++) _lives[i].SetActive(i < lives);
    }

    public void NextTrack()
    {
        if (_startMusic.Count == 0) return;
        _currentTrack = (_currentTrack + 1) % _startMusic.Count;
        // While paused the switch is at once: fades run on timers, which stand still.
        SoundSpaceShooterController.instance?.PlayMusic(_startMusic[_currentTrack], 1.5f, 1, Time.timeScale > 0);
    }

    /// <summary>The end of the level, once: a second call (a later tick, a game over meanwhile) changes nothing.</summary>
    public void GameOver(bool levelComplete)
    {
        if (_ending) return;
        _ending = true;
        StartCoroutine(EndRoutine(levelComplete));
    }

    private IEnumerator EndRoutine(bool levelComplete)
    {
        var sound = SoundSpaceShooterController.Ensure(Host);
        sound.PlayMusic(null, 1.5f, 1, true);
        yield return new WaitForSeconds(2f);
        // With fewer than two tracks the level ends without end music.
        if (_startMusic.Count > 1) sound.PlayMusic(_startMusic[1], 1.5f, 1, true);
        var stats = SaveStats.Ensure(Host);
        stats._score = _score;
        stats._previousLevel = Scenes.GetActiveScene().name;
        stats._levelComplete = levelComplete;
        Scenes.LoadScene(_gameOverScene);
    }

    private float Range(float a, float b) => random.Range(a, b);
}

/// <summary>What the level hands to the results scene; one for the whole game, kept across scene loads.</summary>
public sealed class SaveStats : Component
{
    public int _score;
    public string _previousLevel = "";
    public bool _levelComplete;
    /// <summary>The volumes the music and sound switches restore; 0 until the game's first button keeps them.</summary>
    public float _saveSoundVol, _saveMusicVol;
    public static SaveStats? instance;

    protected override void Awake()
    {
        if (Alive(instance, Host) && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() { if (instance == this) instance = null; }

    protected override void OnApplicationQuit() { if (instance == this) instance = null; }

    /// <summary>Whether a game singleton still stands in this host (one of a closed host does not count).</summary>
    internal static bool Alive(Component? c, EngineHost host) => c != null && c.Host == host && !c.gameObject.IsBeingDestroyed && !c.gameObject.IsDestroyed;

    /// <summary>The game's stats, made here when the scene was opened without the menu before it.</summary>
    public static SaveStats Ensure(EngineHost host)
    {
        if (Alive(instance, host)) return instance!;
        var go = host.CreateObject("Save Stats");
        return instance = go.AddComponent<SaveStats>();
    }
}

/*
 * Spawns enemies from a list of waves, one entry per timed call of Wave. Start sets the rhythm
 * once from the game speed, and Wave then reads the mode of BQ_GameController on each tick: it
 * plays in "Game", rewinds in "GameOver" and keeps its place in any other mode. _currentWave,
 * _waveCounter and _currentEnemy together form that place.
 */
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>Creates the birds wave after wave on a steady tick; after the last wave it goes back or picks at random.</summary>
public sealed class BQ_Spawner : Component
{
    public float _waveDelay = 0.5f;
    public int _currentWave, _waveCounter, _currentEnemy;
    public float _enemyDelay = 0.5f;
    public List<ObjectTemplate> enemies = new();
    public int _repeatToWave;
    public int _startWave;
    public bool _randomWave;
    public int _minRandomWave;
    public static BQ_Spawner? instance;
    public List<BQ_SpawnerWave> waves = new();

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnApplicationQuit() => instance = null;

    protected override void Start()
    {
        _currentWave = _startWave;
        // The speed is read only here, so later changes do not alter the rhythm. Without a
        // controller it is 1.5, which turns a delay of 0.5 into about 0.33 seconds.
        float speed = MathF.Abs(BQ_GameController.instance?._gameSpeed ?? 1.5f);
        InvokeRepeating(nameof(Wave), _waveDelay / speed, _enemyDelay / speed);
    }

    public void Wave()
    {
        var mode = BQ_GameController.instance?._mode;
        if (mode == "GameOver")
        {
            (_currentEnemy, _randomWave, _currentWave, _waveCounter) = (0, false, _startWave, 0);
            return;
        }
        if (mode != "Game" || waves.Count == 0) return;
        // _startWave, _repeatToWave and _minRandomWave all lead to this index, so they have to fit
        // the number of waves.
        var w = waves[_currentWave];
        if (_currentEnemy >= w.enemies.Count)
        {
            // With repeats at 2 the counter goes 0, 1, 2, and the wave is played three times
            // before the next is chosen.
            if (_waveCounter < w.repeats) _waveCounter++;
            else
            {
                // A negative _repeatToWave switches to random choice after the last wave. The
                // index stays put on that pass, so the last wave plays once more before the first
                // random pick.
                bool last = _currentWave == waves.Count - 1;
                if (!last || _randomWave)
                    _currentWave = _randomWave ? Random.Range(_minRandomWave, waves.Count) : _currentWave + 1;
                else if (_repeatToWave >= 0) _currentWave = _repeatToWave;
                else _randomWave = true;
                _waveCounter = 0;
            }
            _currentEnemy = 0;
            // Changing waves spawns nothing, so an extra call is queued to start the new sequence
            // without waiting a full tick.
            Invoke(nameof(Wave), 0);
            return;
        }
        // Entry 1 creates enemies[0]; entry 0 creates nothing but still uses up its tick, which
        // makes the pause.
        int entry = w.enemies[_currentEnemy];
        if (entry >= 1)
        {
            var e = Instantiate(enemies[entry - 1]);
            e.transform.position = transform.position;
            e.transform.rotation = transform.rotation;
        }
        _currentEnemy++;
    }
}

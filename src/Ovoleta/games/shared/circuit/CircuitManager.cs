using System.Collections;
using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// The race controller: the stage list and the stage menu's stage number, the start grid, every racer's
/// checkpoint, lap and place bookkeeping, the countdown and the end of a race, and the Back key during
/// a race. Racer 0 is the player, racer i + 1 the i-th computer driver of <see cref="ais"/>; a race may
/// run with the player alone.
/// </summary>
public class CircuitManager : Component
{
    public const string StageKey = "KartGame_LastLevelPlayed";

    public string stageData = "";
    public int stageNumber = 1;
    public int totalLapsToWin = 3;
    public Transform? checkpointSet;
    public List<GameObject?> obstacles = new();
    public List<ICircuitRacer> ais = new();
    public ExamplePlayerController? player;
    public GameObject? levelManagerMenu;
    public GameObject? inGameMenu;
    public UiText? levelText;
    public UiText? countDown;
    public UiText? lapText;
    public UiText? placeText;
    public AudioSource? soundSource;
    public AudioClip? winClip, loseClip;
    public AudioClip? countdown1, countdown2, countdown3, countdownGO;
    internal int checkpointsPerLap;
    internal int[] checkpointEarned = Array.Empty<int>();
    internal int[] lastCheckpointEarned = Array.Empty<int>();
    internal int[] lapsEarned = Array.Empty<int>();
    internal int[] places = Array.Empty<int>();
    internal int[] endPlaces = Array.Empty<int>();
    internal Transform[] checkpoints = Array.Empty<Transform>();
    internal float[] distances = Array.Empty<float>();
    internal Vector3[] originalPoss = Array.Empty<Vector3>();
    internal Quaternion[] originalRots = Array.Empty<Quaternion>();
    internal string[] stages = Array.Empty<string>();
    private int _lapShown = -1;
    private int _placeShown = -1;

    /// <summary>Called when the stage menu is showing and Back goes down; the circuit leaves for the hub.</summary>
    public Action? backOnMenu;

    /// <summary>Whether a place lies within the circuit's barriers; none: everywhere does.</summary>
    public Func<Vector3, bool>? withinBarriers;

    /// <summary>The bombs away until their return, each with the routine that brings it back.</summary>
    private readonly List<Routine> _respawns = new();
    private Routine? _countdown;

    /// <summary>The racers in racer order: the player first, then the computer drivers.</summary>
    private ICircuitRacer Racer(int r) => r == 0 ? player! : ais[r - 1];
    private int RacerCount => ais.Count + 1;

    public int StageCount => stages.Length;

    protected override void Start()
    {
        stages = SplitStages(stageData);
        if (!Settings.HasKey(StageKey)) Settings.SetInt(StageKey, 1);
        // The key is shared with the boat circuit, whose list may be longer: a stored stage beyond this
        // list would leave the first stage without its line.
        stageNumber = Math.Clamp(Settings.GetInt(StageKey, 1), 1, Math.Max(1, stages.Length));
        ShowStage();
        checkpoints = checkpointSet == null ? Array.Empty<Transform>() : checkpointSet.Children.ToArray();
        checkpointsPerLap = checkpoints.Length;
        int n = RacerCount;
        checkpointEarned = new int[n];
        lastCheckpointEarned = Enumerable.Repeat(checkpointsPerLap - 1, n).ToArray();
        lapsEarned = new int[n];
        places = new int[n];
        endPlaces = new int[n];
        distances = new float[n];
        originalPoss = new Vector3[n];
        originalRots = new Quaternion[n];
        for (int r = 0; r < n; r++)
        {
            originalPoss[r] = Racer(r).transform.position;
            originalRots[r] = Racer(r).transform.rotation;
        }
        ShowLap();
    }

    /// <summary>The stage lines: the text split at every line feed (a carriage return stays in the line).</summary>
    public static string[] SplitStages(string text) => text.Split('\n');

    /// <summary>Which obstacles a stage line switches on: field l + 1 reading exactly "1" switches obstacle l.</summary>
    public static bool[] ObstaclesOn(string line, int obstacleCount)
    {
        var on = new bool[obstacleCount];
        var fields = line.Split(',');
        for (int l = 0; l + 1 < fields.Length && l < obstacleCount; l++) on[l] = fields[l + 1] == "1";
        return on;
    }

    /// <summary>The place with its suffix: 1st, 2nd, 3rd, and "th" for every other number.</summary>
    public static string PlaceSuffix(int place) => place switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    /// <summary>Straight-line progress: along the current leg, then a thousand per checkpoint and ten thousand per lap.</summary>
    public static float Progress(Vector3 next, Vector3 last, Vector3 at, int checkpoint, int laps) =>
        Vector3.Distance(next, last) - Vector3.Distance(next, at) + 1000f * checkpoint + 10000f * laps;

    public void ChangeLevel(int amount)
    {
        int s = stageNumber + amount;
        if (s <= 0) s = 1;
        int stored = Settings.GetInt(StageKey, 1);
        if (s > stages.Length) stageNumber = stages.Length;
        else if (stored < s) stageNumber = stored;
        else stageNumber = s;
        ShowStage();
    }

    private void ShowStage()
    {
        if (levelText != null) levelText.text = stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void RestartLevel() => InitStage();

    public void InitStage()
    {
        soundSource?.Stop();
        soundSource?.Play();
        for (int r = 0; r < RacerCount; r++)
        {
            lastCheckpointEarned[r] = checkpointsPerLap - 1;
            checkpointEarned[r] = 0;
            lapsEarned[r] = 0;
            endPlaces[r] = 0;
        }
        levelManagerMenu?.SetActive(false);
        inGameMenu?.SetActive(true);
        for (int r = 0; r < RacerCount; r++) Racer(r).startRace = false;
        for (int r = 0; r < RacerCount; r++)
        {
            Racer(r).ResetToGrid(originalPoss[r], originalRots[r]);
            Racer(r).startRace = false;
        }
        // The new stage owns its track objects: a bomb or pick-up taken in the last race does not come
        // back by its old timer, where this stage may have it off.
        foreach (var r in _respawns) StopCoroutine(r);
        _respawns.Clear();
        foreach (var pickup in Host.FindObjectsOfType<PickupItemBase>(includeInactive: true)) pickup.CancelInvoke(nameof(PickupItemBase.Show));
        foreach (var o in obstacles) o?.SetActive(false);
        int line = Math.Clamp(stageNumber, 1, Math.Max(1, stages.Length)) - 1;
        var on = ObstaclesOn(stages.Length > 0 ? stages[line] : "", obstacles.Count);
        for (int l = 0; l < on.Length; l++) if (on[l]) obstacles[l]?.SetActive(true);
        ShowLap();
        RankFromGrid();
        if (_countdown != null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(StartRace());
    }

    /// <summary>Every racer's progress and place as it stands on the grid, so no place of the last race is shown.</summary>
    private void RankFromGrid()
    {
        if (checkpoints.Length == 0) return;
        for (int r = 0; r < RacerCount; r++) distances[r] = ProgressOf(r);
        Rank();
        ShowPlace();
    }

    private float ProgressOf(int r) =>
        Progress(checkpoints[checkpointEarned[r]].position, checkpoints[lastCheckpointEarned[r]].position, Racer(r).transform.position, checkpointEarned[r], lapsEarned[r]);

    public void NextLevel()
    {
        // A win on the last stage plays it again; the stored stage keeps the highest stage reached.
        stageNumber = Math.Min(stageNumber + 1, Math.Max(1, stages.Length));
        if (Settings.GetInt(StageKey, 1) < stageNumber) Settings.SetInt(StageKey, stageNumber);
        ShowStage();
        InitStage();
    }

    public virtual void SetDifficulty(int index)
    {
        foreach (var ai in ais) (ai as IDifficulty)?.SetDifficulty(index);
    }

    public IEnumerator StartRace()
    {
        SetCountDown("");
        yield return new WaitForSeconds(3);
        SetCountDown("3");
        Play(countdown3);
        yield return new WaitForSeconds(1);
        SetCountDown("2");
        Play(countdown2);
        yield return new WaitForSeconds(1);
        SetCountDown("1");
        Play(countdown1);
        yield return new WaitForSeconds(1);
        SetCountDown("GO");
        Play(countdownGO);
        for (int r = 0; r < RacerCount; r++) Racer(r).startRace = true;
        yield return new WaitForSeconds(1);
        SetCountDown("");
    }

    private void SetCountDown(string text)
    {
        if (countDown != null) countDown.text = text;
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) soundSource?.PlayOneShot(clip);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter))
        {
            if (levelManagerMenu == null || !levelManagerMenu.activeSelf) Scenes.LoadScene(Scenes.GetActiveScene().name);
            else if (Input.GetKeyDown(Key.Escape)) backOnMenu?.Invoke();
            return;
        }
        if (player == null || !player.startRace || checkpoints.Length == 0) return;
        for (int r = 0; r < RacerCount; r++)
        {
            if (r > 0 && !Racer(r).startRace) continue;
            distances[r] = ProgressOf(r);
        }
        Rank();
        ShowPlace();
        ShowLap();
    }

    /// <summary>
    /// Places from progress: the largest gets place 1, and every racer a place of its own. Of tied racers
    /// the first in racer order is ahead (handing the tied places out by value would give one racer all
    /// of them in turn and leave the other with a stale place, so two could read 1st).
    /// </summary>
    internal void Rank()
    {
        int count = distances.Length;
        for (int r = 0; r < count; r++)
        {
            int ahead = 0;
            for (int o = 0; o < count; o++)
                if (distances[o] > distances[r] || (distances[o] == distances[r] && o < r)) ahead++;
            places[r] = ahead + 1;
        }
    }

    private void ShowPlace()
    {
        if (placeText == null || places.Length == 0 || _placeShown == places[0]) return;
        _placeShown = places[0];
        placeText.text = "Place:\n" + places[0].ToString(System.Globalization.CultureInfo.InvariantCulture) + PlaceSuffix(places[0]);
    }

    /// <summary>The lap the player is on, never beyond the last.</summary>
    private void ShowLap()
    {
        if (lapText == null || lapsEarned.Length == 0) return;
        int lap = Math.Min(lapsEarned[0] + 1, totalLapsToWin);
        if (lap == _lapShown) return;
        _lapShown = lap;
        lapText.text = "Laps:\n" + lap.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + totalLapsToWin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public Vector3 GetNextCheckPointPos() => checkpoints[checkpointEarned[0]].position;

    /// <summary>The checkpoint computer driver <paramref name="ID"/> must reach next.</summary>
    public Transform? NextCheckpointOf(int ID) =>
        ID + 1 < checkpointEarned.Length && checkpoints.Length > 0 ? checkpoints[checkpointEarned[ID + 1]] : null;

    public Quaternion GetNextCheckPointRot() => checkpoints[checkpointEarned[0]].rotation;

    public void ReachCheckpoint(CheckPoint checkpointReached) => Reach(checkpointReached, 0);

    public void ReachCheckpoint(CheckPoint checkpointReached, int ID) => Reach(checkpointReached, ID + 1);

    private void Reach(CheckPoint checkpoint, int r)
    {
        if (r >= RacerCount || checkpoints.Length == 0) return;
        if (checkpoints[checkpointEarned[r]] != checkpoint.transform) return;
        lastCheckpointEarned[r] = checkpointEarned[r];
        if (checkpointEarned[r] < checkpointsPerLap - 1)
        {
            checkpointEarned[r]++;
            return;
        }
        lapsEarned[r]++;
        if (lapsEarned[r] == totalLapsToWin)
        {
            endPlaces[r] = places[r];
            if (r == 0)
            {
                for (int i = 0; i < RacerCount; i++) Racer(i).startRace = false;
                StartCoroutine(EndRace());
            }
            else Racer(r).startRace = false;
        }
        checkpointEarned[r] = 0;
    }

    /// <summary>What the race's end does after its result: the next stage on a win, the same one otherwise.</summary>
    protected virtual void AfterResult(bool won)
    {
        if (won) NextLevel(); else InitStage();
    }

    public IEnumerator EndRace()
    {
        while (soundSource != null && soundSource.volume > 0)
        {
            soundSource.volume -= Time.deltaTime;
            yield return null;
        }
        soundSource?.Stop();
        yield return new WaitForSeconds(2);
        if (soundSource != null) soundSource.volume = 1;
        bool won = endPlaces[0] == 1;
        SetCountDown(won ? "You Win" : "You Lose");
        Play(won ? winClip : loseClip);
        yield return new WaitForSeconds(5);
        AfterResult(countDown == null ? won : countDown.text == "You Win");
    }

    public void DespawnAndSpawnAfterSecs(GameObject obj, float seconds)
    {
        Routine? routine = null;
        routine = StartCoroutine(Despawn(obj, seconds, () => _respawns.Remove(routine!)));
        _respawns.Add(routine);
    }

    private static IEnumerator Despawn(GameObject obj, float seconds, Action done)
    {
        obj.SetActive(false);
        yield return new WaitForSeconds(seconds);
        obj.SetActive(true);
        done();
    }
}

/// <summary>A computer driver whose top speed follows a difficulty table.</summary>
public interface IDifficulty
{
    void SetDifficulty(int index);
}

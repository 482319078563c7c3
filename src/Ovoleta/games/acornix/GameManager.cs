using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Acornix;

/// <summary>
/// Builds the twisting track ahead of the runner, cycles the blocks' shared colour and keeps the stored
/// lives. Every block is a child of this object.
/// </summary>
public sealed class GameManager : AcornixHelper
{
    public const string LifeKey = "LIFE";
    public const int DefaultLives = 3;
    /// <summary>Blocks kept at most: a new one waits while there are more than this many less one.</summary>
    public const int MaxBlocks = 21;
    /// <summary>Distance between two blocks along the track, world units.</summary>
    public const float BlockSpacing = 2;
    /// <summary>Time between two blocks once the first four are down, seconds.</summary>
    public const float BlockInterval = 0.2f;

    public List<Color> colors = new();
    public Material platformMaterial = null!;
    public ObjectTemplate cube = null!;
    public int positionCube;
    public int spawnCount = 1;
    public RandomSource rand = null!;

    protected override void Awake()
    {
        // The track's own generator, seeded once from the engine's source so that a test can repeat a track.
        rand = new RandomSource(Random.Range(0, int.MaxValue));
    }

    protected override void Start()
    {
        platformMaterial.color = colors[0];
        App.targetFrameRate = 60;
        StartCoroutine(Builder());
        StartCoroutine(ColourCycle());
    }

    protected override void OnDisable() => ResetColour();

    protected override void OnApplicationQuit() => ResetColour();

    private void ResetColour()
    {
        if (platformMaterial != null && colors.Count > 0) platformMaterial.color = colors[0];
    }

    private IEnumerator Builder()
    {
        while (true)
        {
            if (spawnCount <= 4)
            {
                var opening = SpawnCube(0);
                opening.transform.rotation = MathUtil.FromEuler(new Vector3(-8, 0, 0));
                // The opening stretch is there from the first frame: flying in, it would leave a reloaded
                // scene (a restart) with the runner over nothing for a second.
                opening.GetComponent<AnimationCube>()!.Land();
            }
            else
            {
                yield return new WaitForSeconds(BlockInterval);
                positionCube += GetRandom() == 0 ? -1 : 1;
                SpawnCube(positionCube).transform.rotation = MathUtil.FromEuler(new Vector3(0, 0, positionCube * 45));
            }
            while (transform.childCount > MaxBlocks - 1) yield return null;
        }
    }

    /// <summary>0 or 1, uniformly, from the track's own generator.</summary>
    public int GetRandom() => rand.Range(0, 2);

    /// <summary>Makes the next block at its place on the track, turned to <paramref name="step"/> (set by the caller).</summary>
    public GameObject SpawnCube(int step)
    {
        var block = Host.Instantiate(cube, transform);
        block.transform.position = new Vector3(0, 0, BlockSpacing * spawnCount);
        positionCube = step;
        spawnCount++;
        block.name = spawnCount.ToString(CultureInfo.InvariantCulture);
        block.GetComponent<AnimationCube>()!.DoPosition();
        return block;
    }

    private IEnumerator ColourCycle()
    {
        yield return new WaitForSeconds(5);
        while (true)
        {
            var target = colors[Random.Range(0, colors.Count)];
            StartCoroutine(Blend(platformMaterial.color, target));
            yield return new WaitForSeconds(10);
        }
    }

    private IEnumerator Blend(Color from, Color to)
    {
        float elapsed = 0;
        while (elapsed < 3)
        {
            elapsed += Time.deltaTime;
            platformMaterial.color = Color.Lerp(from, to, Math.Min(1, elapsed / 3));
            yield return null;
        }
        platformMaterial.color = to;
    }

    // ---- lives ---------------------------------------------------------------------------------------

    public int GetPlayerLife() => Settings.GetInt(LifeKey, DefaultLives);

    public void SetPlayerLife(int lives)
    {
        Settings.SetInt(LifeKey, lives);
        Settings.Save();
    }

    public void UseOneLife() => SetPlayerLife(GetPlayerLife() - 1);
}

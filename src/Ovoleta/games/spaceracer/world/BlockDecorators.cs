using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

// The small parts that vary and animate a block. A pooled block keeps what they chose when it first
// came out, as the blocks of a run are reused rather than made again.

/// <summary>Paints its mesh in one colour of <see cref="Colors"/>, once, sharing one material per colour.</summary>
public sealed class RandomColor : Component
{
    private static readonly Dictionary<(Material, Color), Material> Painted = new();
    public Color[] Colors = Array.Empty<Color>();

    protected override void Start()
    {
        if (Colors.Length == 0 || GetComponent<MeshRenderer>() is not { sharedMaterial: { } basis } renderer) return;
        var colour = Colors[Random.Range(0, Colors.Length)];
        if (!Painted.TryGetValue((basis, colour), out var material))
        {
            material = new Material(basis) { color = colour, name = basis.name + " " + colour };
            Painted[(basis, colour)] = material;
        }
        renderer.sharedMaterial = material;
    }
}

/// <summary>Switches on one of <see cref="Obj"/>, picked once, and the others off.</summary>
public sealed class RandomObject : Component
{
    public GameObject[] Obj = Array.Empty<GameObject>();
    public int randomchoose;

    protected override void Start() => randomchoose = Choose(this, Obj);

    internal static int Choose(Component c, GameObject[] objects)
    {
        if (objects.Length == 0) return 0;
        int pick = c.Random.Range(0, objects.Length);
        for (int i = 0; i < objects.Length; i++) objects[i].SetActive(i == pick);
        return pick;
    }
}

/// <summary>The same as <see cref="RandomObject"/>.</summary>
public sealed class ObjectChoose : Component
{
    public GameObject[] objects = Array.Empty<GameObject>();
    public int randomchoose;

    protected override void Start() => randomchoose = RandomObject.Choose(this, objects);
}

/// <summary>A local scale picked once, each axis on its own between the two limits.</summary>
public sealed class RandomScaler : Component
{
    public Vector3 minScale = Vector3.One, maxScale = Vector3.One;

    protected override void Start()
    {
        transform.localScale = new Vector3(
            minScale.X + (maxScale.X - minScale.X) * Random.Range(0f, 1f),
            minScale.Y + (maxScale.Y - minScale.Y) * Random.Range(0f, 1f),
            minScale.Z + (maxScale.Z - minScale.Z) * Random.Range(0f, 1f));
    }
}

/// <summary>Turns its object about its own axes, degrees per second.</summary>
public sealed class AutoRotate : OverridableBehaviour
{
    public Vector3 speed = new(0, 40, 0);

    public override void UpdateMe() => transform.Rotate(speed * Time.deltaTime);
}

/// <summary>
/// Slides back and forth along <see cref="offset"/> once per <see cref="cycleTime"/> seconds. Slow
/// motion slows it; a boost does not hurry it.
/// </summary>
public sealed class SlideMotion : Component
{
    public Vector3 offset = new(0, 1, 0);
    public float cycleTime = 4;
    public Vector3 startPos;
    public float phase;

    protected override void Awake()
    {
        startPos = transform.localPosition;
        phase = Random.Range(0f, 1f);
    }

    protected override void Update()
    {
        float multiplier = GameSpaceRacerManager.instance?.player is { } p ? MathF.Min(1, p.SpeedMultiplier) : 1;
        phase += multiplier * Time.deltaTime / cycleTime;
        phase -= MathF.Floor(phase);
        transform.localPosition = startPos + offset * MotionCurve(phase);
    }

    /// <summary>Up from 0 to 1 at half the cycle and back, flat at the turns.</summary>
    public static float MotionCurve(float t)
    {
        float u = t < 0.5f ? t * 2 : (1 - t) * 2;
        return u * u * (3 - 2 * u);
    }
}

/// <summary>A marker of where a ship could start again on a block.</summary>
public sealed class RespawnPoint : Component
{
    public Transform? RespawnPosition;
}

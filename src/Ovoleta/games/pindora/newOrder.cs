using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Shuffles the places of the boxes in "Container" once, when it starts: every box steps towards the
/// camera, and 0.2 s later the boxes take each other's places one after another. Each takes the place
/// its partner had when the boxes stepped forward, so that no two boxes end in one place: a box that
/// took the place a later box was to take would otherwise hand that place on twice.
/// </summary>
public sealed class newOrder : Component
{
    /// <summary>How far (units) the boxes step towards the camera before they change places.</summary>
    public const float StepForward = 1.8f;
    /// <summary>Seconds between the step forward and the change of places.</summary>
    public const float Delay = 0.2f;

    public GameObject[] objPos = Array.Empty<GameObject>();
    public GameObject[] objPosNew = Array.Empty<GameObject>();
    public string[] objName = Array.Empty<string>();
    public string[] objNameNew = Array.Empty<string>();
    public int randomPos;

    private (Vector3 position, Quaternion rotation)[] _places = Array.Empty<(Vector3, Quaternion)>();

    protected override void Start()
    {
        var container = Find("Container");
        if (container == null)
        {
            Log.Warning("newOrder: no \"Container\" to shuffle");
            return;
        }
        var boxes = container.transform.Children.Select(c => c.gameObject).Where(g => g.activeSelf && !g.IsDestroyed).ToArray();
        Log.Info("newOrder: " + boxes.Length.ToString(CultureInfo.InvariantCulture) + " boxes");
        objPos = boxes.ToArray();
        objPosNew = boxes.ToArray();
        objName = boxes.Select(b => b.name).ToArray();
        objNameNew = objName.ToArray();
        for (int i = 0; i < boxes.Length; i++) Log.Info("newOrder: " + i.ToString(CultureInfo.InvariantCulture) + " " + objName[i]);
        Shuffle(objPosNew, Random);
        Log.Info("newOrder: shuffled");
        foreach (var box in objPos)
        {
            var p = box.transform.position;
            box.transform.position = new Vector3(p.X, p.Y, p.Z - StepForward);
        }
        _places = objPosNew.Select(b => (b.transform.position, b.transform.rotation)).ToArray();
        randomPos = 0;
        foreach (var box in objPos) StartCoroutine(TakePlace(box));
    }

    /// <summary>Shuffles in place: from the last entry down, each swaps with one at or before it, all equally likely.</summary>
    public static void Shuffle<T>(T[] items, RandomSource random) => ButtonsManager.ShuffleArray(items, random);

    /// <summary>The box takes the place of the next box of the shuffled list.</summary>
    private IEnumerator TakePlace(GameObject box)
    {
        yield return new WaitForSeconds(Delay);
        if (randomPos >= _places.Length) yield break;
        var (position, rotation) = _places[randomPos++];
        if (box.IsDestroyed) yield break;
        box.transform.position = position;
        box.transform.rotation = rotation;
    }
}

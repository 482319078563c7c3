using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A level tile that names its parts: the object that shows the number (its renderer and animation) and
/// its star marks. A level page whose tiles carry none is read by child order: the tile itself, then its
/// children as the stars.
/// </summary>
public class LevelTileCore : Component
{
    public GameObject[] stars = Array.Empty<GameObject>();
    public GameObject? level;

    /// <summary>The object that shows the number of <paramref name="tile"/>.</summary>
    public static GameObject Face(Transform tile) =>
        tile.gameObject.GetComponent<LevelTileCore>() is { level: { } face } ? face : tile.gameObject;

    /// <summary>The star marks of <paramref name="tile"/>, in order.</summary>
    public static IEnumerable<GameObject> Stars(Transform tile)
    {
        if (tile.gameObject.GetComponent<LevelTileCore>() is { } named)
        {
            foreach (var s in named.stars) yield return s;
            yield break;
        }
        for (int j = 0; j < tile.childCount; j++) yield return tile.GetChild(j).gameObject;
    }
}

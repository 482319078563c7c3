using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// Turns and dresses a driver for the level's camera turn: a pose preset by the model view's heading,
/// flipped where the turned camera would show it backwards, and one of its textures.
/// </summary>
public sealed class RandomView : Component
{
    public Renderer[] renderers = Array.Empty<Renderer>();
    public Texture[] textures = Array.Empty<Texture>();
    public Vector3[] localPositions = Array.Empty<Vector3>();
    public Vector3[] localRotations = Array.Empty<Vector3>();
    public Vector3 localScale = Vector3.One;
    public bool isReadableAfterNextCameraRotation;
    public int _i;
    public int _index1;
    public int _index2;
    public bool wasInit;
    public ModelView? _modelView;

    /// <summary>
    /// The position and rotation presets for a heading <paramref name="index"/>, the camera turn
    /// <paramref name="camera"/> (0 to 3) and a block of <paramref name="cells"/> cells (2, 3, or 0 unknown).
    /// </summary>
    public static (int position, int rotation) Presets(int index, int camera, int cells, bool readable)
    {
        int r = ((index % 4) + 4) % 4;
        int p = r, q = r;
        int flip = (r + 2) % 4;
        bool even = r % 2 == 0, odd = !even;
        switch (camera, cells)
        {
            case (0, 3): if (odd) q = flip; break;
            case (1, 2): if ((even && !readable) || (odd && readable)) p = q = flip; break;
            case (1, 3): case (1, 0): q = flip; break;
            case (2, 2): p = q = flip; break;
            case (2, 3): if (even) q = flip; break;
            case (3, 2): if ((odd && !readable) || (even && readable)) p = q = flip; break;
        }
        return (p, q);
    }

    public void Init(int index)
    {
        wasInit = true;
        InitModelView();
        int camera = Constructor.instance?.cameraOrientationIndex ?? 0;
        var (p, q) = Presets(index, camera, BlockCountCells(), isReadableAfterNextCameraRotation);
        _index1 = localPositions.Length == 0 ? 0 : Math.Clamp(p, 0, localPositions.Length - 1);
        _index2 = localRotations.Length == 0 ? 0 : Math.Clamp(q, 0, localRotations.Length - 1);
        if (localPositions.Length > 0) transform.localPosition = localPositions[_index1];
        if (localRotations.Length > 0) transform.localEulerAngles = localRotations[_index2];
        transform.localScale = localScale;
        if (renderers.Length == 0) renderers = Below(gameObject).ToArray();
        if (renderers.Length == 0) return;
        var first = FirstMaterial(renderers[0]);
        if (textures.Length == 0) textures = first?.mainTexture is { } t ? new[] { t } : Array.Empty<Texture>();
        if (textures.Length == 0) return;
        _i = Random.Range(0, textures.Length);
        foreach (var r in renderers)
            if (FirstMaterial(r) is { } m) m.mainTexture = textures[_i];
    }

    protected override void Update()
    {
        if (wasInit && localPositions.Length > 0) transform.localPosition = localPositions[_index1];
    }

    public void InitModelView()
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ModelView>() is { } view)
            {
                _modelView = view;
                return;
            }
    }

    /// <summary>The block's length under the driver: 2 or 3, 0 for any other or when something is missing.</summary>
    public int BlockCountCells()
    {
        int n = _modelView?.ParentCarView?.block?.countCells ?? 0;
        return n is 2 or 3 ? n : 0;
    }

    private static IEnumerable<Renderer> Below(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Renderer r) yield return r;
        foreach (var child in go.transform.Children)
            foreach (var r in Below(child.gameObject)) yield return r;
    }

    private static Material? FirstMaterial(Renderer r) => r switch
    {
        MeshRenderer m => m.OwnMaterials().FirstOrDefault(),
        _ => null,
    };
}

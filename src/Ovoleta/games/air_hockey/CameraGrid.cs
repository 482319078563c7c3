using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The layout grid: cells of a fixed size round the object, every few rows and columns drawn as a band.
/// Only a developer's run shows it (as an overlay over the scene); a child never sees it.
/// </summary>
public sealed class CameraGrid : Component
{
    public bool enableGrid = true;
    public float positionZ = 100;
    public int rowsNumber = 20, colsNumber = 25, sizeQuads = 5;
    public float cellWidth = 15, cellHeight = 15, lineWidth = 1, delta = 0.01f;
    public Color color = Color.white;
    public Vector3 _v1, _v2;
    public float _gridWidth, _gridHeight;
    public int _i;

    protected override void Start()
    {
        if (!enableGrid) return;
        _gridWidth = cellWidth * colsNumber;
        _gridHeight = cellHeight * rowsNumber;
        var points = new List<Vector3>();
        var c = transform.position;
        for (_i = 0; _i <= rowsNumber; _i++)
        {
            float y = c.Y + _i * cellHeight - _gridHeight / 2;
            points.Add(new Vector3(c.X - _gridWidth / 2, y, positionZ));
            points.Add(new Vector3(c.X + _gridWidth / 2, y, positionZ));
        }
        for (_i = 0; _i <= colsNumber; _i++)
        {
            float x = c.X + _i * cellWidth - _gridWidth / 2;
            points.Add(new Vector3(x, c.Y - _gridHeight / 2, positionZ));
            points.Add(new Vector3(x, c.Y + _gridHeight / 2, positionZ));
        }
        Lines = points;
        // Cells are screen pixels of the layout; the overlay draws them as thin bars in the world.
        float upp = Camera.Main(Host)?.UnitsPerPixel ?? 0.01f;
        for (int i = 0; i + 1 < points.Count; i += 2)
        {
            var (a, b) = (points[i], points[i + 1]);
            var bar = Host.CreateObject("Grid Line", transform);
            var mid = c + ((a + b) / 2 - c) * upp;
            bar.transform.position = new Vector3(mid.X, mid.Y, c.Z - 9);
            var len = Vector3.Distance(a, b) * upp;
            bool band = sizeQuads >= 1 && (i / 2 % sizeQuads == 0);
            float w = (band ? lineWidth * 2 : lineWidth) * upp;
            bar.transform.localScale = a.Y == b.Y ? new Vector3(len, w, 1) : new Vector3(w, len, 1);
            var r = bar.AddComponent<ShapeRenderer>();
            r.color = (band ? color : Color.white).WithAlpha(0.35f);
            r.sortingOrder = 900;
        }
    }

    /// <summary>The grid's lines as pairs of end points, for the overlay and for a look in a test.</summary>
    public List<Vector3> Lines { get; private set; } = new();
}

using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>
/// An alignment grid for laying out a scene: its lines, thick every few cells, centred on the object.
/// Nothing draws it in the running game; a design tool may ask for <see cref="Lines"/>.
/// </summary>
public abstract class CameraGridBase : Component
{
    public bool enableGrid = true;
    public float positionZ = 100;
    public int rowsNumber = 20;
    public int colsNumber = 25;
    public int sizeQuadsWidth = 5;
    public int sizeQuadsHeight = 5;
    public float cellWidth = 15;
    public float cellHeight = 15;
    public float lineWidth = 1;
    public float delta = 0.01f;
    public Color color = Color.white;
    public Vector3 _v1;
    public Vector3 _v2;
    public float _gridWidth;
    public float _gridHeight;
    public int _i;

    /// <summary>The grid's lines in world space: every row and column line once, and whether it is a thick one.</summary>
    public List<(Vector3 from, Vector3 to, bool thick)> Lines()
    {
        var lines = new List<(Vector3, Vector3, bool)>();
        if (!enableGrid) return lines;
        _gridWidth = cellWidth * colsNumber;
        _gridHeight = cellHeight * rowsNumber;
        var c = transform.position;
        for (_i = 0; _i <= rowsNumber; _i++)
        {
            float y = c.Y + _i * cellHeight - _gridHeight / 2;
            _v1 = new Vector3(c.X - _gridWidth / 2, y, positionZ);
            _v2 = new Vector3(c.X + _gridWidth / 2, y, positionZ);
            lines.Add((_v1, _v2, sizeQuadsHeight > 0 && _i % sizeQuadsHeight == 0));
        }
        for (_i = 0; _i <= colsNumber; _i++)
        {
            float x = c.X + _i * cellWidth - _gridWidth / 2;
            _v1 = new Vector3(x, c.Y + _gridHeight / 2, positionZ);
            _v2 = new Vector3(x, c.Y - _gridHeight / 2, positionZ);
            lines.Add((_v1, _v2, sizeQuadsWidth > 0 && _i % sizeQuadsWidth == 0));
        }
        return lines;
    }
}

using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The way out: a half-cell square centred in the last column of its row, against which the target car is tested.</summary>
public sealed class Exit : Component
{
    public static Exit? instance;

    public int rowIndex;

    protected override void Awake() => instance = this;

    protected override void Start() => Init();

    /// <summary>Clamps the row into the board and places the square.</summary>
    public void Init()
    {
        if (Grid.instance is not { } g) return;
        rowIndex = Math.Clamp(rowIndex, 0, g.rows - 1);
        var ul = g.UpperLeft;
        var lr = g.LowerRight;
        transform.position = new Vector3(lr.X - 0.5f * g.cellWidth, ul.Y - (rowIndex + 0.5f) * g.cellHeight, transform.position.Z);
        transform.localScale = new Vector3(0.5f * g.cellWidth, 0.5f * g.cellHeight, 0.1f);
    }
}

using Engine;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>
/// The layout grid of the copy's pages, for laying a page out by hand. It draws nothing in the running
/// game: its settings are kept for the scene's layout tools.
/// </summary>
public sealed class CameraGrid : Component
{
    public bool enableGrid = true;
    public float positionZ = 100;
    public int rowsNumber = 20, colsNumber = 25, sizeQuads = 5;
    public float cellWidth = 15, cellHeight = 15, distance = 1, delta = 0.01f;
    public Color color = Color.white;
}

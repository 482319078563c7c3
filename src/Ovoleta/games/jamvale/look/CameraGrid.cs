using Engine;

namespace LibCamera;

/// <summary>
/// A reference grid for laying out a scene by hand. It draws nothing in the running game: its settings
/// are kept for the scene's layout tools.
/// </summary>
public sealed class CameraGrid : Component
{
    public bool enableGrid = true;
    public float positionZ = 100;
    public int rowsNumber = 20;
    public int colsNumber = 25;
    public int sizeQuads = 5;
    public float cellWidth = 15;
    public float cellHeight = 15;
    public float distance = 1;
    public float delta = 0.01f;
    public Color color = Color.white;
}

/*
 * Holds one line's two dots, its tracing count and its colours, and draws it through a
 * LineRenderer with two points. ShapeTemplates fills the fields first; Start then places the ends
 * on the dots and gives the renderer its material and width. Later colour changes go to
 * lineMaterial, not to the renderer.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>A line of a shape between two dots, traced a set number of times; each tracing gives it the next colour.</summary>
public sealed class Line : Component
{
    public int ID;
    public Dot? firstDot, secondDot;
    public Color initialColor = Color.white;
    public List<Color> connectColors = new() { new Color(0, 234 / 255f, 1, 1) };
    public Material? lineMaterial;
    public LineRenderer? lineRenderer;
    public int numberOfConnections = 1;
    public int currentConnection;
    public float lineWidth = 0.11f;
    /// <summary>
    /// These replace the dots' own depth at each end, so the line's depth does not follow the dots.
    /// </summary>
    public float firstPointZPosition = 1, secondPointZPosition = 1;
    public bool reachedLimit;

    protected override void Start()
    {
        reachedLimit = false;
        currentConnection = 0;
        // A renderer already assigned, as ShapeTemplates does, is kept; the lookup is only for a
        // line without one.
        lineRenderer ??= GetComponent<LineRenderer>();
        // Points 0 and 1 must exist before SetFirstPoint and SetSecondPoint write to them.
        if (lineRenderer != null) lineRenderer.positionCount = 2;
        lineMaterial ??= new Material(Material.FindShader("Unlit/Color")!) { name = "line" };
        if (firstDot != null) SetFirstPoint(firstDot.transform.position);
        if (secondDot != null) SetSecondPoint(secondDot.transform.position);
        lineMaterial.color = initialColor;
        if (lineRenderer == null) return;
        lineRenderer.material = lineMaterial;
        lineRenderer.startWidth = lineRenderer.endWidth = lineWidth;
    }

    public void SetFirstPoint(Vector3 point) => lineRenderer?.SetPosition(0, new Vector3(point.X, point.Y, firstPointZPosition));

    public void SetSecondPoint(Vector3 point) => lineRenderer?.SetPosition(1, new Vector3(point.X, point.Y, secondPointZPosition));

    public void SetConnectColor(int colorIndex)
    {
        // An index outside the list keeps the present colour. With two colours, 0 and 1 change it
        // and 2 does nothing.
        if (colorIndex >= 0 && colorIndex < connectColors.Count && lineMaterial != null) lineMaterial.color = connectColors[colorIndex];
    }

    public void SetInitialColor()
    {
        if (lineMaterial != null) lineMaterial.color = initialColor;
    }

    /// <summary>The first line whose two dots are set and carry these IDs, in either order.</summary>
    public static Line? FindLine(int id1, int id2, Line[]? lines) =>
        lines?.FirstOrDefault(l => l != null && l.firstDot != null && l.secondDot != null &&
            ((l.firstDot.ID == id1 && l.secondDot.ID == id2) || (l.firstDot.ID == id2 && l.secondDot.ID == id1)));
}

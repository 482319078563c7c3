/*
 * Holds the two ends of a line and the marker at its free end. During a drag the game manager
 * places the ends through SetFirstPoint and SetSecondPoint, which store each point and pass it to
 * the renderer. Once isLerping is set, Update moves the free end part of the way to the first
 * point each frame.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The line from the last dot reached to the finger; once the finger lifts, its free end glides back to the dot.</summary>
public sealed class DraggingLine : Component
{
    public Color lineColor = Color.white;
    public Material? lineMaterial;
    public Vector3 firstPoint, secondPoint;
    public LineRenderer? lineRenderer;
    public float lineWidth = 0.22f;
    public float firstPointZPosition = 1, secondPointZPosition = 1;
    public float lerpSpeed = 1;
    public bool isLerping;
    public Transform? draggingElement;
    public Vector3 draggingElementEulerAngles;
    public Vector3 direction;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.positionCount = 2;
        lineMaterial ??= new Material(Material.FindShader("Sprites/Default")!) { name = "dragging line" };
        lineMaterial.color = lineColor;
        if (lineRenderer == null) return;
        lineRenderer.material = lineMaterial;
        lineRenderer.startWidth = lineRenderer.endWidth = lineWidth;
    }

    protected override void Update()
    {
        if (draggingElement != null)
        {
            direction = firstPoint - draggingElement.position;
            var e = draggingElement.localEulerAngles;
            // Turns the marker away from the dot; the factor converts radians to degrees. A marker
            // straight above the dot gets 0, one straight to its right gets -90.
            draggingElementEulerAngles = new Vector3(e.X, e.Y, MathF.Atan2(direction.X, -direction.Y) * 57.29578f);
            draggingElement.localEulerAngles = draggingElementEulerAngles;
        }
        if (isLerping) LerpToFirstPoint();
    }

    public void SetFirstPoint(Vector3 point)
    {
        // The caller's Z is replaced by a fixed depth, whatever the dot's own.
        firstPoint = new Vector3(point.X, point.Y, firstPointZPosition);
        RefreshFirstPoint();
    }

    public void SetSecondPoint(Vector3 point)
    {
        secondPoint = new Vector3(point.X, point.Y, secondPointZPosition);
        RefreshSecondPoint();
    }

    /// <summary>
    /// Indexes 0 and 1 rely on the positionCount of 2 set in Start.
    /// </summary>
    public void RefreshFirstPoint() => lineRenderer?.SetPosition(0, firstPoint);

    public void RefreshSecondPoint() => lineRenderer?.SetPosition(1, secondPoint);

    /// <summary>One step of the free end back towards the dot; the marker goes once it is there.</summary>
    public void LerpToFirstPoint()
    {
        // At lerpSpeed 1 and a frame of 0.02 s, t is 0.02, so 2% of the remaining distance is
        // covered. The clamp keeps a long frame from overshooting the dot.
        float t = Math.Clamp(lerpSpeed * Time.deltaTime, 0, 1);
        secondPoint = new Vector3(secondPoint.X + (firstPoint.X - secondPoint.X) * t, secondPoint.Y + (firstPoint.Y - secondPoint.Y) * t, secondPoint.Z);
        if (draggingElement != null)
        {
            draggingElement.position = secondPoint;
            var d = new Vector2(draggingElement.position.X - firstPoint.X, draggingElement.position.Y - firstPoint.Y);
            // Each step covers only a share of what is left, so the end may never land exactly;
            // within 0.1 counts as there. Z is left out because the two ends can have different
            // depths. isLerping stays set.
            if (d.Length() <= 0.1f) ShowMarker(false);
        }
        RefreshSecondPoint();
    }

    public void Reset()
    {
        // Both ends at the origin give the line no length until new points are set.
        SetFirstPoint(Vector3.Zero);
        SetSecondPoint(Vector3.Zero);
        isLerping = false;
        if (draggingElement == null) return;
        draggingElement.position = Vector3.Zero;
        ShowMarker(false);
    }

    public void ShowMarker(bool show)
    {
        if (draggingElement?.gameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.enabled = show;
    }
}

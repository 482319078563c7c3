using Engine;

namespace Window.Scenes;

/// <summary>Lights its shape while anything is inside its trigger, and dims it when the last one leaves.</summary>
internal sealed class TriggerLamp : Component
{
    public static readonly Color Dim = Color.Rgb(70, 80, 130);
    public static readonly Color Lit = Color.Rgb(255, 225, 70);

    private int _inside;

    public int Inside => _inside;

    protected override void Start() => Show();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        _inside++;
        Show();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        _inside = Math.Max(0, _inside - 1);
        Show();
    }

    private void Show()
    {
        if (GetComponent<ShapeRenderer>() is { } shape) shape.color = _inside > 0 ? Lit : Dim;
    }
}

using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>
/// A popup on the screen layer over a camera's picture, in pixels of a 960x640 screen: a half-black dimmer
/// over everything, a cream card with large round corners, a green plate on the card, and last a red bar
/// across the card's lower edge.
/// </summary>
internal sealed class PopupSample : Component
{
    public static readonly Rect Card = new(180, 120, 600, 400);
    public const float CardRoundness = 0.5f;
    public static readonly Rect Plate = new(300, 200, 360, 200);
    public static readonly Rect Bar = new(420, 480, 120, 80);
    public static readonly Color Dimmer = new(0, 0, 0, 0.5f), Cream = Color.Rgb(250, 240, 220), Green = Color.Rgb(0, 200, 0);

    protected override void OnGUI()
    {
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new Rect(0, 0, Screen.width, Screen.height), Color = Dimmer });
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = Card, Color = Cream, Roundness = CardRoundness });
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = Plate, Color = Green });
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = Bar, Color = Color.red });
    }

    private void Add(DrawCommand c)
    {
        c.Transform = Matrix3x2.Identity;
        Host.Draw.Screen.Add((0, c));
    }
}

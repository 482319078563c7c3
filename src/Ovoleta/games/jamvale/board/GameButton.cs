using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// What the game's flat buttons share: the press of this frame inside the rectangle centred on the button,
/// as wide and high as its scale, seen through its camera; a press first tells the button's own object
/// ("ButtonActionStart"), where its click and its press animation listen.
/// </summary>
public abstract class GameButton : Component
{
    public Camera? cam;
    public Vector3 touchPoint;

    /// <summary>Whether this frame's press lies on the button.</summary>
    protected bool Pressed()
    {
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Press || TouchArea.WorldPoint(Host, pointer.Screen, cam) is not { } world) return false;
        touchPoint = world;
        var p = transform.position;
        var s = transform.localScale;
        return p.X - s.X / 2 <= world.X && world.X < p.X + s.X / 2 && p.Y - s.Y / 2 <= world.Y && world.Y < p.Y + s.Y / 2;
    }

    protected void Tell() => gameObject.SendMessage("ButtonActionStart", null, requireReceiver: false);
}

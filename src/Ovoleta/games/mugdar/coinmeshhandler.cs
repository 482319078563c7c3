using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A coin cell of the 3D variant: its coin object and that coin's physics body.</summary>
public sealed class coinmeshhandler : Component
{
    public Transform? objecttransform;
    public Rigidbody? rigidBody;
}

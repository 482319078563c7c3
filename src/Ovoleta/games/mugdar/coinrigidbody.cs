using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>On a 3D coin object: its physics body.</summary>
public sealed class coinrigidbody : Component
{
    public Rigidbody? coinrigid;
}

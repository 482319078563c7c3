using System.Numerics;

namespace Engine;

/// <summary>What a character controller ran into during a move, handed to OnControllerColliderHit.</summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        this.controller = controller;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.moveDirection = moveDirection;
        this.moveLength = moveLength;
    }

    public CharacterController controller { get; }
    public Collider collider { get; }
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The point on the collider that was touched.</summary>
    public Vector3 point { get; }
    /// <summary>The collider's surface there, pointing back toward the controller.</summary>
    public Vector3 normal { get; }
    /// <summary>The direction of the part of the move that ran into it.</summary>
    public Vector3 moveDirection { get; }
    /// <summary>How far that part of the move would have gone.</summary>
    public float moveLength { get; }
}

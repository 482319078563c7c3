using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with ordered children.
/// World y points up; rotations are stored as quaternions and read as Euler angles in degrees.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root => _parent == null ? this : _parent.root;

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>The world matrix as last worked out, and the host's <see cref="EngineHost.TransformChanges"/> it was worked out at.</summary>
    private Matrix4x4 _world;
    private long _worldAt = -1;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Moved(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = value; Moved(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; Moved(); } }

    private void Moved() => gameObject.Host.TransformChanges++;

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// Kept until any transform of the host changes: a frame asks it of every renderer (twice, for its
    /// commands and its bounds) and of every physics body, and each asking walked all the parents, so the
    /// parts of one block worked out the block's matrix once each.
    /// </summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            long now = gameObject.Host.TransformChanges;
            if (_worldAt == now) return _world;
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            _world = _parent == null ? local : local * _parent.localToWorldMatrix;
            _worldAt = now;
            return _world;
        }
    }

    public Vector3 position
    {
        get => _parent == null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        set
        {
            if (_parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get => _parent == null ? localRotation : _parent.rotation * localRotation;
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Product of the scales up the chain (rotation ignored), as the frame's hit areas need.</summary>
    public Vector3 lossyScale => _parent == null ? localScale : localScale * _parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public void Translate(Vector3 delta) => localPosition += delta;
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotation * MathUtil.FromEuler(eulerDegrees);

    /// <summary>
    /// Re-parents the transform. With <paramref name="worldPositionStays"/> the world position and rotation
    /// are kept. A child moves into its new root's scene.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        bool wasActive = gameObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var host = gameObject.Host;
        if (_parent == null) host.Scenes.RemoveRoot(gameObject);
        else _parent._children.Remove(this);
        _parent = newParent;
        Moved();
        if (newParent == null) host.Scenes.AddRoot(gameObject, gameObject.Scene);
        else
        {
            newParent._children.Add(this);
            SetSceneRecursive(newParent.gameObject.Scene);
        }
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) host.OnHierarchyActiveChanged(gameObject, isActive);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        gameObject.Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    /// <summary>Direct child by exact name, or a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!._children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent == null ? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }
}

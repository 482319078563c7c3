namespace Ovoleta.Shell;

/// <summary>How a mesh explodes: one animated mesh, or one physical body per triangle.</summary>
public enum ExplosionType
{
    Visual = 0,
    Physics = 1,
}

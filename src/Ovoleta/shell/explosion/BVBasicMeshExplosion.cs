/*
 * Animates one visual explosion by rewriting its mesh's vertices. Go must run before the first
 * Update: it copies the prepared mesh, draws a random axis and speeds for each triangle and takes
 * the first step. Each Update then calls Step, which moves and turns the front corners a little
 * further, rebuilds the back ones and hands the lists to the mesh. Corners and current centres
 * carry over from step to step and must advance together.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// A visual explosion: one mesh whose triangles fly along their directions and spin about their own
/// centres, moved on the processor every frame. Made and started by <see cref="BVBasicMeshExploder"/>.
/// </summary>
public sealed class BVBasicMeshExplosion : Component
{
    public MeshExplosionPreparation? preparation;
    /// <summary>This explosion's own copy of the prepared mesh.</summary>
    public Mesh? mesh;
    /// <summary>
    /// Working lists that Step changes in place. Normals and tangents are null when the mesh has
    /// none, and Step then skips them.
    /// </summary>
    public Vector3[]? vertices;
    public Vector3[]? normals;
    public Vector4[]? tangents;
    public Vector3[] triangleRotationAxes = Array.Empty<Vector3>();
    public float[] triangleSpeeds = Array.Empty<float>();
    public float[] triangleRotationSpeeds = Array.Empty<float>();
    public Vector3[] triangleCurrentCentroids = Array.Empty<Vector3>();
    public bool useGravity;
    /// <summary>Seconds since the explosion started.</summary>
    public float explosionTime;

    public string ComponentName => nameof(BVBasicMeshExplosion);

    /// <summary>Starts the animation from <paramref name="prepared"/> and moves it one frame at once.</summary>
    public void Go(MeshExplosionPreparation prepared, float minSpeed, float maxSpeed, float minRotationSpeed, float maxRotationSpeed, bool useGravity)
    {
        // Copies the record but not its arrays, which are still those of the shared cache. They
        // may only be read here.
        preparation = prepared with { };
        int count = preparation.totalFrontTriangles;
        triangleRotationAxes = new Vector3[count];
        triangleSpeeds = new float[count];
        triangleRotationSpeeds = new float[count];
        for (int t = 0; t < count; t++)
        {
            triangleRotationAxes[t] = Random.onUnitSphere;
            // Equal limits give that speed exactly. Otherwise the draw is spread over the range: 1
            // to 5 with a random value of 0.25 gives 2.
            triangleSpeeds[t] = minSpeed == maxSpeed ? minSpeed : minSpeed + (maxSpeed - minSpeed) * Random.value;
            triangleRotationSpeeds[t] = minRotationSpeed == maxRotationSpeed ? minRotationSpeed : minRotationSpeed + (maxRotationSpeed - minRotationSpeed) * Random.value;
        }
        this.useGravity = useGravity;
        explosionTime = 0;

        mesh = CopyOf(preparation.startMesh!);
        (GetComponent<MeshFilter>() ?? AddComponent<MeshFilter>()).sharedMesh = mesh;
        // Cloned because Step overwrites the centres, and the prepared ones serve later explosions
        // too.
        triangleCurrentCentroids = (Vector3[])preparation.triangleCentroids.Clone();
        vertices = mesh.vertices;
        normals = mesh.normals.Length > 0 ? mesh.normals : null;
        tangents = mesh.tangents.Length > 0 ? mesh.tangents : null;
        // The prepared mesh has its back slots at the origin; this step fills them without waiting
        // for the first Update.
        Step();
    }

    protected override void Update() => Step();

    private void Step()
    {
        // True when Go has not run, as when the component was added by hand. It switches itself
        // off so that the error does not repeat every frame.
        if (vertices == null || mesh == null || preparation == null)
        {
            Log.Error("The " + ComponentName + " component should not be used directly. Add the " + nameof(BVBasicMeshExploder)
                + " component to your object and it will take care of creating the explosion object and adding the " + ComponentName + " component.");
            enabled = false;
            return;
        }
        float dt = Time.deltaTime;
        explosionTime += dt;
        var g = Vector3.Zero;
        // Gravity is given in world space but the vertices are in the object's own, so the
        // object's rotation is undone first.
        if (useGravity) g = Vector3.Transform(Physics3D.For(Host).gravity, Quaternion.Inverse(transform.rotation));

        var directions = preparation.triangleNormals;
        int triangles = vertices.Length / 6;
        for (int t = 0; t < triangles; t++)
        {
            var move = directions[t] * (dt * triangleSpeeds[t]);
            // Falling speed so far times the frame's length. With gravity 10 and frames of 0.1 s
            // the first frame adds 0.1 and the second 0.2.
            if (useGravity) move += g * (explosionTime * dt);
            // Only this frame's share of the spin, since the corners keep their earlier turns: 90
            // degrees a second over 0.02 s is 1.8 degrees.
            var q = Quaternion.CreateFromAxisAngle(triangleRotationAxes[t], dt * triangleRotationSpeeds[t] * MathUtil.Deg2Rad);
            var centre = triangleCurrentCentroids[t];
            var next = centre + move;
            for (int i = t * 6; i < t * 6 + 3; i++)
            {
                // The corner is taken relative to the old centre, turned, then set down around the
                // new one. Using the new centre for both would lose the move.
                vertices[i] = Vector3.Transform(vertices[i] - centre, q) + next;
                if (normals != null) normals[i] = Vector3.Transform(normals[i], q);
                if (tangents != null)
                {
                    var tan = tangents[i];
                    tangents[i] = new Vector4(Vector3.Transform(new Vector3(tan.X, tan.Y, tan.Z), q), 0);
                }
            }
            // Stored only after all three corners have used the old centre.
            triangleCurrentCentroids[t] = next;
        }
        // Must follow the loop, as it mirrors the front corners just moved.
        BVBasicMeshExploder.SetBackTriangleVertices(vertices, normals, tangents, triangles);
        mesh.vertices = vertices;
        if (normals != null) mesh.normals = normals;
        if (tangents != null) mesh.tangents = tangents;
        // The triangles spread further each step, so the bounds have to be worked out again to
        // enclose them.
        mesh.RecalculateBounds();
    }

    /// <summary>A mesh of its own with copies of every list, so that moving it leaves the prepared one alone.</summary>
    private static Mesh CopyOf(Mesh source)
    {
        var copy = new Mesh(source.name)
        {
            vertices = (Vector3[])source.vertices.Clone(),
            normals = (Vector3[])source.normals.Clone(),
            tangents = (Vector4[])source.tangents.Clone(),
            uv = (Vector2[])source.uv.Clone(),
            uv2 = (Vector2[])source.uv2.Clone(),
            colors = (Color[])source.colors.Clone(),
        };
        // Sub-meshes are kept apart so that each still matches its own material.
        copy.subMeshCount = source.subMeshCount;
        for (int s = 0; s < source.subMeshCount; s++) copy.SetTriangles((int[])source.GetTriangles(s).Clone(), s);
        copy.bounds = source.bounds;
        return copy;
    }
}

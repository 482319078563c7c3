using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws mesh commands with one small shader for every material: vertex colour times material colour
/// times texture, and for lit shaders Lambert light from the pass's ambient and directional lights,
/// worked out per vertex. Depth is tested; see-through materials don't write it. Everything here runs
/// between raylib's own batches, which are flushed before and left as raylib expects after.
/// </summary>
internal sealed unsafe class MeshPainter : IDisposable
{
    private const string VertexShader = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matNormal;
uniform vec4 colDiffuse;
uniform vec4 uvTransform;
uniform float lit;
uniform vec3 ambient;
uniform vec3 toLight[2];
uniform vec3 lightColor[2];
#ifdef FOG
uniform mat4 modelView;
// Mode (0 none, 1 linear, 2 exponential, 3 squared), start, end, density.
uniform vec4 fogParams;
uniform vec3 fogColor;
out float fogVisibility;
#endif
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    vec3 n = mat3(matNormal) * vertexNormal;
    n = dot(n, n) > 0.0 ? normalize(n) : n;
    vec3 light = ambient + max(dot(n, toLight[0]), 0.0) * lightColor[0] + max(dot(n, toLight[1]), 0.0) * lightColor[1];
    fragColor = vertexColor * colDiffuse * vec4(mix(vec3(1.0), light, lit), 1.0);
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    // Pictures are uploaded top row first, texture coordinates count v from the bottom.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#ifdef FOG
    float d = abs((modelView * vec4(vertexPosition, 1.0)).z);
    float f = 1.0;
    if (fogParams.x == 1.0) f = fogParams.z > fogParams.y ? (fogParams.z - d) / (fogParams.z - fogParams.y) : (d < fogParams.z ? 1.0 : 0.0);
    else if (fogParams.x == 2.0) f = exp(-fogParams.w * d);
    else if (fogParams.x == 3.0) f = exp(-(fogParams.w * d) * (fogParams.w * d));
    fogVisibility = clamp(f, 0.0, 1.0);
#ifdef PLAIN
    // Without a picture the colour is the same over a whole triangle but for the light and the fog, so
    // both are worked out here and the rasteriser only spreads the colour.
    fragColor.rgb = mix(fogColor, fragColor.rgb, fogVisibility);
#endif
#endif
}";

    private const string FragmentShader = @"
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
out vec4 finalColor;
#ifdef FOG
in float fogVisibility;
uniform vec3 fogColor;
#endif
void main()
{
    finalColor = texture(texture0, fragTexCoord) * fragColor;
#ifdef FOG
    finalColor.rgb = mix(fogColor, finalColor.rgb, fogVisibility);
#endif
}";

    /// <summary>
    /// For meshes without a picture, and for the flat shapes (see <see cref="FrameRenderer"/>): no texture read per pixel, the lit and fogged colour comes from the
    /// vertices. On a software rasteriser the texture read is the dearest part of a pixel, even of a one-pixel white picture.
    /// </summary>
    internal const string PlainFragmentShader = @"#version 330
in vec4 fragColor;
out vec4 finalColor;
void main()
{
    finalColor = fragColor;
}";

    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly Log _log;
    /// <summary>How many <see cref="MeshFacing"/> stand-ins one pass may make.</summary>
    private const int CutsPerPass = 4;

    private readonly List<int> _order = new();
    /// <summary>The commands lying wholly behind a pass's <see cref="FlatBackdrop"/>.</summary>
    private readonly List<int> _behind = new();
    /// <summary>By command index, the mesh <see cref="Order"/> chose for it (itself or a coarser stand-in).</summary>
    private Mesh?[] _chosen = Array.Empty<Mesh?>();
    private readonly List<(int queue, float depth, int index)> _keyed = new();
    /// <summary>The programs by <see cref="Variant"/>: with a picture or without, with fog or without.</summary>
    private readonly Program?[] _programs = new Program?[4];
    private bool _failed, _warned2D, _warnedDepth;

    /// <summary>One compiled shader with its uniforms, and what of them this pass has set already.</summary>
    private sealed class Program(Raylib_cs.Shader shader)
    {
        public readonly Raylib_cs.Shader Shader = shader;
        public readonly int Mvp = Raylib.GetShaderLocation(shader, "mvp"), Normal = Raylib.GetShaderLocation(shader, "matNormal"),
            Color = Raylib.GetShaderLocation(shader, "colDiffuse"), Uv = Raylib.GetShaderLocation(shader, "uvTransform"),
            Lit = Raylib.GetShaderLocation(shader, "lit"), Ambient = Raylib.GetShaderLocation(shader, "ambient"),
            ToLight = Raylib.GetShaderLocation(shader, "toLight"), LightColor = Raylib.GetShaderLocation(shader, "lightColor"),
            ModelView = Raylib.GetShaderLocation(shader, "modelView"), FogParams = Raylib.GetShaderLocation(shader, "fogParams"),
            FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        public bool PassSet;
        public ShaderBlend? Blend;
        public float? LitSet;

        public void Reset()
        {
            PassSet = false;
            Blend = null;
            LitSet = null;
        }
    }

    /// <summary>Mesh draws made and triangles sent since the start: on a software rasteriser every triangle costs its setup on the drawing thread.</summary>
    public long Draws { get; private set; }
    public long Triangles { get; private set; }

    public MeshPainter(MeshCache meshes, TextureCache textures, Log log)
    {
        _meshes = meshes;
        _textures = textures;
        _log = log;
    }

    /// <summary>Clears depth only, inside the scissor, for a camera that draws over another's picture.</summary>
    public void ClearDepth(bool keepStencil)
    {
        if (BufferClear.Depth(keepStencil) || _warnedDepth) return;
        _log.Warning("Depth can't be cleared on its own here; meshes may hide behind an earlier camera's");
        _warnedDepth = true;
    }

    /// <summary>Notes once that a perspective pass holds flat commands, which only orthographic passes draw.</summary>
    public void WarnFlatInPerspective()
    {
        if (_warned2D) return;
        _warned2D = true;
        _log.Warning("Sprites, shapes and texts in a perspective camera's pass are not drawn; give them an orthographic camera");
    }

    /// <summary>
    /// Draws the mesh commands among <paramref name="commands"/>[<paramref name="start"/>..<paramref name="end"/>)
    /// into the viewport (pixels from the bottom-left) of a target of <paramref name="targetWidth"/> by
    /// <paramref name="targetHeight"/>. With <paramref name="sortSeeThrough"/> the opaque ones go first and the
    /// see-through ones follow, farthest first; otherwise they keep the commands' order, as in a 2D pass.
    /// The pass's fog covers them by their depth along the view; additive ones fade to black, not to the
    /// fog's colour, since they only ever add light.
    /// </summary>
    /// <param name="under">For a pass into the window: the screen's panels drawn later, under which a mesh wholly hidden is left out.</param>
    /// <param name="part">For a pass drawn in two parts: which of its meshes stand (kept in a picture of their own) and whether this draw makes the moving rest.</param>
    public void Draw(CameraPass pass, List<DrawCommand> commands, int start, int end, (int x, int y, int w, int h) viewport,
        int targetWidth, int targetHeight, bool sortSeeThrough, double now, OcclusionMask? under = null, MeshPart part = default)
    {
        bool fog = pass.Fog.Enabled;
        if (!Load(fog)) return;
        var view = pass.View;
        float aspect = viewport.w / (float)viewport.h;
        var viewProjection = view * pass.Projection(aspect);
        Order(commands, start, end, view, sortSeeThrough, pass, aspect, viewport.h);
        if (under is { Active: true } && pass.Orthographic)
        {
            int kept = 0;
            for (int k = 0; k < _order.Count; k++)
                if (!Hidden(commands[_order[k]], viewProjection, viewport, targetHeight, under)) _order[kept++] = _order[k];
            _order.RemoveRange(kept, _order.Count - kept);
        }
        // A lawn filling the view behind everything else is painted by a clear in its colour (whose depth the
        // pass has just cleared); what lies wholly behind it was hidden by it anyway.
        // Drawn in two parts, the standing part makes that clear when the lawn stands; the moving part then
        // leaves out what lies behind it as well.
        if (sortSeeThrough && (pass.ClearColor || pass.ClearDepth) && FlatBackdrop.Find(pass, aspect, commands, _order, _behind) is var backdrop and >= 0
            && (part.Standing is not { } standing ? BufferClear.Colour(commands[backdrop].Color.ToRaylib())
                : standing[backdrop] && (part.Moving || BufferClear.Colour(commands[backdrop].Color.ToRaylib()))))
        {
            int kept = 0;
            for (int k = 0; k < _order.Count; k++)
                if (_order[k] != backdrop && !_behind.Contains(_order[k])) _order[kept++] = _order[k];
            _order.RemoveRange(kept, _order.Count - kept);
        }
        if (part.Standing is { } stands)
        {
            int kept = 0;
            for (int k = 0; k < _order.Count; k++)
                if (stands[_order[k]] != part.Moving) _order[kept++] = _order[k];
            _order.RemoveRange(kept, _order.Count - kept);
        }
        if (_order.Count == 0)
        {
            Array.Clear(_chosen, start, end - start);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.x, viewport.y, viewport.w, viewport.h);
        Rlgl.EnableDepthTest();
        ShaderBlend? blend = null;
        var fogParams = fog ? new Vector4((int)pass.Fog.Mode, pass.Fog.Start, pass.Fog.End, pass.Fog.Density) : Vector4.Zero;
        // What is the same for every mesh of the pass is set once per shader: each change of state is
        // checked again by the driver at the next draw, and a pass may draw a hundred meshes.
        foreach (var p in _programs) p?.Reset();
        Program? program = null;
        bool? culled = null;
        foreach (int i in _order)
        {
            var c = commands[i];
            var material = c.Material!;
            if (_meshes.Get(_chosen[i]!, now) is not { } gpu || c.SubMesh >= gpu.SubCount.Length || gpu.SubCount[c.SubMesh] == 0) continue;
            var picture = c.Texture != null ? _textures.Get(c.Texture, now) : null;
            var wanted = _programs[Variant(picture != null, fog)]!;
            if (wanted != program)
            {
                program = wanted;
                Rlgl.EnableShader(program.Shader.Id);
                if (!program.PassSet)
                {
                    SetLights(program, pass);
                    if (fog) Vec4(program.FogParams, fogParams);
                    program.PassSet = true;
                }
            }
            var sb = material.shader.blend;
            if (sb != blend)
            {
                SetBlend(sb);
                blend = sb;
            }
            if (fog && sb != program.Blend)
            {
                var fogColor = sb == ShaderBlend.Additive ? Vector3.Zero : new Vector3(pass.Fog.Color.r, pass.Fog.Color.g, pass.Fog.Color.b);
                Rlgl.SetUniform(program.FogColor, &fogColor, (int)ShaderUniformDataType.Vec3, 1);
                program.Blend = sb;
            }
            bool cull = !(material.doubleSided || material.shader.cullOff);
            if (cull != culled)
            {
                if (cull) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
                culled = cull;
            }

            Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(c.World * viewProjection));
            if (fog) Rlgl.SetUniformMatrix(program.ModelView, Matrix4x4.Transpose(c.World * view));
            // Normals go through the inverse transpose, so that a stretched object still shades right.
            Matrix4x4.Invert(c.World, out var inverse);
            Rlgl.SetUniformMatrix(program.Normal, inverse);
            Vec4(program.Color, new Vector4(c.Color.r, c.Color.g, c.Color.b, c.Color.a));
            float lit = material.shader.lit ? 1 : 0;
            if (lit != program.LitSet)
            {
                Rlgl.SetUniform(program.Lit, &lit, (int)ShaderUniformDataType.Float, 1);
                program.LitSet = lit;
            }
            if (picture is { } t)
            {
                Vec4(program.Uv, new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y));
                // Bound for every mesh: uploading a picture on first use leaves none bound.
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(t.Id);
            }
            Rlgl.EnableVertexArray(gpu.Vao);
            Rlgl.DrawVertexArrayElements(gpu.SubStart[c.SubMesh], gpu.SubCount[c.SubMesh], null);
            Draws++;
            Triangles += gpu.SubCount[c.SubMesh] / 3;
        }
        // Nothing of this frame's meshes is held on to past it.
        Array.Clear(_chosen, start, end - start);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private void Order(List<DrawCommand> commands, int start, int end, Matrix4x4 view, bool sortSeeThrough, CameraPass pass, float aspect, int viewportHeight)
    {
        _order.Clear();
        _keyed.Clear();
        int cutsLeft = CutsPerPass;
        if (_chosen.Length < end) Array.Resize(ref _chosen, Math.Max(end, _chosen.Length * 2));
        for (int i = start; i < end; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Mesh || c.Mesh == null || c.Material == null) continue;
            var toView = c.World * view;
            if (!pass.MayShow(c.Mesh.bounds, toView, aspect)) continue;
            var inView = c.Mesh.bounds.Transformed(toView);
            var chosen = c.Mesh.coarser == null ? c.Mesh : c.Mesh.ForPixelsAcross(pass.PixelsAcross(inView, viewportHeight));
            // Back faces the rasteriser would cull are left out before they are sent, where the mesh asks.
            // A camera gliding past a board of toys would have every one cut afresh in each frame, each cut
            // a walk over its triangles and an upload: a few a pass, the others sent whole meanwhile.
            if (chosen.facingOnly && !(c.Material.doubleSided || c.Material.shader.cullOff)) chosen = MeshFacing.For(chosen, c.World, pass, ref cutsLeft);
            _chosen[i] = chosen;
            if (!sortSeeThrough) _order.Add(i);
            else _keyed.Add((c.Material.renderQueue, RenderQueue.SortDepth(c.Material, inView), i));
        }
        if (!sortSeeThrough) return;
        _keyed.Sort(RenderQueue.Compare);
        // Within a queue the additive meshes (glows, sparkles) come after the blended ones: a blended mesh
        // drawn after an additive one in the same pass showed nothing here (the egg's paper vanished
        // behind its twinkles), and light that only adds looks the same drawn last.
        for (int k = 0; k < _keyed.Count;)
        {
            int queue = _keyed[k].queue, next = k;
            while (next < _keyed.Count && _keyed[next].queue == queue) next++;
            for (int j = k; j < next; j++) if (!Additive(commands[_keyed[j].index])) _order.Add(_keyed[j].index);
            for (int j = k; j < next; j++) if (Additive(commands[_keyed[j].index])) _order.Add(_keyed[j].index);
            k = next;
        }
    }

    /// <summary>
    /// Whether a mesh's box, seen through an orthographic camera, falls wholly inside a panel of the screen
    /// painted later. Its corners are projected as the rasteriser will, then rounded outward a pixel.
    /// </summary>
    private static bool Hidden(in DrawCommand c, Matrix4x4 viewProjection, (int x, int y, int w, int h) viewport, int targetHeight, OcclusionMask under)
    {
        var b = c.Mesh!.bounds;
        var toClip = c.World * viewProjection;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var clip = Vector4.Transform(new Vector4(b.Corner(k), 1), toClip);
            if (clip.W <= 0) return false;
            float nx = clip.X / clip.W, ny = clip.Y / clip.W;
            x0 = MathF.Min(x0, nx); x1 = MathF.Max(x1, nx);
            y0 = MathF.Min(y0, ny); y1 = MathF.Max(y1, ny);
        }
        // Normalised device coordinates to window pixels from the top-left (GL counts the viewport from the bottom).
        int top = targetHeight - viewport.y - viewport.h;
        int left = (int)MathF.Floor(viewport.x + (x0 + 1) / 2 * viewport.w) - 1, right = (int)MathF.Ceiling(viewport.x + (x1 + 1) / 2 * viewport.w) + 1;
        int upper = (int)MathF.Floor(top + (1 - y1) / 2 * viewport.h) - 1, lower = (int)MathF.Ceiling(top + (1 - y0) / 2 * viewport.h) + 1;
        return under.Hides(new RectInt(left, upper, right - left, lower - upper));
    }

    private static bool Additive(in DrawCommand c) => c.Material!.shader.blend == ShaderBlend.Additive;

    private static void SetBlend(ShaderBlend blend)
    {
        switch (blend)
        {
            case ShaderBlend.Opaque:
                // Written as it is: an opaque material's alpha does not let the picture behind through.
                // Blending off says so to the rasteriser, which then skips reading what it covers.
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
                break;
            case ShaderBlend.Transparent:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                Rlgl.DisableDepthMask();
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Additive);
                Rlgl.DisableDepthMask();
                break;
        }
    }

    private static void SetLights(Program program, CameraPass pass)
    {
        var ambient = new Vector3(pass.Ambient.r, pass.Ambient.g, pass.Ambient.b);
        Rlgl.SetUniform(program.Ambient, &ambient, (int)ShaderUniformDataType.Vec3, 1);
        var to = stackalloc Vector3[CameraPass.MaxLights];
        var colors = stackalloc Vector3[CameraPass.MaxLights];
        for (int i = 0; i < CameraPass.MaxLights; i++)
        {
            if (i >= pass.Lights.Count) { to[i] = Vector3.Zero; colors[i] = Vector3.Zero; continue; }
            var l = pass.Lights[i];
            to[i] = l.Direction == Vector3.Zero ? Vector3.Zero : -Vector3.Normalize(l.Direction);
            colors[i] = new Vector3(l.Color.r, l.Color.g, l.Color.b);
        }
        Rlgl.SetUniform(program.ToLight, to, (int)ShaderUniformDataType.Vec3, CameraPass.MaxLights);
        Rlgl.SetUniform(program.LightColor, colors, (int)ShaderUniformDataType.Vec3, CameraPass.MaxLights);
    }

    private static void Vec4(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    private static int Variant(bool picture, bool fog) => (picture ? 1 : 0) | (fog ? 2 : 0);

    /// <summary>
    /// The shaders a pass needs, compiled on first use; raylib hands back its default shader when compiling
    /// fails. All come from one vertex shader, so that a mesh with a picture and one without light and fog
    /// alike. Fog is compiled in only for passes that have it: without, every vertex and every pixel of a
    /// picture is spared its fog sum and the rasteriser one value to spread, and the pixels are the same.
    /// </summary>
    private bool Load(bool fog)
    {
        if (_failed) return false;
        for (int picture = 0; picture < 2; picture++)
        {
            int v = Variant(picture == 1, fog);
            if (_programs[v] != null) continue;
            string header = "#version 330\n" + (fog ? "#define FOG\n" : "");
            _programs[v] = picture == 1 ? Compile(header, header + FragmentShader) : Compile(header + "#define PLAIN\n", PlainFragmentShader);
            if (_programs[v] != null) continue;
            _failed = true;
            _log.Error("The mesh shader did not compile; meshes are not drawn");
            Dispose();
            return false;
        }
        return true;
    }

    private static Program? Compile(string header, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(header + VertexShader, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new Program(shader);
    }

    public void Dispose()
    {
        for (int i = 0; i < _programs.Length; i++)
        {
            if (_programs[i] is { } p) Raylib.UnloadShader(p.Shader);
            _programs[i] = null;
        }
    }
}

/// <summary>
/// Which meshes of a pass one draw makes: all of them (the default), only the <see cref="Standing"/> ones,
/// or with <see cref="Moving"/> only the others, over the standing ones' kept picture and depth.
/// </summary>
internal readonly record struct MeshPart(bool[]? Standing, bool Moving);

namespace Engine;

/// <summary>How a material's pixels combine with what is already drawn.</summary>
public enum ShaderBlend { Opaque, Transparent, Additive }

/// <summary>
/// One of the backend's fixed ways of drawing a mesh, found by name with <see cref="Material.FindShader"/>.
/// Every one multiplies the material's colour, its texture and the mesh's vertex colours.
/// </summary>
public sealed class Shader
{
    private Shader(string name, bool lit, ShaderBlend blend, bool textured, bool cullOff, string colorProperty = "_Color")
    {
        this.name = name;
        this.colorProperty = colorProperty;
        this.lit = lit;
        this.blend = blend;
        this.textured = textured;
        this.cullOff = cullOff;
    }

    public string name { get; }
    /// <summary>Shaded by the pass's lights (Lambert) instead of drawn at full colour.</summary>
    public bool lit { get; }
    public ShaderBlend blend { get; }
    /// <summary>Whether the material's texture is sampled; "Unlit/Color" ignores it.</summary>
    public bool textured { get; }
    /// <summary>Draws both sides of every triangle whatever the material says.</summary>
    public bool cullOff { get; }
    /// <summary>
    /// The name under which a material of this shader offers its colour: "_Color", except for the
    /// additive particles, which call it "_TintColor".
    /// </summary>
    public string colorProperty { get; }

    /// <summary>Opaque shaders draw first; see-through ones after them, farthest first.</summary>
    public int renderQueue => blend == ShaderBlend.Opaque ? 2000 : 3000;

    internal static readonly IReadOnlyList<Shader> All = new[]
    {
        new Shader("Standard", lit: true, ShaderBlend.Opaque, textured: true, cullOff: false),
        new Shader("Unlit/Color", lit: false, ShaderBlend.Opaque, textured: false, cullOff: false),
        new Shader("Unlit/Texture", lit: false, ShaderBlend.Opaque, textured: true, cullOff: false),
        new Shader("Unlit/Transparent", lit: false, ShaderBlend.Transparent, textured: true, cullOff: false),
        new Shader("Particles/Additive", lit: false, ShaderBlend.Additive, textured: true, cullOff: true, colorProperty: "_TintColor"),
        new Shader("Sprites/Default", lit: false, ShaderBlend.Transparent, textured: true, cullOff: true),
        // See-through twins of the opaque colour shaders, found as "Transparent/" + name by whatever fades a mesh out.
        new Shader("Transparent/Standard", lit: true, ShaderBlend.Transparent, textured: true, cullOff: false),
        new Shader("Transparent/Unlit/Color", lit: false, ShaderBlend.Transparent, textured: false, cullOff: false),
    };

    public override string ToString() => name;
}

using System.Collections;
using System.Collections.Concurrent;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Fades materials out from before the object's first frame: after <see cref="waitTime"/> it swaps each
/// material's shader for its see-through twin (an opaque shader would ignore the alpha), lowers the
/// colour's alpha from 1 over <see cref="fadeTime"/> seconds and then sends "FadeCompleted" to its own
/// object, where no one needs to answer.
/// </summary>
public sealed class Fade : Component
{
    public const string ColorProperty = "_Color";

    /// <summary>The materials to fade; empty takes this renderer's own copies of its materials.</summary>
    public List<Material> materials = new();
    public float waitTime;
    public float fadeTime = 4;
    public bool replaceShaders = true;

    /// <summary>
    /// Shader to see-through twin, or to null where there is none, shared by every fade of the run.
    /// Concurrent because test hosts run side by side on several threads; the app itself only reads and
    /// writes it on its main thread.
    /// </summary>
    public static readonly ConcurrentDictionary<Shader, Shader?> replacementShaders = new();

    /// <summary>
    /// The see-through twin "Transparent/" + name of a shader ("Mobile/" dropped from the name first),
    /// or null when there is none or the shader is see-through already. Answers are kept for the run.
    /// </summary>
    public static Shader? GetReplacementFor(Shader shader)
    {
        if (replacementShaders.TryGetValue(shader, out var known)) return known;
        string name = shader.name.StartsWith("Mobile/", StringComparison.Ordinal) ? shader.name["Mobile/".Length..] : shader.name;
        var found = name.StartsWith("Transparent/", StringComparison.Ordinal) ? null : Material.FindShader("Transparent/" + name);
        replacementShaders[shader] = found;
        return found;
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (materials == null || materials.Count == 0)
        {
            var own = GetComponent<MeshRenderer>()?.OwnMaterials() ?? Array.Empty<Material?>();
            materials = own.OfType<Material>().ToList();
        }
        if (waitTime > 0) yield return new WaitForSeconds(waitTime);
        if (replaceShaders)
            foreach (var m in materials)
                if (GetReplacementFor(m.shader) is { } twin) m.shader = twin;
        if (materials.Any(m => !m.HasProperty(ColorProperty)))
        {
            Log.Error("Material does not have a color property '_Color' so it cannot be faded.");
            yield break;
        }
        float t = 0;
        while (t < fadeTime)
        {
            float alpha = 1 - t / fadeTime;
            foreach (var m in materials) m.color = m.color.WithAlpha(alpha);
            yield return null;
            t += Time.deltaTime;
        }
        SendMessage("FadeCompleted", null, requireReceiver: false);
    }
}

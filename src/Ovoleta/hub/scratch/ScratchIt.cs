using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// A scratch cover of wrapping paper over the egg: the finger (or the mouse) clears the picture under
/// it with a square brush, and <see cref="ScratchCompleted"/> measures how much alpha is gone. The
/// picture is uploaded and measured at most <see cref="refreshRate"/> times a second. Picture points
/// are pixels from the picture's bottom-left, as texture coordinates run.
/// </summary>
public sealed class ScratchIt : Component
{
    public List<Texture> eggPapersTextures = new();
    public bool interpolateMovement = true;
    public int brushSize = 30;
    public RefreshRate refreshRate = RefreshRate._30_FPS;
    public int maxCycleByInterpolation = 100;
    public int alphaCheckPrecision = 5;
    public GameObject? Effect;
    public int Mask = Physics3D.DefaultRaycastLayers;
    public List<AudioClip> Clips = new();

    private float scratchCompleted;
    private Texture? tex;
    private float timer;
    private Vector2 oldPosition;
    private Texture? current;
    // Picture rows (from the top) that stamps cleared since the last upload; empty when from > to.
    private int dirtyFrom = int.MaxValue, dirtyTo = -1;

    /// <summary>The completion measure: about 0 untouched, 1 with 35% of the sampled alpha cleared.</summary>
    public float ScratchCompleted => scratchCompleted;

    /// <summary>The picture the cover shows and the brush clears, once prepared.</summary>
    public Texture? Picture => tex;

    public bool IsPrepared => tex != null;

    private MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    protected override void Start()
    {
        var material = Renderer?.sharedMaterial;
        if (material != null && eggPapersTextures.Count > 0)
        {
            int egg = Settings.GetInt(RayCastEgg.EggIndexKey);
            // An egg number below 1 in scene data gives a negative index; it still gets a paper.
            material.mainTexture = eggPapersTextures[((egg % 24) + 24) % 24 % eggPapersTextures.Count];
        }
        StartCoroutine(Prepare());
    }

    private IEnumerator Prepare()
    {
        yield return new WaitForSeconds(0.5f);
        oldPosition = Vector2.Zero;
        timer = 0;
        current = Renderer?.sharedMaterial?.mainTexture;
        ResetCovering();
    }

    /// <summary>Makes the writable copy of the source picture, shows and uploads it, and measures it.</summary>
    public void ResetCovering()
    {
        var material = Renderer?.sharedMaterial;
        if (current == null || material == null) return;
        tex = new Texture(current.width, current.height, current.name + " (scratch)") { filterMode = current.filterMode };
        current.Pixels.CopyTo(tex.Pixels, 0);
        material.mainTexture = tex;
        tex.Apply();
        Measure();
    }

    /// <summary>(1 − sampled alpha / full alpha) / 0.35, sampling every <see cref="alphaCheckPrecision"/>-th pixel.</summary>
    public void Measure()
    {
        if (tex == null) return;
        var p = tex.Pixels;
        long count = tex.width * (long)tex.height;
        int step = Math.Max(1, alphaCheckPrecision);
        float sum = 0;
        for (long i = 0; i < count; i += step) sum += p[i * 4 + 3];
        float full = count * 255 / step;
        scratchCompleted = (1 - sum / full) / 0.35f;
    }

    protected override void Update()
    {
        if (CloseToturials.IsShowing(Host)) return;
        timer += Time.deltaTime;
        float interval = 1f / (int)refreshRate;
        if (Input.touchCount > 0)
        {
            if (timer > interval)
                for (int i = 0; i < Input.touchCount; i++) TouchAt(new Vector3(Input.GetTouch(i).position, 0));
        }
        else if (HubPointer.Held(Input)) MouseAt(Input.mousePosition, interval);
        else
        {
            Effect?.SetActive(false);
            var source = GetComponent<AudioSource>();
            if (source != null && source.isPlaying && source.clip != null && Clips.Contains(source.clip)) source.Stop();
        }
    }

    private void MouseAt(Vector3 screen, float interval)
    {
        if (!Hit(screen, out var point, out var world)) return;
        ShowEffect(world);
        if (!interpolateMovement) scratch(point);
        if (timer <= interval) return;
        if (interpolateMovement) scratch(point);
        Upload();
        timer = 0;
        PlayScratchSound();
    }

    private void TouchAt(Vector3 screen)
    {
        if (!Hit(screen, out var point, out var world)) return;
        ShowEffect(world);
        scratch(point);
        PlayScratchSound();
        Upload();
        timer = 0;
    }

    /// <summary>
    /// Measures and uploads the rows the stamps cleared, and nothing while the finger rests or rubs
    /// what is already bare: the upload is the costly part of a frame.
    /// </summary>
    private void Upload()
    {
        if (dirtyFrom > dirtyTo) return;
        Measure();
        tex!.ApplyRows(dirtyFrom, dirtyTo - dirtyFrom + 1);
        dirtyFrom = int.MaxValue;
        dirtyTo = -1;
    }

    /// <summary>The picture point under a screen point, when the nearest thing there is this cover.</summary>
    private bool Hit(Vector3 screen, out Vector2 point, out Vector3 world)
    {
        point = default;
        world = default;
        if (tex == null || Camera.Main(Host) is not { } cam) return false;
        var ray = cam.ScreenPointToRay(screen);
        if (!Physics3D.For(Host).Raycast(ray, out var hit, float.PositiveInfinity, Mask) || hit.collider.gameObject != gameObject) return false;
        if (!MeshRaycast.TextureCoord(hit, ray, out var uv)) return false;
        point = new Vector2(uv.X * tex.width, uv.Y * tex.height);
        world = hit.point;
        return true;
    }

    private void ShowEffect(Vector3 at)
    {
        if (Effect == null) return;
        Effect.SetActive(true);
        Effect.transform.position = at;
    }

    private void PlayScratchSound()
    {
        var source = GetComponent<AudioSource>();
        if (Clips.Count == 0 || source == null || source.isPlaying) return;
        source.clip = Clips[Random.Range(0, Clips.Count)];
        source.Play();
    }

    /// <summary>A stroke from the last point to <paramref name="p"/>, or a stamp at <paramref name="p"/>.</summary>
    public void scratch(Vector2 p)
    {
        if (tex == null) return;
        if (!interpolateMovement)
        {
            Stamp(p);
            return;
        }
        if (HubPointer.Down(Input)) oldPosition = p;
        var start = oldPosition;
        float d = Vector2.Distance(start, p);
        var dir = d > 0 ? (p - start) / d : Vector2.Zero;
        if (d > maxCycleByInterpolation)
        {
            oldPosition = p;
            return;
        }
        var c = start;
        int counter = 0;
        while (Vector2.Distance(c, p) > 2)
        {
            oldPosition = p;
            Stamp(c);
            c += dir;
            if (++counter > maxCycleByInterpolation) break;
        }
    }

    /// <summary>The form that nothing in the app calls: x and y truncated to whole pixels.</summary>
    public void scratch(Vector3 p) => scratch(new Vector2((int)p.X, (int)p.Y));

    /// <summary>Clears the brush's square whose lower-left corner is <paramref name="p"/> less half the brush, clipped to the picture.</summary>
    private void Stamp(Vector2 p)
    {
        var t = tex!;
        int h = brushSize / 2;
        int x0 = (int)(p.X - h), y0 = (int)(p.Y - h);
        int xa = Math.Max(0, x0), xb = Math.Min(t.width, x0 + brushSize);
        int ya = Math.Max(0, y0), yb = Math.Min(t.height, y0 + brushSize);
        if (xb <= xa || yb <= ya) return;
        var px = t.Pixels;
        for (int y = ya; y < yb; y++)
        {
            // Rows of the picture run from its top; picture points from its bottom.
            int top = t.height - 1 - y;
            var span = px.AsSpan((top * t.width + xa) * 4, (xb - xa) * 4);
            if (!span.ContainsAnyExcept((byte)0)) continue;
            span.Clear();
            dirtyFrom = Math.Min(dirtyFrom, top);
            dirtyTo = Math.Max(dirtyTo, top);
        }
    }
}

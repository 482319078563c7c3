using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Which way a car's front points.</summary>
public enum Orientype { None = 0, Up = 1, Right = 2, Down = 3, Left = 4 }

/// <summary>
/// The car that stands for one block: it follows its block, carries the little driver who idles, waves
/// and answers the others by himself, the sound and effect objects the block switches, and the marker
/// plane whose collider takes the taps.
/// </summary>
public sealed partial class CarView : Component
{
    public const float CUSTOM_PERCENTS_LIMIT_LEFT = 0.55f, CUSTOM_PERCENTS_LIMIT_RIGHT = 0.88f;
    public const float DEFAULT_PERCENTS_LIMIT_LEFT = 0.11f, DEFUALT_PERCENTS_LIMIT_RIGHT = 0.22f;

    public GameObject? mainBlockEffect;
    public GameObject? startObject, moveObject, stopObject, hornObject;
    public AudioSource? moveSound;
    public List<OffsetView> offsetsView = new();
    public Vector3 offsetVector;
    public Orientype orientype;
    public string moveFrontAnimName = "", moveBackAnimName = "";
    public Block? block;
    public Transform? baby;
    public Renderer? planeView;
    public List<string> idleAnims = new(), moveAnims = new(), interactionAnimsStart = new(), interactionAnimsReply = new(), exitAnims = new();
    public string currAnimName = "";
    public GameObject? splashAquascooterEffect;
    public bool isCarEnabled = true;
    public Vector3 vec3;
    public int _i;
    public float _f;
    public float _idleTime;
    public float _idleValue;
    public float _percentsLimitLeft, _percentsLimitRight;
    public float _zPos;
    public AnimationClip? _tmpAnimClip;

    /// <summary>The driver's animation player, if any.</summary>
    public Animation? Player => baby != null && !baby.gameObject.IsDestroyed ? baby.gameObject.GetComponent<Animation>() : null;

    protected override void Awake() => _zPos = transform.position.Z;

    protected override void Update()
    {
        if (block == null || block.IsDestroyed)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        SetOffsetView();
        if (!isCarEnabled) Constructor.instance?.EnableCarView(this, true);
        if (Player is not { } player) return;
        var source = gameObject.GetComponent<AudioSource>();
        var grid = Grid.instance;
        if (source is { enabled: true } && grid != null)
        {
            if (source.clip == grid.babiesBgAudioClip && source.clip != null) source.volume = 0.5f;
            else if (source.clip != null && (source.clip == grid.snowImpactAudioClip || source.clip == grid.splashAudioClip)) source.volume = 1;
        }
        if (grid?.state == Grid.STATE.Finished) return;
        if (player.isPlaying && !(IsPlayingAnims(idleAnims) && Time.time - _idleTime > _idleValue)) return;
        Draw(player, source, grid);
    }

    /// <summary>The driver's own choice of what to play next: an interaction, a reply or an idle.</summary>
    private void Draw(Animation player, AudioSource? source, Grid? grid)
    {
        _tmpAnimClip = currAnimName.Length > 0 ? player.GetClip(currAnimName) : null;
        bool oneShot = _tmpAnimClip != null && _tmpAnimClip.wrapMode is not (WrapMode.Default or WrapMode.Loop);
        (_percentsLimitLeft, _percentsLimitRight) = oneShot
            ? (CUSTOM_PERCENTS_LIMIT_LEFT, CUSTOM_PERCENTS_LIMIT_RIGHT)
            : (DEFAULT_PERCENTS_LIMIT_LEFT, DEFUALT_PERCENTS_LIMIT_RIGHT);
        float u = Random.Range(0f, 1f);
        if (u < _percentsLimitLeft)
        {
            if (CrossFadeRandomAnim(interactionAnimsStart))
            {
                StartCoroutine(SummerSplashAudio(2.1f));
                StartCoroutine(WinterSnowImpactAudio(1.1f));
                return;
            }
        }
        else if (u < _percentsLimitRight)
        {
            CrossFadeRandomAnim(interactionAnimsReply);
            return;
        }
        if (source is { enabled: true } && grid?.babiesBgAudioClip is { } babble && source.clip != babble && !source.isPlaying)
        {
            source.Stop();
            source.clip = babble;
            source.loop = true;
            source.Play();
        }
        CrossFadeRandomAnim(idleAnims);
        _idleTime = Time.time;
        _idleValue = 3.11f + 5.17f * Random.Range(0f, 1f);
    }

    /// <summary>Puts the car on its block: mapped onto the cars' board, or by the offset of its row or lane.</summary>
    public void SetOffsetView()
    {
        if (block == null || block.IsDestroyed || Grid.instance is not { } g) return;
        var p = block.transform.position;
        if (g.isAutoCarViewOffset && g.upperLeftPoint != null && g.lowerRightPoint != null && g.cornerTopLeft != null && g.cornerBottomRight != null)
        {
            var ul = g.upperLeftPoint.position;
            var lr = g.lowerRightPoint.position;
            var ctl = g.cornerTopLeft.position;
            var cbr = g.cornerBottomRight.position;
            float x = ctl.X + (p.X - ul.X) / (lr.X - ul.X) * (cbr.X - ctl.X) + offsetVector.X;
            float y = cbr.Y + (p.Y - lr.Y) / (ul.Y - lr.Y) * (ctl.Y - cbr.Y) + offsetVector.Y;
            transform.position = new Vector3(x, y, _zPos);
            return;
        }
        if (ChooseOffset(offsetsView, block, g.cols) is { } entry) transform.position = p + entry.offsetVec3;
    }

    /// <summary>
    /// The offset of a block: entry 0 for the target car, the entry of its row for a horizontal block,
    /// and the entry whose key is nearest its y for a vertical one (the first of equals); null when the
    /// list has no such entry.
    /// </summary>
    public static OffsetView? ChooseOffset(IReadOnlyList<OffsetView> offsets, Block block, int cols)
    {
        if (offsets.Count == 0) return null;
        if (block.isMain) return offsets[0];
        if (block.direction == Block.DIRECTION.Horizontal)
        {
            int row = block.ij.Count > 0 && cols > 0 ? block.ij[0] / cols : 0;
            return row >= 0 && row < offsets.Count ? offsets[row] : null;
        }
        float y = block.transform.position.Y;
        OffsetView? best = null;
        foreach (var o in offsets)
            if (best == null || MathF.Abs(o.key - y) < MathF.Abs(best.key - y)) best = o;
        return best;
    }

    public bool IsPlayingAnims(List<string>? names)
    {
        if (Player is not { } player || names == null || names.Count == 0) return false;
        foreach (var n in names)
            if (player.IsPlaying(n))
            {
                currAnimName = n;
                return true;
            }
        return false;
    }

    /// <summary>Draws a name of the list: never the last one again when the list has three names or more.</summary>
    private bool DrawName(List<string>? names)
    {
        if (Player == null || names == null || names.Count == 0) return false;
        string name = names[Random.Range(0, names.Count)];
        while (name == currAnimName && names.Count > 2) name = names[Random.Range(0, names.Count)];
        currAnimName = name;
        return true;
    }

    public bool PlayRandomAnim(List<string>? names)
    {
        if (!DrawName(names)) return false;
        Player!.Play(currAnimName);
        return true;
    }

    public bool CrossFadeRandomAnim(List<string>? names)
    {
        if (!DrawName(names)) return false;
        float fade = Seasons.instance?.crossFadeAnimation ?? 0.57f;
        if (exitAnims.Contains(currAnimName)) Player!.CrossFade(currAnimName, fade);
        else Player!.CrossFadeQueued(currAnimName, fade);
        return true;
    }

    public bool BlendRandomAnim(List<string>? names)
    {
        if (!DrawName(names)) return false;
        Player!.Blend(currAnimName);
        return true;
    }

    public IEnumerator SummerSplashAudio(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SeasonSound(Seasons.SUMMER, Grid.instance?.splashAudioClip);
    }

    public IEnumerator WinterSnowImpactAudio(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SeasonSound(Seasons.WINTER, Grid.instance?.snowImpactAudioClip);
    }

    private void SeasonSound(string season, AudioClip? clip)
    {
        if (gameObject.GetComponent<AudioSource>() is not { enabled: true } source || Seasons.CURRENT_SEASON_STRING != season) return;
        source.Stop();
        source.clip = clip;
        source.loop = false;
        source.Play();
    }
}

/*
 * Each time the object is enabled, a new table is dealt: the size is made even, old cards are
 * destroyed, new ones are laid out, and picture pairs are spread over them at random. A coroutine
 * then fades the cards in, and only at its end does the state become Started, which lets Update
 * count the time. Cards and back images sit in two lists that share one index, so both must be
 * filled and cleared together. Best results live in the settings under keys that contain the table
 * size.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace BrenvikInAppMemory;

/// <summary>
/// The memory table: deals face-down cards in pairs on rows by columns (an odd product becomes even by
/// one row or column more or less), fades them in one by one, times the play and counts the tries, and
/// keeps the best time and the fewest tries per dealt size.
/// </summary>
public sealed class BrenvikMemory : Component
{
    public enum State { None = 0, Started = 1, Finished = 2 }

    public const string TimeKeyPrefix = "InApp_Memory_time_", TriesKeyPrefix = "InApp_Memory_tries_";

    private static BrenvikMemory? _instance;

    public State state;
    public float width = 7;
    public float height = 10;
    public int rows = 4;
    public int cols = 3;
    public Transform? answersRoot;
    /// <summary>
    /// The copy's first child must carry the ButtonAnswer, and that child's own first child the
    /// MeshRenderer of the picture; the layout reaches both by position.
    /// </summary>
    public ObjectTemplate? buttonAnswerTemplate;
    public TextRenderer? timeLabel;
    public TextRenderer? triesLabel;
    public float time;
    public int tries;
    public bool isSolved;
    public ObjectTemplate? effects;
    public TextRenderer? rightAnswerLabel;
    public List<ButtonAnswer> buttonAnswers = new();
    public List<MeshRenderer> backImages = new();
    public List<Texture> backTextures = new();
    /// <summary>Where each picture lies in its texture (scale x, y, offset x, y); none shows the whole texture.</summary>
    public List<Vector4> backRegions = new();
    public List<ButtonAnswer> currentButtons = new();
    public List<int> _tmpList = new();
    public int _i;
    public float _float;
    public int _int;
    public float _size;
    public Material? _mat;
    public GameObject? _go;

    // The labels are rebuilt only when what they show changes.
    private (float time, float best, int tries, int fewest)? _shown;

    public static BrenvikMemory? Instance => _instance;

    protected override void Awake()
    {
        // A second table in the same host destroys its own object, while a live one from another
        // host is simply replaced as the instance.
        if (_instance is { IsDestroyed: false } live && live.Host == Host && live != this)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        buttonAnswers = new List<ButtonAnswer>();
        backImages = new List<MeshRenderer>();
        currentButtons = new List<ButtonAnswer>();
    }

    protected override void OnEnable() => GenerateMemoryTask();

    /// <summary>
    /// Forms the end of the settings keys, such as 4x3, so 3x4 keeps separate bests. The invariant
    /// culture keeps the keys the same under every locale.
    /// </summary>
    public string TableName => rows.ToString(CultureInfo.InvariantCulture) + "x" + cols.ToString(CultureInfo.InvariantCulture);

    public void GenerateMemoryTask()
    {
        state = State.None;
        // Must come first, as it rebuilds the card lists that the rest of the method resets and
        // deals to.
        GenerateTable();
        isSolved = false;
        rightAnswerLabel?.gameObject.SetActive(false);
        currentButtons.Clear();
        foreach (var card in buttonAnswers)
        {
            card.StopAllCoroutines();
            card.CancelInvoke();
            card.transform.localEulerAngles = Vector3.Zero;
            card.status = ButtonAnswer.Status.Closed;
        }
        // A fade left from an earlier deal has to stop here: it walks the list that was just
        // rebuilt, and its end would set the state to Started.
        StopAllCoroutines();
        StartCoroutine(AnimateAlpha());
        // The list holds the indexes of cards without a picture. Each pair number draws two of
        // them at random and removes them, so no card is dealt twice; 12 cards give pairs 0 to 5.
        _tmpList.Clear();
        for (int k = 0; k < buttonAnswers.Count; k++) _tmpList.Add(k);
        for (int p = 0; p < buttonAnswers.Count * 0.5f; p++)
        {
            for (int twice = 0; twice < 2 && _tmpList.Count > 0; twice++)
            {
                int at = Random.Range(0, _tmpList.Count);
                int card = _tmpList[at];
                buttonAnswers[card].pairIndex = p;
                if (backImages[card].OwnMaterials()[0] is { } face && backTextures.Count > 0)
                {
                    // Textures repeat when there are more pairs than textures: with 4 of them,
                    // pair 5 takes texture 1. Regions go by the pair number itself, and a pair
                    // past their end keeps the material's scale and offset.
                    face.mainTexture = backTextures[p % backTextures.Count];
                    if (p < backRegions.Count)
                    {
                        var r = backRegions[p];
                        face.mainTextureScale = new Vector2(r.X, r.Y);
                        face.mainTextureOffset = new Vector2(r.Z, r.W);
                    }
                }
                _tmpList.RemoveAt(at);
            }
        }
        time = 0;
        tries = 0;
    }

    /// <summary>An odd table becomes even by one row or one column more or less, each with an equal chance; the change stays.</summary>
    public void EvenOut()
    {
        if (rows * cols % 2 == 0) return;
        float r1 = Random.value, r2 = Random.value;
        // An odd product means both sides are odd, so changing either by one is enough: 3x3
        // becomes 2x3, 4x3, 3x2 or 3x4.
        if (r1 > 0.5f) rows += r2 > 0.5f ? -1 : 1;
        else cols += r2 > 0.5f ? -1 : 1;
    }

    public void GenerateTable()
    {
        EvenOut();
        // The smaller quotient keeps the cards square and inside the area: 10 / 4 = 2.5 and 7 / 3
        // = 2.33 give 2.33.
        _size = MathF.Min(height / rows, width / cols);
        // The list holds the inner cards, so the parent is destroyed to take the whole copy away,
        // at once, before new ones are made.
        foreach (var card in buttonAnswers)
            if (card.transform.parent is { } root && !root.gameObject.IsDestroyed) Host.DestroyImmediate(root.gameObject);
        buttonAnswers.Clear();
        backImages.Clear();
        if (buttonAnswerTemplate == null || answersRoot == null) return;
        // A table of another shape than the area leaves room on one side; it is shared out on both, so the
        // table stands in the middle of its area rather than in its top-left corner.
        float left = (width - cols * _size) / 2, top = (height - rows * _size) / 2;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                _go = Host.Instantiate(buttonAnswerTemplate);
                _go.name = buttonAnswerTemplate.Name + " " + (c + r * cols + 1).ToString(CultureInfo.InvariantCulture);
                _go.transform.SetParent(answersRoot, false);
                var card = _go.transform.GetChild(0);
                if (card.gameObject.GetComponent<InputController>() is { } touch) touch.cam = Camera.Main(Host);
                _go.transform.localScale = new Vector3(_size, _size, 1);
                // Positions are measured from the middle of the area, rows running downwards. With
                // the default 4x3 table the first card lies at about x = 0 - 3.5 + 1.17 = -2.33
                // and y = 5 - 0.33 - 1.17 = 3.5.
                _go.transform.localPosition = new Vector3(left + c * _size + _size / 2 - width / 2, height / 2 - top - _size / 2 - r * _size, _go.transform.localPosition.Z);
                buttonAnswers.Add(card.gameObject.GetComponent<ButtonAnswer>()!);
                backImages.Add(card.GetChild(0).gameObject.GetComponent<MeshRenderer>()!);
            }
        }
    }

    public IEnumerator AnimateAlpha()
    {
        foreach (var card in buttonAnswers)
        {
            // All cards are hidden and made transparent before the first one appears, so the table
            // starts empty.
            card.gameObject.SetActive(false);
            if (Material(card) is { } m) m.color = m.color with { a = 0 };
        }
        yield return new WaitForSeconds(0.05f);
        foreach (var card in buttonAnswers)
        {
            var m = Material(card);
            // Two steps of 0.5 bring a card to full alpha, each followed by a 0.05 s wait, so 12
            // cards take at least 1.2 s. A card without a material skips the fade and is just
            // shown.
            while (m != null && m.color.a < 1)
            {
                if (!card.gameObject.activeSelf) card.gameObject.SetActive(true);
                m.color = m.color with { a = MathF.Min(1, m.color.a + 0.5f) };
                yield return new WaitForSeconds(0.05f);
            }
            if (m == null) card.gameObject.SetActive(true);
            AudioController.Instance?.PlaySound(MemorySounds.Flip);
        }
        AudioController.Instance?.PlaySound(MemorySounds.Won);
        state = State.Started;
    }

    private static Material? Material(ButtonAnswer card) => card.gameObject.GetComponent<MeshRenderer>()?.OwnMaterials()[0];

    protected override void Update()
    {
        if (state == State.Started) time += Time.deltaTime;
        float best = Settings.GetFloat(TimeKeyPrefix + TableName, -1);
        int fewest = Settings.GetInt(TriesKeyPrefix + TableName, -1);
        // Time is compared in tenths, so the labels are not rebuilt every frame. Nothing has been
        // shown at first, which makes the first comparison differ and fills them.
        var now = (MathF.Round(time, 1), best, tries, fewest);
        if (_shown == now) return;
        _shown = now;
        if (timeLabel != null) timeLabel.text = TimeText(time, best);
        if (triesLabel != null) triesLabel.text = TriesText(tries, fewest);
    }

    /// <summary>
    /// A best of zero or less, such as the -1 Update reads for a missing key, shows as a question
    /// mark.
    /// </summary>
    public static string TimeText(float seconds, float best) =>
        "Time: " + seconds.ToString("N1", CultureInfo.InvariantCulture) + " / Best: " + (best <= 0 ? "?" : best.ToString("N1", CultureInfo.InvariantCulture));

    public static string TriesText(int tries, int fewest) =>
        "Tries: " + tries.ToString(CultureInfo.InvariantCulture) + " / Best: " + (fewest <= 0 ? "?" : fewest.ToString(CultureInfo.InvariantCulture));

    /// <summary>Keeps this table's tries and time where they beat the stored ones, and saves the store.</summary>
    public void StoreBests()
    {
        // A missing key reads as the largest value, so a first result is stored, while an equal
        // one changes nothing. Tries and time are judged apart and may come from different plays.
        if (tries < Settings.GetInt(TriesKeyPrefix + TableName, int.MaxValue)) Settings.SetInt(TriesKeyPrefix + TableName, tries);
        if (time < Settings.GetFloat(TimeKeyPrefix + TableName, float.MaxValue)) Settings.SetFloat(TimeKeyPrefix + TableName, time);
        Settings.Save();
    }

    protected override void OnApplicationQuit() => Settings.Save();

    /// <summary>
    /// Static fields outlast the components, so the instance and the card index are cleared by
    /// hand.
    /// </summary>
    public static void ResetStatics()
    {
        _instance = null;
        ButtonAnswer._index = 0;
    }
}

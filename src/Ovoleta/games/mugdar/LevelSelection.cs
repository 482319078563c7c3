/*
 * Builds the level picker and the coin table, both of which fill lists on the shared
 * RotatingCoinsControl. LevelselectionBuild has its pages create their buttons one after another;
 * each page appends to the controller's levelbtn list, and Reload then numbers the whole list and
 * sets each button's lock. Pressing an open button passes its number to the controller through
 * LoadLevel. CreateUITable works apart from this: in Awake it copies the coin cell and registers
 * each copy's parts, so its controller and template must be assigned before it wakes.
 */
using System.Collections;
using System.Numerics;
using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The level list: twelve pages of level buttons, built one every half second, with page buttons that wrap.</summary>
public sealed class LevelselectionBuild : Component
{
    public const float PageInterval = 0.5f;
    public LevelSelectionButtons[] levelselectionpage = Array.Empty<LevelSelectionButtons>();
    public int currentpage;
    public GameObject? PrevoisButton, NextButton;
    public UiText? PageLabel;
    /// <summary>
    /// Holds the page number last written to the label; -1 matches no real page, so the first
    /// Update writes the text.
    /// </summary>
    private int _labelled = -1;

    protected override void Start()
    {
        if (Find("Coin3d")?.GetComponentInChildren<MeshRenderer>(true) is { } coin3d) coin3d.enabled = false;
        PrevoisButton?.SetActive(false);
        NextButton?.SetActive(true);
        if (levelselectionpage.Length == 0) return;
        // The first page is built at once so there is something to show; the others follow in the
        // coroutine. Which page object is active at this point is left as the scene has it, since
        // Show runs only on a page change.
        levelselectionpage[0].Create();
        StartCoroutine(BuildRest());
    }

    private IEnumerator BuildRest()
    {
        for (int i = 1; i < levelselectionpage.Length; i++)
        {
            // The wait comes before each page, so with twelve pages the last one is created about
            // 5.5 seconds after Start.
            yield return new WaitForSeconds(PageInterval);
            levelselectionpage[i].Create();
        }
    }

    protected override void Update()
    {
        bool previous = currentpage != 0, next = currentpage != levelselectionpage.Length;
        if (PrevoisButton != null && PrevoisButton.activeSelf != previous) PrevoisButton.SetActive(previous);
        if (NextButton != null && NextButton.activeSelf != next) NextButton.SetActive(next);
        if (PageLabel != null && _labelled != currentpage)
        {
            _labelled = currentpage;
            PageLabel.text = (currentpage + 1) + " / " + levelselectionpage.Length;
        }
    }

    public void NextPage()
    {
        // Wraps at the end: with twelve pages, index 11 goes to 0.
        currentpage = currentpage + 1 >= levelselectionpage.Length ? 0 : currentpage + 1;
        Show();
    }

    public void PreviousPage()
    {
        currentpage = currentpage == 0 ? levelselectionpage.Length - 1 : currentpage - 1;
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < levelselectionpage.Length; i++) levelselectionpage[i].gameObject.SetActive(i == currentpage);
    }
}

/// <summary>One page of level buttons in a grid; its buttons join the controller's list in creation order.</summary>
public sealed class LevelSelectionButtons : Component
{
    public int rows = 4, columns = 4;
    public float buttonHeight;
    public ObjectTemplate? template;
    public GameObject? button;
    public RotatingCoinsControl? gamecontrol;

    /// <summary>
    /// Appends to the shared list without clearing it, so call it once per page and in page order;
    /// the level numbers depend on that order.
    /// </summary>
    public void Create()
    {
        if (template == null || gamecontrol == null) return;
        var rect = GetComponent<UiRect>();
        // The null fallback gives height 0 without a UiRect, and Math.Max avoids dividing by zero
        // rows. A 400 high page with 4 rows gives 100, and the grid cells become 50 square.
        buttonHeight = (rect?.size.Y ?? 0) / Math.Max(1, rows);
        if (GetComponent<GridLayout>() is { } grid) grid.cellSize = new Vector2(buttonHeight * 0.5f, buttonHeight * 0.5f);
        for (int i = 0; i < rows * columns; i++)
        {
            button = Host.Instantiate(template, transform);
            if (button.GetComponent<loadlevelbutton>() is { } b) gamecontrol.levelbtn.Add(b);
        }
        // Renumbers earlier pages too, which is harmless because appending never moves their
        // buttons. With 4 by 4 pages the first gets 1 to 16 and the second 17 to 32.
        Reload();
    }

    /// <summary>Numbers every level button of every page by its place in the list and refreshes its lock.</summary>
    public void Reload()
    {
        if (gamecontrol == null) return;
        for (int i = 0; i < gamecontrol.levelbtn.Count; i++)
        {
            var b = gamecontrol.levelbtn[i];
            b.gamecontrol = gamecontrol;
            b.id = i + 1;
            b.Setup();
        }
    }
}

/// <summary>A level button: open when its unlock key exists (level 1 unless marked locked), with its number.</summary>
public sealed class loadlevelbutton : Component
{
    public static readonly Color ClearedTint = new(0.45f, 0.9f, 0.45f, 1);
    public int id;
    public RotatingCoinsControl? gamecontrol;
    public UiText? buttontext;
    public UiImage? lockedimage;
    public bool locked;
    public Sprite? lockedsprite, levelclearedsprite;
    public string settingslevelid = MugdarLevels.KeyPrefix;

    /// <summary>
    /// Needs id and gamecontrol set first, as Reload does.
    /// </summary>
    public void Setup()
    {
        bool open = id == 1 ? !locked : Settings.HasKey(settingslevelid + id);
        // A level without a line is never offered.
        if (gamecontrol != null && !gamecontrol.HasLevel(id)) open = false;
        // For level 1 the locked flag is an input as well as a result, so it is written only when
        // the level turns out closed; for other levels it is recomputed from the settings each
        // time.
        if (id != 1 || !open) locked = !open;
        if (lockedimage != null)
        {
            lockedimage.sprite = open ? levelclearedsprite : lockedsprite;
            lockedimage.color = open ? ClearedTint : Color.white;
        }
        if (buttontext != null) buttontext.text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void LoadLevel()
    {
        // Relies on the flag that Setup computed, so a newly unlocked level opens only after
        // another Setup.
        if (locked || gamecontrol == null) return;
        gamecontrol.StartLevel(id);
        deactivateCoin3d.LevelStarted(Host);
    }
}

/// <summary>
/// Builds the coin table: rows × columns copies of the coin cell, registered with the controller in creation
/// order. On a canvas its grid lays the cells out; as a world object it places them itself, one cell apart.
/// </summary>
public sealed class CreateUITable : Component
{
    public int rows = 4, columns = 4;
    public float buttonWidth, buttonHeight;
    public ObjectTemplate? template;
    public float YOffset;
    public RotatingCoinsControl? coinscontrol;
    public bool createcircles = true, quadratic, usewidth, useheigth, landscape;
    /// <summary>The table's size in world units, for a table that is no canvas element.</summary>
    public Vector2 worldSize = new(4, 4);

    protected override void Awake()
    {
        var rect = GetComponent<UiRect>();
        var size = rect != null ? rect.size : worldSize;
        buttonHeight = size.Y / Math.Max(1, rows);
        buttonWidth = size.X / Math.Max(1, columns);
        // Must follow the two divisions above, because CellSize reads buttonWidth and
        // buttonHeight.
        var cell = CellSize();
        var grid = GetComponent<GridLayout>();
        if (grid != null)
        {
            (grid.cellSize, grid.columns) = (cell, columns);
            // Subtracts from the padding already set on the grid, whereas a world table adds
            // YOffset to each cell's height instead.
            grid.padding -= YOffset;
        }
        if (template == null) return;
        for (int i = 0; i < rows * columns; i++)
        {
            var copy = Host.Instantiate(template, transform);
            if (rect == null)
            {
                int r = i / columns, c = i % columns;
                // Centres the table on its parent, row 0 at the top. With 4 columns and cell width
                // 1, columns sit at -1.5, -0.5, 0.5 and 1.5.
                copy.transform.localPosition = new Vector3((c - (columns - 1) / 2f) * cell.X, ((rows - 1) / 2f - r) * cell.Y + YOffset, 0);
            }
            if (createcircles && coinscontrol != null) Register(copy);
        }
    }

    public Vector2 CellSize()
    {
        // When quadratic is set without usewidth or useheigth this rectangular cell stands; with
        // both, the height wins because it is tested last.
        var cell = new Vector2(buttonWidth, buttonHeight);
        if (quadratic)
        {
            if (usewidth) cell = new Vector2(buttonWidth, buttonWidth);
            if (useheigth) cell = new Vector2(buttonHeight, buttonHeight);
        }
        else cell = landscape ? new Vector2(buttonHeight, buttonWidth) : new Vector2(buttonWidth, buttonHeight);
        return cell;
    }

    /// <summary>
    /// Each list grows only when the copy has the matching part, so the lists share indices only if
    /// the template carries all of them.
    /// </summary>
    private void Register(GameObject copy)
    {
        var game = coinscontrol!;
        if (copy.GetComponentInChildren<UiImage>() is { } image) game.coins.Add(image);
        if (copy.GetComponentInChildren<coinid>() is { } id) id.gamecontrol = game;
        if (game.usesText && copy.GetComponentInChildren<CoinWithText>() is { } caption)
        {
            game.cointext.Add(caption);
            if (copy.GetComponentInChildren<UiText>() is { } label) game.cointexts.Add(label);
        }
        // The pattern needs a coinmeshhandler whose objecttransform is set; coinobjects and
        // coincells then grow together and stay index-matched, while the renderer is optional.
        if (game.ThreeDeeMode && copy.GetComponent<coinmeshhandler>() is { objecttransform: { } coin } cell)
        {
            if (coin.gameObject.GetComponent<MeshRenderer>() is { } r) game.coinsrenderer.Add(r);
            game.coinobjects.Add(coin);
            game.coincells.Add(cell);
        }
    }
}

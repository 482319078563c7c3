using System.Globalization;
using Engine;

namespace BrenvikAge;

/// <summary>
/// The age gate's scrolling list of birth years, one cell per year from this year down to 1901. Back
/// ends the app while the list is on screen: a child that will not answer has no way round the gate.
/// </summary>
public sealed class AgeModule : Component
{
    /// <summary>The year below the first cell.</summary>
    public const int FirstYearWithoutCell = 1900;

    private static AgeModule? _instance;

    public string storedYearKey = "BVAVerification";
    /// <summary>The parent of the cells.</summary>
    public Transform? content;
    public ObjectTemplate? cellYearTemplate;
    public PlayButton? playButton;
    public List<CellYear> cells = new();
    /// <summary>The object that carries the list's scroll bar.</summary>
    public GameObject? scrollBarTemplate;
    public CellYear? _cellYear;
    public int _currentYear;

    /// <summary>The one list of the scene.</summary>
    public static AgeModule? Instance => _instance;

    internal static void ResetInstance() => _instance = null;

    protected override void Awake()
    {
        _instance = this;
        cells = new List<CellYear>();
        playButton?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        _currentYear = Clock.Now.Year;
        if (cellYearTemplate == null || content == null)
        {
            Log.Error("AgeModule: the year list has no cell template or no content to put the cells in");
            return;
        }
        for (int year = _currentYear; year > FirstYearWithoutCell; year--)
        {
            // Made under the content in place, so the cell keeps the scale its template gave it.
            var cell = Host.Instantiate(cellYearTemplate, content);
            cell.name = "YEAR " + year.ToString(CultureInfo.InvariantCulture);
            var cellYear = cell.GetComponent<CellYear>() ?? cell.AddComponent<CellYear>();
            cellYear.year = year;
            cells.Add(cellYear);
            _cellYear = cellYear;
            var label = cell.transform.childCount > 0 ? cell.transform.GetChild(0).gameObject.GetComponent<UiText>() : null;
            if (label != null) label.text = year.ToString(CultureInfo.InvariantCulture);
        }

        var bar = scrollBarTemplate?.GetComponent<Scrollbar>();
        if (bar == null) return;
        // The list's height exists only once its cells are laid out; a value set before that would
        // be read against an empty list and put back to the top at the first drawing.
        content.gameObject.GetComponent<GridLayout>()?.Arrange();
        bar.value = 100f / (_currentYear - FirstYearWithoutCell);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) App.Quit();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Marks the tapped cell: blue with a white label, every other cell white with a black one.</summary>
    internal void Highlight(CellYear chosen)
    {
        foreach (var cell in cells)
        {
            bool on = cell == chosen;
            if (cell.image != null) cell.image.color = Keep(cell.image.color, on ? Color.blue : Color.white);
            if (cell.text != null) cell.text.color = Keep(cell.text.color, on ? Color.white : Color.black);
        }
        playButton?.gameObject.SetActive(true);
    }

    private static Color Keep(Color old, Color colour) => colour with { a = old.a };
}

using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>A stone's number, faded in and out with its stone.</summary>
public sealed class StoneNumber : Component
{
    private TextRenderer? _text;
    private Material? _stone;
    private Color _colour;

    protected override void Awake()
    {
        _text = GetComponent<TextRenderer>();
        _colour = _text?.color ?? Color.white;
    }

    protected override void LateUpdate()
    {
        if (_text == null) return;
        _stone ??= transform.parent?.gameObject.GetComponent<MeshRenderer>()?.sharedMaterial;
        _text.color = _colour with { a = _colour.a * (_stone?.color.a ?? 1) };
    }
}

/// <summary>
/// The plum frame behind the board, fitted around the grid of the size in play. Only the empty cell's
/// slot is drawn: the others lie under their stones, and software drawing pays for every quad.
/// </summary>
public sealed class BoardFrame : Component
{
    public Table? table;
    public float margin = 2.4f;

    protected override void LateUpdate()
    {
        if (table == null || table._size <= 0) return;
        foreach (var cell in table.tablePositions)
            if (cell.gameObject.GetComponent<MeshRenderer>() is { } slot) slot.enabled = cell.stone == null;
        float w = table._size * table.cols, h = table._size * table.rows;
        transform.localPosition = new Vector3(w / 2 - table.width / 2, table.height / 2 - h / 2, transform.localPosition.Z);
        transform.localScale = new Vector3(w + margin * 2, h + margin * 2, 1);
    }
}

/// <summary>The game list's arrows show on the main menu only: on the other screens they would lie over the board and the choices.</summary>
public sealed class MenuArrows : Component
{
    public GameObject? arrows;

    protected override void LateUpdate()
    {
        bool show = Game.Instance?.state == Game.State.MainMenu;
        if (arrows != null && arrows.activeSelf != show) arrows.SetActive(show);
    }
}

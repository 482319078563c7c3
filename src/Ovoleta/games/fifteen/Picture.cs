using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>The whole picture over a solved board in picture mode, laid over the board's grid.</summary>
public sealed class Picture : Component
{
    public MeshRenderer? _r;

    protected override void Awake() => _r = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_r == null) return;
        var game = Game.Instance;
        var table = game?.table;
        bool show = table is { isPuzzleSolved: true } && game!.mode != Game.Mode.Numbers;
        _r.enabled = show;
        if (!show) return;
        var material = _r.OwnMaterials()[0];
        if (material != null) material.mainTexture = game!.CurrentPicture;
        // The grid hangs from the top-left of the board's area: a board that is not square fills only part of it.
        float w = table!._size * table.cols, h = table._size * table.rows;
        transform.localPosition = new Vector3(w / 2 - table.width / 2, table.height / 2 - h / 2, transform.localPosition.Z);
        transform.localScale = new Vector3(w, h, 1);
    }
}

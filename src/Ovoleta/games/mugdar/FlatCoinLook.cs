using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// Keeps a flat coin at its share of its cell, and shows the coin's back while its face looks away (the
/// canvas draws the turn and the pulse themselves).
/// </summary>
public sealed class FlatCoinLook : Component
{
    public GameObject? back;
    /// <summary>The coin's share of its cell.</summary>
    public float share = 0.92f;
    private UiRect? _rect;

    protected override void Start() => _rect = GetComponent<UiRect>();

    protected override void LateUpdate()
    {
        if (_rect == null || transform.parent?.gameObject.GetComponent<UiRect>() is not { } cell) return;
        _rect.sizeDelta = cell.sizeDelta * share;
        var n = Vector3.Transform(Vector3.UnitZ, transform.localRotation);
        bool away = n.Z < 0;
        if (back != null && back.activeSelf != away) back.SetActive(away);
    }
}

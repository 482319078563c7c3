using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Keeps a marker plane on its block by the offset of the block's row or lane.</summary>
public sealed class PlaneView : Component
{
    public List<OffsetView> offsetsView = new();
    public Block? block;

    protected override void Update()
    {
        if (block == null) block = transform.parent?.gameObject.GetComponent<CarView>()?.block;
        if (block == null || Grid.instance is not { } g) return;
        if (CarView.ChooseOffset(offsetsView, block, g.cols) is { } entry) transform.localPosition = entry.offsetVec3;
    }
}

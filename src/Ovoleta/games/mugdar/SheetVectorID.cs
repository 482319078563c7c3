using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A tile of a picture sheet: across and down.</summary>
public sealed class SheetVectorID : Component
{
    public int x, y;
}

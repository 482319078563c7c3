using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The index of a coin in the table; in the flat variant its button calls <see cref="Choose"/>.</summary>
public sealed class coinid : Component
{
    public int id;
    public RotatingCoinsControl? gamecontrol;

    public void Choose() => gamecontrol?.PlayerChoose(id);
}

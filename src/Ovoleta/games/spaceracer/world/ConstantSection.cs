/*
 * Fills its rows with copies of one template; LevelXManager starts each row here, asks for its
 * blocks, then reads IsCompleted.
 */
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Rows of one template, <see cref="length"/> rows long or without end.</summary>
public sealed class ConstantSection : LevelSection
{
    public ObjectTemplate? block;
    public int length = 3;
    public bool isInfinite;
    public int rowCount;

    public override void StartNewBlockRow(float zPos) => rowCount++;
    public override Transform GenerateBlock(float xPos, float zPos) => Spawn(block!, xPos, zPos);
    /// <summary>
    /// Rows are counted as they start, so with length 3 the third row is the last.
    /// </summary>
    public override bool IsCompleted => !isInfinite && rowCount >= length;
    public override void Reset() => rowCount = 0;
    public override IEnumerable<ObjectTemplate> Templates => block == null ? [] : [block];
}

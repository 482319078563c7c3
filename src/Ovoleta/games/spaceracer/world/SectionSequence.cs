using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Templates in a fixed order, <see cref="rowsPerBlock"/> rows each, played <see cref="repeats"/>
/// times. The count moves on before a row is laid, so the first template gets one row less and the
/// row that completes a loop already shows the first template again.
/// </summary>
public sealed class SectionSequence : LevelSection
{
    public ObjectTemplate[] blockSequence = Array.Empty<ObjectTemplate>();
    public int rowsPerBlock = 3;
    public int repeats = 1;
    public int sequenceIndex;
    public int blockCount;
    public int loops;

    public override void StartNewBlockRow(float zPos)
    {
        blockCount++;
        if (blockCount != rowsPerBlock) return;
        sequenceIndex++;
        blockCount = 0;
        if (sequenceIndex != blockSequence.Length) return;
        sequenceIndex = 0;
        loops++;
    }

    public override Transform GenerateBlock(float xPos, float zPos) => Spawn(blockSequence[sequenceIndex], xPos, zPos);
    public override bool IsCompleted => loops >= repeats;
    public override void Reset() => sequenceIndex = blockCount = loops = 0;
    public override IEnumerable<ObjectTemplate> Templates => blockSequence;
}

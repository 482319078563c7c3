using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Rows of templates picked at random, <see cref="length"/> rows long; each row may be shifted sideways
/// by a multiple of 4 units from −32 to 28, the same for all its blocks.
/// </summary>
public sealed class RandomSection : LevelSection
{
    public ObjectTemplate[] blocks = Array.Empty<ObjectTemplate>();
    public int length = 10;
    public bool randomizeXPosition = true;
    public int rowCount;
    public float rowXOffset;

    public override void StartNewBlockRow(float zPos)
    {
        rowXOffset = randomizeXPosition ? Random.Range(-8, 8) * 0.0625f * LevelXManager.kBlockSize : 0;
        rowCount++;
    }

    public override Transform GenerateBlock(float xPos, float zPos)
        => Spawn(blocks[Random.Range(0, blocks.Length)], xPos + rowXOffset, zPos);

    public override bool IsCompleted => rowCount >= length;
    public override void Reset() => rowCount = 0;
    public override IEnumerable<ObjectTemplate> Templates => blocks;
}

namespace Ovoleta.Games.Puzzle.ConnectDots;

public sealed partial class DataManager
{
    /// <summary>One level's progress, stored as it stands: {"ID":1,"isLocked":false,"starsNumber":3}.</summary>
    public sealed class LevelData
    {
        public int ID;
        public bool isLocked = true;
        public TableLevel.StarsNumber starsNumber = TableLevel.StarsNumber.ZERO;
    }

    /// <summary>One world's progress: its number and its levels in order.</summary>
    public sealed class WorldData
    {
        public int ID;
        public List<LevelData?> levelsData = new();

        public LevelData? FindLevelDataById(int ID) => levelsData.FirstOrDefault(l => l != null && l.ID == ID);
    }
}

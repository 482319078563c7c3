namespace VEXLUME;

/// <summary>The level table: records of a global level number and its board as a block list text.</summary>
public class ManagerData
{
    public List<LevelData> levels = new();

    /// <summary>One level's board; of several records with one number only the first counts.</summary>
    public struct LevelData
    {
        public int levelNumber;
        public string levelString;

        public LevelData(int levelNumber, string levelString)
        {
            this.levelNumber = levelNumber;
            this.levelString = levelString;
        }
    }
}

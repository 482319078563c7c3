namespace Brenvik15Puzzle;

/// <summary>One stone's home cell in a stored level: the stone's number and its row and column.</summary>
public class SolutionPoint
{
    public int index;
    public int iIndex;
    public int jIndex;

    public SolutionPoint() { }

    public SolutionPoint(int indx, int i, int j)
    {
        index = indx;
        iIndex = i;
        jIndex = j;
    }
}

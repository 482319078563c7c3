namespace LibXML;

/// <summary>One block of a level record: horizontal or vertical, its smallest cell and its length in cells.</summary>
public sealed class BT
{
    public bool iH = true;
    public int sI = -1;
    public int c = -1;

    public BT() { }

    public BT(bool isHoriz, int index, int count)
    {
        iH = isHoriz;
        sI = index;
        c = count;
    }
}

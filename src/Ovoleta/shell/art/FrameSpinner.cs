namespace Ovoleta.Shell;

/// <summary>The frame's turning pictures step 30 degrees every tenth of a second of real time.</summary>
public static class FrameSpinner
{
    public static void Advance(ref float rotAngle, ref float savedTime, float now)
    {
        if (now <= savedTime) return;
        rotAngle += 30;
        if (rotAngle >= 360) rotAngle = 0;
        savedTime = now + 0.1f;
    }
}

using System.Globalization;

namespace Ovoleta.Essentials;

/// <summary>
/// The page tools' frame-rate meter: the mean of time scale over frame time across one measurement
/// interval, shown as a whole number. Plain state so that the tools can keep it in their fields.
/// </summary>
public static class FpsMeter
{
    /// <summary>
    /// One frame of the meter. When the interval has run out, <paramref name="fps"/> and its text are new
    /// and the sums start again; a frame of no length (a paused game) adds nothing to the mean.
    /// </summary>
    public static void Step(float frameTime, float timeScale, float interval,
        ref float timeleft, ref float accum, ref int frames, ref float fps, ref string format)
    {
        timeleft -= frameTime;
        if (frameTime > 0) accum += timeScale / frameTime;
        frames++;
        if (timeleft > 0) return;
        fps = frames > 0 ? accum / frames : 0;
        format = fps.ToString("F0", CultureInfo.InvariantCulture);
        timeleft = interval;
        accum = 0;
        frames = 0;
    }
}

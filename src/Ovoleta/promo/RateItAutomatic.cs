using Engine;

namespace Ovoleta.Promo;

/// <summary>
/// The rating prompt on "Rate It Automatic". Quitting asks it first through <see cref="quitRating"/>;
/// when it takes the quit over, it starts <c>quitMenu.rateWaitLoadScene</c> itself once it closes.
/// </summary>
public class RateItAutomatic : Component
{
    public const string ObjectName = "Rate It Automatic";

    /// <summary>
    /// Called by the quit menu when the user presses quit. True means the prompt is showing and will
    /// lead on to the quit; false means the quit goes on at once.
    /// </summary>
    public virtual bool quitRating()
    {
        // Stars already given, or the prompt already closed in this run: nothing to ask.
        if (Settings.GetInt("bvstars") > 0 || Settings.GetInt("bvratingNoMoreSession") == 1) return false;
        return ShowQuitPrompt();
    }

    // The prompt has no panel to show yet; claiming the quit without one would leave the user stuck.
    private static bool ShowQuitPrompt() => false;
}

using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;
using Ovoleta.Games.Tap;

namespace BrenvikGamePackage_Pindora;

// Pindora's side of the scoring step: its penalty, its combo bonus and badge tint, the score's way to
// "Time", and the first levels' hands.
public sealed partial class clickdetecting_script
{
    /// <summary>The wrong-touch penalty, from level 21 of group 1 on.</summary>
    protected override int AfterLoneTap(int score) => PindoraTables.AfterWrongTouch(score, currentGroup, currentLevel);

    protected override int ComboBonus(int badge, int points) => PindoraTables.ComboBonus(badge, points);

    protected override Color ComboTint => Color.yellow;

    protected override void Tint(MeshRenderer badge, Color tint) => badge.color = tint;

    protected override void ShareScore(int score)
    {
        if (_time != null && !_time.IsDestroyed) _time.counterScore = score;
    }

    /// <summary>The hands of levels 1 to 3 of group 1 go with the chain they ask for, and the clock starts.</summary>
    protected override void Counted(int chainSize)
    {
        if (currentGroup == 1 && ((chainSize == 3 && currentLevel is 1 or 2) || (chainSize == 4 && currentLevel == 3)))
        {
            foreach (var hand in Host.FindAllContaining("HandLevel")) hand.SetActive(false);
            if (_time != null && !_time.IsDestroyed) _time.forceCountdown = true;
        }
    }
}

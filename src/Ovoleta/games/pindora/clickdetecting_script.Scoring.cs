using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

// The scoring step of a chain: the first box's step reads the whole count, scores it and the combo;
// the steps of the chain's other boxes read 0 and only take their boxes away.
public sealed partial class clickdetecting_script
{
    /// <summary>Starts the scoring step for one box of a chain.</summary>
    public void startScoreCalculations(GameObject obj) => StartCoroutine(scoresCalculation(obj));

    public IEnumerator scoresCalculation(GameObject obj)
    {
        // A moment's wait: every check the chain switched on has run by then, so the count is whole.
        yield return new WaitForSeconds(0.001f);
        int n = destroyed;
        if (n >= 3)
        {
            var row = PindoraTables.Points(n);
            ShowDisplay(scoreParticle, objectposition - new Vector3(0, 0, 0.3f), Picture(row.Picture), color);
            scorePoints = row.Points;
            counterScore = unchecked(counterScore + row.Points);
            comboSound = ComboSound(row.ComboSound);
        }
        if (currentGroup == 1 && ((n == 3 && currentLevel is 1 or 2) || (n == 4 && currentLevel == 3)))
        {
            foreach (var hand in Host.FindAllContaining("HandLevel")) hand.SetActive(false);
            if (_time != null && !_time.IsDestroyed) _time.forceCountdown = true;
        }
        var (bonus, badge) = PindoraTables.Combo(n, scorePoints, ref lastClickQuantity, ref lastClickCount);
        if (badge > 1)
        {
            _audio?.PlayOneShot(comboSound);
            ShowDisplay(scoreParticleX, objectposition - new Vector3(0.5f, 0, 2.3f), Badge(badge), Color.yellow);
            counterScore = unchecked(counterScore + bonus);
        }
        if (!obj.IsDestroyed) Destroy(obj);
        destroyed = 0;
        CopyScore();
    }

    /// <summary>The picture of a points display.</summary>
    public Material? Picture(ScorePicture picture) => picture switch
    {
        ScorePicture.Wrong => score10,
        ScorePicture.P30 => score30,
        ScorePicture.P50 => score50,
        ScorePicture.P100 => score100,
        ScorePicture.P150 => score150,
        ScorePicture.P300 => score300,
        ScorePicture.P500 => score500,
        _ => null,
    };

    private AudioClip? ComboSound(int rung) => rung switch
    {
        3 => comboSound3,
        4 => comboSound4,
        5 => comboSound5,
        6 => comboSound6,
        7 => comboSound7,
        8 => comboSound8,
        10 => comboSound10,
        _ => comboSound,
    };

    private Material? Badge(int count) => count switch
    {
        2 => score2x,
        3 => score3x,
        4 => score4x,
        _ => score5x,
    };
}

using System.Collections;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

// The win, the loss and the clearing of the glass afterwards.
public sealed partial class winlost_script
{
    public IEnumerator ShowWinLevelCompleted()
    {
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(deathMonster());
        if (!playOnce)
        {
            PlayEndSound(Random.value < 0.5f ? winSound : winSound2);
            playOnce = true;
        }
        winEfect?.SetActive(true);
        StopTaps();
        StopSpawner();
        starsNumber = PindoraTables.Stars(counterScore, maxLevelScore, currentGroup, currentLevel);
        LevelCompleted.stars = starsNumber;
        setScoredStarsNumbers(currentGroup, currentLevel);
        LevelCompleted.score = counterScore;
        LevelCompleted.secondsCountPoints = 5;
        LevelCompleted.hasNewRecord = hasNewRecord;
        LevelCompleted.success = true;
        ShowPopup();
        Find("Killer")?.SetActive(false);
    }

    /// <summary>The final burst, then the glass is cleared.</summary>
    public IEnumerator deathMonster()
    {
        if (finalExplosion != null)
        {
            finalExplosion.gameObject.SetActive(true);
            finalExplosion.Play();
        }
        yield return new WaitForSeconds(0.8f);
        StartCoroutine(Destroying());
    }

    // A lost level stores no stars: the popup shows none and stores none for a failed level, and the
    // stars the ratio gives here stay this component's own.
    private void Lose()
    {
        StartCoroutine(afterGlassBrake());
        starsNumber = PindoraTables.Stars(counterScore, maxLevelScore, currentGroup, currentLevel);
        LevelCompleted.stars = 0;
        LevelCompleted.score = 0;
        LevelCompleted.secondsCountPoints = 0;
        LevelCompleted.hasNewRecord = false;
        LevelCompleted.success = false;
        ShowPopup();
        Find("Killer")?.SetActive(false);
    }

    public IEnumerator afterGlassBrake()
    {
        yield return new WaitForSeconds(1f);
        enabled = false;
        yield return new WaitForSeconds(1.5f);
        StartCoroutine(Destroying());
    }

    private void ShowPopup()
    {
        Delete();
        if (levelCompletedTemplate == null)
        {
            Log.Warning("The level's end has no popup template");
            return;
        }
        foreach (var same in Host.FindAll(levelCompletedTemplate.Name)) Destroy(same);
        levelCompletedGameObj = Host.Instantiate(levelCompletedTemplate);
    }

    /// <summary>Takes the glass's boxes away one by one, half a second apart, then switches the glass off.</summary>
    public IEnumerator Destroying()
    {
        while (container != null && !container.IsDestroyed
            && container.transform.Children.FirstOrDefault(c => !c.gameObject.IsDestroyed) is { } child)
        {
            Destroy(child.gameObject);
            yield return new WaitForSeconds(0.5f);
        }
        enabled = false;
        container?.SetActive(false);
    }
}

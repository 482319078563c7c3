/*
 * Runs a level from its first move to its end page in coroutines that share the fields of
 * SessionAssistant. StartSession starts one routine for the limit and one for the target, which
 * report through outOfLimit, reachedTheTarget and the two IsOver flags. BaseSession waits until
 * either is over, then turns what is left of the limit into bombs and shows the win page, or goes
 * straight to the lose page. A limit that runs out short of the target first stops at an offer
 * page, where wait holds it until a button handler clears the flag. Reset has to run before
 * StartSession.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

public sealed partial class SessionAssistant
{
    /// <summary>
    /// The level number is appended in the invariant culture, and BestScoreCounter builds the same
    /// key to read the score back. A changed prefix would lose touch with results already stored.
    /// </summary>
    public const string BestScoreKey = "QZ_Best_Score_", CompleteKey = "QZ_Complete_";

    /// <summary>How often the limit routine asks again for an offer page that a running clip refused.</summary>
    public const float OfferRetrySeconds = 0.1f;

    protected override void Start() => AudioAssistant.main?.PlayMusic("Menu");

    /// <summary>
    /// CanIWait holds only while animate, matching and gravity are all zero, so a routine yields
    /// this to take its next step on a board at rest.
    /// </summary>
    private IEnumerator Quiet(float seconds) => Utils.WaitFor(CanIWait, seconds, Time);

    /// <summary>Starts the routines of a session on the board just built.</summary>
    public void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        // Routines left from an earlier session would go on changing the same counters and flags.
        // The flags themselves are not cleared here: an IsOver flag still set would let
        // BaseSession end the new session at once.
        StopAllCoroutines();
        AudioAssistant.main?.PlayMusic("Field");
        if (limitationType == Limitation.Time) StartCoroutine(TimeLimitation());
        else if (limitationType == Limitation.Moves) StartCoroutine(MovesLimitation());
        // A target without a routine leaves reachedTheTarget as Reset set it, false, so the
        // session ends only by its limit and on the lose page.
        IEnumerator? target = sessionType switch
        {
            FieldTarget.Score => ScoreSession(),
            FieldTarget.Jelly => CountSession(() => Host.CountObjectsOfType<Jelly>()),
            FieldTarget.Block => CountSession(() => Host.CountObjectsOfType<Block>()),
            FieldTarget.Color => ColorSession(),
            FieldTarget.SugarDrop => SugarDropSession(),
            _ => null,
        };
        if (target != null) StartCoroutine(target);
        StartCoroutine(BaseSession());
        StartCoroutine(ShowingHintRoutine());
        StartCoroutine(ShuffleRoutine());
        StartCoroutine(FindingSolutionsRoutine());
        StartCoroutine(IllnessRoutine());
    }

    private IEnumerator ScoreSession()
    {
        reachedTheTarget = false;
        var level = LevelProfile.main!;
        bool first = true;
        // The first star wins the level, but play goes on to the third star or the limit. With
        // stars at 100, 200 and 300, a score of 150 sets reachedTheTarget while the loop keeps
        // running.
        while (!outOfLimit && score < level.thirdStarScore)
        {
            if (!first && score >= level.firstStarScore) reachedTheTarget = true;
            first = false;
            yield return Quiet(1);
        }
        // The loop can end before its own check has seen the latest score, so the first star is
        // tested once more.
        if (score >= level.firstStarScore) reachedTheTarget = true;
        targetRoutineIsOver = true;
    }

    /// <summary>The jelly and block targets: over once none of those objects is left.</summary>
    private IEnumerator CountSession(Func<int> left)
    {
        reachedTheTarget = false;
        while (true)
        {
            // The count is taken before outOfLimit is looked at, so a board cleared by the last
            // move still reaches the target.
            bool none = left() == 0;
            if (none) reachedTheTarget = true;
            if (outOfLimit || none) break;
            yield return Quiet(1);
        }
        targetRoutineIsOver = true;
    }

    private IEnumerator ColorSession()
    {
        reachedTheTarget = false;
        var level = LevelProfile.main!;
        // The level lists its counts by position, while the session keeps them by colour;
        // colorMask maps one to the other. With colorMask[0] = 4, the level's first count lands in
        // slot 4.
        for (int i = 0; i < 6; i++) countOfEachTargetCount[colorMask[i]] = level.GetTargetCount(i);
        bool done = false;
        while (!(outOfLimit || done))
        {
            done = countOfEachTargetCount.All(c => c <= 0);
            if (done) reachedTheTarget = true;
            yield return Quiet(1);
        }
        targetRoutineIsOver = true;
    }

    private IEnumerator SugarDropSession()
    {
        reachedTheTarget = false;
        var level = LevelProfile.main!;
        targetSugarDropsCount = level.targetSugarDropsCount;
        int n = level.targetSugarDropsCount, k = n;
        float r = 0;
        while (k > 0)
        {
            if (level.limitation == Limitation.Moves) r = (float)movesCount / level.moveCount;
            else if (level.limitation == Limitation.Time) r = timeLeft / level.duraction;
            // Spreads the cubes over the first part of the limit, at most one a pass. With n = 3
            // the shares of the limit left at which a cube falls due are 1.0, 0.8 and 0.6, so with
            // 30 moves they come at about 30, 24 and 18 moves left.
            if (r <= k * 0.6f / n + 0.4f)
            {
                k--;
                creatingSugarTask++;
            }
            yield return Quiet(1);
        }
        while (targetSugarDropsCount > 0) yield return Quiet(1);
        reachedTheTarget = true;
        targetRoutineIsOver = true;
    }

    private IEnumerator MovesLimitation()
    {
        outOfLimit = false;
        while (movesCount > 0)
        {
            yield return new WaitForSeconds(0.1f);
            // Only a spent count goes on to the offer. If AddExtraMoves has raised movesCount when
            // the offer returns, the loop plays on; after Continue it is still zero and the loop
            // ends.
            if (movesCount > 0) continue;
            yield return Quiet(1);
            // The last move may reach the target while the board settles, and
            // BurnLastMovesToPowerups also brings movesCount to zero after a win. Neither may open
            // the offer.
            if (!reachedTheTarget) yield return Offer("NoMoreMoves");
        }
        yield return Quiet(1);
        outOfLimit = true;
        limitationRoutineIsOver = true;
    }

    private IEnumerator TimeLimitation()
    {
        outOfLimit = false;
        // Stops with the target too, so that the clock no longer eats the seconds which
        // BurnLastMovesToPowerups turns into bombs.
        while (timeLeft > 0 && !targetRoutineIsOver)
        {
            timeLeft -= 0.1f;
            yield return new WaitForSeconds(0.1f);
            if (timeLeft > 0) continue;
            yield return Quiet(1);
            if (!reachedTheTarget) yield return Offer("NoMoreTime");
        }
        yield return Quiet(1);
        // A target reached in time leaves outOfLimit false. Only a clock at zero, with no extra
        // time taken, counts as running out.
        if (timeLeft <= 0) outOfLimit = true;
        limitationRoutineIsOver = true;
    }

    /// <summary>
    /// Shows an offer page and waits for the answer. A page switch refused while a panel clip runs is
    /// asked for again until the page shows, so the session never waits on a page nobody sees.
    /// </summary>
    private IEnumerator Offer(string page)
    {
        var pages = UIServer.main;
        while (pages != null && pages.currentPage != page)
        {
            pages.ShowPage(page);
            if (pages.currentPage != page) yield return new WaitForSecondsRealtime(OfferRetrySeconds);
        }
        // AddExtraMoves, AddExtraTime and Continue clear this flag. It is set only after the page
        // loop, so an earlier answer can't be taken for the answer to this offer.
        wait = true;
        while (wait) yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator BaseSession()
    {
        while (!limitationRoutineIsOver && !targetRoutineIsOver) yield return null;
        // What counts is whether the target was reached, not which routine finished first: a score
        // level whose moves run out above the first star is still won.
        if (reachedTheTarget)
        {
            yield return BurnLastMovesToPowerups();
            yield return Quiet(1);
            if (FieldCamera.main != null) yield return FieldCamera.main.HideFieldRoutine();
            FieldAssistant.main?.RemoveField();
            ShowWinPopup();
        }
        else
        {
            if (FieldCamera.main != null) yield return FieldCamera.main.HideFieldRoutine();
            FieldAssistant.main?.RemoveField();
            ShowLosePopup();
        }
    }

    private IEnumerator BurnLastMovesToPowerups()
    {
        yield return CollapseAllPowerups();
        var level = LevelProfile.main!;
        // A started second counts whole: 7.3 seconds left give n = 8, spent as a batch of 6 and a
        // batch of 2, with the bombs set off after each.
        int n = level.limitation == Limitation.Time ? (int)MathF.Ceiling(timeLeft) : level.limitation == Limitation.Moves ? movesCount : 0;
        while (n > 0)
        {
            int batch = Math.Min(n, 6);
            for (int i = 0; i < batch; i++)
            {
                n--;
                // Both counters go down whichever limit the level has; n alone ends the loop.
                movesCount--;
                timeLeft--;
                FieldAssistant.main?.AddPowerup(Random.Range(0, 2) == 0 ? Powerup.CrossBomb : Powerup.SimpleBomb);
                yield return new WaitForSeconds(0.1f);
            }
            yield return new WaitForSeconds(0.5f);
            yield return CollapseAllPowerups();
        }
    }

    private IEnumerator CollapseAllPowerups()
    {
        yield return Quiet(0.1f);
        while (true)
        {
            // The list is built anew after each blast, because one bomb may have destroyed others
            // that an older list would still hold.
            var bombs = FindPowerups();
            if (bombs.Count == 0)
            {
                yield return Quiet(0.1f);
                yield break;
            }
            EventCounter();
            bombs[Random.Range(0, bombs.Count - 1)].DestroyChip();
            yield return Quiet(0.1f);
        }
    }

    /// <summary>Every bomb on the board: colour bombs, then cross bombs, then simple bombs.</summary>
    public List<Chip> FindPowerups()
    {
        var list = new List<Chip>();
        // Chips already being destroyed are left out, so CollapseAllPowerups does not set off the
        // same bomb twice.
        list.AddRange(Host.FindObjectsOfType<ColorBomb>().Select(b => b.chip!).Where(c => c != null && !c.destroing));
        list.AddRange(Host.FindObjectsOfType<CrossBomb>().Select(b => b.chip!).Where(c => c != null && !c.destroing));
        list.AddRange(Host.FindObjectsOfType<SimpleBomb>().Select(b => b.chip!).Where(c => c != null && !c.destroing));
        return list;
    }

    private IEnumerator IllnessRoutine()
    {
        int s = swapEvent;
        // This value is static and outlives a session, while Reset takes swapEvent back to zero. A
        // higher number left over would hold the weeds back.
        Weed.lastSwapWithCrush = swapEvent;
        yield return new WaitForSeconds(1);
        while (Weed.all.Count > 0)
        {
            int seen = s;
            // Weeds grow only after a new swap that crushed none of them. From seen = 3, a crush
            // recorded at swap 4 holds growth back, and swap 5 without a crush lets it happen.
            yield return Utils.WaitFor(() => seen < swapEvent && Weed.lastSwapWithCrush < swapEvent, 1, Time);
            yield return Quiet(0.3f);
            Weed.Grow();
            s = swapEvent;
        }
    }

    public void AddExtraMoves()
    {
        if (!isPlaying) return;
        // The moves are added before wait is cleared, so MovesLimitation finds a count above zero
        // when it resumes.
        movesCount += 5;
        UIServer.main?.ShowPage("Field");
        wait = false;
    }

    public void AddExtraTime()
    {
        if (!isPlaying) return;
        timeLeft += 15;
        UIServer.main?.ShowPage("Field");
        wait = false;
    }

    public void Continue()
    {
        UIServer.main?.ShowPage("Field");
        // Nothing is added to the limit, so the limit routine finds it still spent and ends the
        // session.
        wait = false;
    }

    /// <summary>The win page's next-level button: an ad first, when the ad object is there.</summary>
    public void PlayNextLevel()
    {
        var ads = Host.Find(Shell.BrenvikController.AdObjectName);
        if (ads != null) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The ad's answer, whatever it says: the next level opens.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        // After the last level there is no button for the next number, and the call does nothing;
        // the same goes for a call while a panel clip runs.
        if (CPanel.uiAnimation > 0 || LevelProfile.main is not { } level || !LevelButton.all.TryGetValue(level.level + 1, out var next)) return;
        next.LoadLevel();
    }

    public void RestartLevel()
    {
        if (CPanel.uiAnimation > 0 || LevelProfile.main is not { } level || !LevelButton.all.TryGetValue(level.level, out var again)) return;
        again.LoadLevel();
    }

    public void Quit()
    {
        if (CPanel.uiAnimation > 0) return;
        // BaseSession must not bring up an end page while the player is leaving. QuitRoutine
        // starts after this, or it would be stopped as well.
        StopAllCoroutines();
        StartCoroutine(QuitRoutine());
    }

    private IEnumerator QuitRoutine()
    {
        isPlaying = false;
        UIServer.main?.HideAll();
        if (FieldCamera.main != null) yield return FieldCamera.main.HideFieldRoutine();
        FieldAssistant.main?.RemoveField();
        UIServer.main?.ShowPage(PomzapMap.ListPanel);
        AudioAssistant.main?.PlayMusic("Menu");
    }

    public void ShowWinPopup()
    {
        AudioAssistant.Shot("YouWin");
        AudioAssistant.main?.PlayMusic("Menu");
        isPlaying = false;
        int level = LevelProfile.main?.level ?? 0;
        string best = BestScoreKey + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Settings.GetInt(best) < score) Settings.SetInt(best, score);
        Settings.SetInt(CompleteKey + level.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        FieldCamera.main?.HideField();
        ShowPageAgainUntilShown(LevelButton.all.ContainsKey(level + 1) ? "YouWin" : "LastYouWin");
    }

    public void ShowLosePopup()
    {
        AudioAssistant.Shot("YouLose");
        AudioAssistant.main?.PlayMusic("Menu");
        isPlaying = false;
        FieldCamera.main?.HideField();
        ShowPageAgainUntilShown("YouLose");
    }

    /// <summary>An end page that a running clip refused is asked for again until it shows.</summary>
    private void ShowPageAgainUntilShown(string page)
    {
        UIServer.main?.ShowPage(page);
        // The retry runs on the UIServer, so StopAllCoroutines on this object does not end it.
        if (UIServer.main is { } pages && pages.currentPage != page) pages.StartCoroutine(RetryPage(pages, page));
    }

    private static IEnumerator RetryPage(UIServer pages, string page)
    {
        while (pages.currentPage != page)
        {
            yield return new WaitForSecondsRealtime(OfferRetrySeconds);
            pages.ShowPage(page);
        }
    }
}

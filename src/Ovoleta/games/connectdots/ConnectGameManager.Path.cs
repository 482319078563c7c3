/*
 * Turns pointer input into a traced path. Update polls the pointer, OnScreenClick finds the dot
 * beneath it, and OnDotClickOrMove decides whether that dot extends the path; once no line has
 * tracings left, OnLevelComplete stops play and records the result. currentDot is the dot last hit
 * and previousDot the one the path has reached, so a refused hit changes only the former. Start
 * must have filled linesComponents and set isRunning before input counts.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

public sealed partial class ConnectGameManager
{
    protected override void Update()
    {
        if (!isRunning) return;
        if (enableDragging) OnScreenClick(Input.mousePosition);
        if (Input.GetMouseButtonDown(0))
        {
            OnScreenClick(Input.mousePosition);
            // currentDot stays set after a hit until ResetGame, so a later press resumes the drag
            // from previousDot even when it lands on no dot.
            if (currentDot != null && draggingLine != null)
            {
                draggingLine.isLerping = false;
                enableDragging = true;
            }
        }
        else if (Input.GetMouseButtonUp(0)) enableDragging = false;
        if (previousDot == null || draggingLine == null) return;
        draggingLine.SetFirstPoint(previousDot.transform.position);
        if (!enableDragging)
        {
            // isLerping lets DraggingLine.Update move the free end as well as the call below, so
            // both affect how fast it glides back.
            draggingLine.isLerping = true;
            draggingLine.LerpToFirstPoint();
            return;
        }
        if (Camera.Main(Host) is not { } cam) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        lastClickPosition = new Vector2(w.X, w.Y);
        draggingLine.ShowMarker(true);
        if (draggingElement != null) draggingElement.position = new Vector3(w.X, w.Y, 0);
        draggingLine.SetSecondPoint(new Vector3(w.X, w.Y, 0));
    }

    /// <summary>The dot under a screen point (from the bottom-left), if any, takes the next step of the path.</summary>
    public void OnScreenClick(Vector3 screenPoint)
    {
        if (Camera.Main(Host) is not { } cam) return;
        var w = cam.ScreenToWorldPoint(screenPoint);
        var hit = Physics2D.For(Host).OverlapPoint(new Vector2(w.X, w.Y));
        if (hit == null || hit.gameObject.tag != "Player" || hit.gameObject.GetComponent<Dot>() is not { } dot) return;
        currentDot = dot;
        OnDotClickOrMove();
    }

    /// <summary>The path rules: the first dot starts the path; a dot joined to the last one traces their line while it has tracings left.</summary>
    public void OnDotClickOrMove()
    {
        if (currentDot == null) return;
        draggingLine?.ShowMarker(true);
        var shape = currentDot.shape;
        if (previousDot == null)
        {
            if (shape is { useNumbers: true })
            {
                shape.counter = 1;
                SetTitle(currentDot, shape.counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else SetTitle(currentDot, "S");
            currentDot.GetComponent<Animator>()?.SetTrigger("Scale");
            previousDot = currentDot;
            Highlight(currentDot);
            return;
        }
        // Holding the finger on the last dot brings it here each frame, and it stops here unless
        // the dot lists itself as a neighbour. Only previousDot's list is read, so a line that can
        // be traced both ways needs each dot in the other's list.
        if (!previousDot.AdjacentOf(currentDot)) return;
        var line = Line.FindLine(currentDot.ID, previousDot.ID, linesComponents);
        if (line == null || line.reachedLimit) return;
        int index = line.currentConnection;
        line.currentConnection = index + 1;
        // With numberOfConnections 2, the first tracing uses colour index 0 and leaves
        // currentConnection at 1; the second uses index 1, reaches 2 and closes the line to
        // further tracing.
        if (line.numberOfConnections == index + 1) line.reachedLimit = true;
        line.SetConnectColor(index);
        // Moved on before the completion check, so that the rest of Update anchors the dragging
        // line at the final dot.
        previousDot = currentDot;
        if (CheckLevelComplete())
        {
            OnLevelComplete();
            return;
        }
        if (shape is { useNumbers: true })
        {
            shape.counter++;
            SetTitle(currentDot, shape.counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        currentDot.GetComponent<Animator>()?.SetTrigger("Scale");
        Highlight(currentDot);
        if (connectedSFX != null) GeneralCanvas.instance?.PlayEffect(connectedSFX);
    }

    /// <summary>
    /// An empty array also counts as complete, but this is asked only after a line has been traced.
    /// </summary>
    public bool CheckLevelComplete() => linesComponents.All(l => l.reachedLimit);

    /// <summary>Stars by the whole seconds taken, the next level opened, the progress saved and the win dialog shown.</summary>
    public void OnLevelComplete()
    {
        timer?.Stop();
        isRunning = false;
        // With isRunning false, Update returns early from the next frame on, so the glide back is
        // left to DraggingLine.Update.
        if (draggingLine != null) draggingLine.isLerping = true;
        enableDragging = false;
        brightElement?.gameObject.SetActive(false);
        var world = World.selectedWorld;
        var level = TableLevel.selectedLevel;
        var progress = world != null ? DataManager.instance?.LiveWorld(world.ID) : null;
        var record = level != null ? progress?.FindLevelDataById(level.ID) : null;
        // Without a record nothing is saved and no dialog opens, though play has already stopped.
        if (progress == null || record == null || level == null)
        {
            Log.Warning("There is no progress record for the level just completed");
            return;
        }
        // With no shape both limits are 0, so only a time of 0 earns three stars and a later one
        // earns one.
        var stars = StarsFor(timer?.timeInSeconds ?? 0, currentShape?.threeStarsTimePeriod ?? 0, currentShape?.twoStarsTimePeriod ?? 0);
        // A slower replay does not take away stars already won.
        if (stars > record.starsNumber) record.starsNumber = stars;
        // In a world of 16 records, finishing level 16 gives 17 <= 16, which is false, so nothing
        // is unlocked.
        if (record.ID + 1 <= progress.levelsData.Count && progress.FindLevelDataById(level.ID + 1) is { } next) next.isLocked = false;
        // progress was found by LiveWorld in this same list, so neither the instance nor the list
        // is null here, and the changes above are part of what is saved.
        DataManager.instance!.SaveWorldsToFile(DataManager.instance.filterdWorldsData!);
        BlackArea.Show();
        if (winDialog == null) return;
        // The dialog gets this run's stars, even when the record keeps a higher number.
        winDialog.starsNumber = stars;
        winDialog.Show();
    }

    /// <summary>Three stars up to the three-star time, two up to the two-star time, one after.</summary>
    public static TableLevel.StarsNumber StarsFor(int seconds, int threeStarsTimePeriod, int twoStarsTimePeriod)
    {
        // With limits 20 and 40, 20 seconds give three stars, 21 give two and 41 give one. The
        // two-star limit must exceed the three-star one, or two stars cannot be won.
        if (seconds >= 0 && seconds <= threeStarsTimePeriod) return TableLevel.StarsNumber.THREE;
        if (seconds > threeStarsTimePeriod && seconds <= twoStarsTimePeriod) return TableLevel.StarsNumber.TWO;
        return TableLevel.StarsNumber.ONE;
    }

    private static void SetTitle(Dot dot, string text)
    {
        if (dot.transform.Find("title")?.gameObject.GetComponent<TextRenderer>() is { } t) t.text = text;
    }

    private void Highlight(Dot dot)
    {
        if (brightElement == null) return;
        // Keeps the highlight's own Z, so only its place on the screen plane changes.
        brightElement.position = new Vector3(dot.transform.position.X, dot.transform.position.Y, brightElement.position.Z);
        brightElement.gameObject.SetActive(true);
    }
}

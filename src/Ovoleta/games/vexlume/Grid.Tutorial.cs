/*
 * Drives the scripted play of levels 1 to 7 from step tables. Init sets _step and _stepGenerator
 * to 1, raises isTutorialGoing and starts SetHandSequence, which waits, shows the hint of the
 * current step and points the hand. OnUpHandMessage then performs that step's move through
 * ControlButtons, raises _step and starts the next sequence, until the last step clears
 * isTutorialGoing and brings the buttons back. _stepGenerator separately picks the blocks in
 * TutorialSpawn, so a changed move must still fit the blocks that arrive.
 */
using System.Collections;
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using static InApp_Vexlume.CellItem;

namespace InApp_Vexlume;

// The tutorial levels 1 to 7: the game plays itself, a hand shows each move over the grid, the button to
// use pulses, short texts and pictures explain, and each finger-up performs the shown move. Then the
// buttons come back and the child plays on.
public sealed partial class Grid
{
    /// <summary>The play buttons' pulse while the tutorial points at one.</summary>
    public const string PulseClip = "Button2x2Loop";

    /// <summary>
    /// Each value has a button in ButtonOf and a gesture in Perform, so a new move needs a case in
    /// both; without one, ButtonOf gives the down button and Perform does nothing.
    /// </summary>
    public enum TutorMove { Rotate, Colour, Left, Right, Down }

    /// <summary>One hint: the wait before it (in units of the pacing), the button shown, the hand's cells, the texts and the move.</summary>
    public sealed record TutorStep(float Wait, TutorMove? Button, bool HideButtons, int From, int To, (string text, float after)[] Texts, TutorMove Move, int Count, float Factor);

    private static (string, float)[] T(params (string, float)[] texts) => texts;

    /// <summary>Level 1's fourteen steps.</summary>
    public static IReadOnlyList<TutorStep> LevelOneSteps(LevelTutorialText t) => new TutorStep[]
    {
        new(1, TutorMove.Rotate, false, 102, 72, T((t.MOVE_UP, 1), (t.INSIDE_GRID, 0)), TutorMove.Rotate, 1, 0.5f),
        new(2, TutorMove.Colour, false, 122, 122, T((t.CLICK, 1), (t.INSIDE_GRID, 0)), TutorMove.Colour, 1, 0.5f),
        new(2, TutorMove.Left, false, 127, 120, T((t.LONG_LEFT_MOVE, 1), (t.INSIDE_GRID, 0)), TutorMove.Left, 7, 0.5f),
        new(4, TutorMove.Right, false, 122, 129, T((t.LONG_RIGHT_MOVE, 1), (t.INSIDE_GRID, 0)), TutorMove.Right, 7, 0.5f),
        new(2, TutorMove.Down, false, 15, 155, T((t.LONG_DOWN_MOVE, 1), (t.INSIDE_GRID, 0)), TutorMove.Down, 14, 1),
        new(2, null, true, 15, 155, T((t.COLLECT_3_AND_MORE, 0.5f), (t.EQUAL_COLORS, 1), (t.HORIZONTALLY, 0)), TutorMove.Down, 14, 1),
        new(2, null, false, 125, 85, T((t.COLLECT_3_AND_MORE, 0.5f), (t.EQUAL_COLORS, 1), (t.VERTICALLY, 0)), TutorMove.Rotate, 1, 0.75f),
        new(2, null, false, 125, 124, T(), TutorMove.Left, 1, 0.75f),
        new(2, null, false, 125, 85, T(), TutorMove.Rotate, 1, 0.75f),
        new(2, null, false, 125, 121, T((t.COLLECT_3_AND_MORE, 0.5f), (t.EQUAL_COLORS, 1), (t.DIAGONALLY_RIGHT, 0)), TutorMove.Left, 4, 0.75f),
        new(2, null, false, 15, 155, T(), TutorMove.Down, 14, 0.75f),
        new(2, null, false, 125, 85, T(), TutorMove.Rotate, 1, 0.5f),
        new(2, null, false, 125, 122, T(), TutorMove.Left, 3, 0.85f),
        new(1, null, false, 15, 65, T(), TutorMove.Down, 5, 0),
    };

    /// <summary>A special's hint of levels 2 to 7: an optional picture with its show time, then the hand's cells after a wait; times in units of the routine's argument.</summary>
    public sealed record PictureStep(string? Picture, float Shown, float Before, int From, int To, TutorMove Move, int Count, float Factor);

    /// <summary>
    /// A row with a picture also carries the move that follows it. The Factor of the last row goes
    /// unused, because OnUpHandMessage starts no further sequence after it.
    /// </summary>
    public static IReadOnlyList<PictureStep> SpecialSteps(int level) => level == 2
        ? new PictureStep[]
        {
            new("Brick_1", 3.5f, 1.5f, 102, 72, TutorMove.Rotate, 1, 0.5f),
            new(null, 0, 1.5f, 11, 121, TutorMove.Down, 11, 0.5f),
            new("Brick_2", 3.5f, 1.5f, 102, 72, TutorMove.Rotate, 1, 0.5f),
            new(null, 0, 1.5f, 11, 121, TutorMove.Down, 11, 1.5f),
            new("Brick_3", 3.1f, 0.75f, 11, 151, TutorMove.Down, 14, 0),
        }
        : new PictureStep[]
        {
            new(SpecialPicture(level), 3.5f, 1.5f, 100, 70, TutorMove.Rotate, 1, 0.5f),
            new(null, 0, 1.5f, 10, 120, TutorMove.Down, 11, 0),
        };

    /// <summary>
    /// The names must match elements of HowToShowImage, whose SetTexture keeps the old picture when
    /// it finds no match.
    /// </summary>
    public static string SpecialPicture(int level) => level switch
    {
        3 => "TNT", 4 => "TNT-Timer", 5 => "Electric", 6 => "Ice", _ => "RandomColor",
    };

    /// <summary>The prepared board of levels 2 to 7, rows 11 to 17, columns 3 to 7, row by row.</summary>
    public static readonly int[,] PreparedRows =
    {
        { 1, 2, 0, 4, 5 }, { 5, 4, 0, 2, 1 }, { 1, 2, 0, 4, 5 }, { 5, 4, 3, 2, 1 },
        { 1, 2, 3, 4, 5 }, { 5, 4, 5, 2, 1 }, { 1, 2, 5, 4, 5 },
    };

    public static int[] FirstPreview(int level) => level switch
    {
        2 => new[] { 9, 9, 9 }, 3 => new[] { 2, 8, 2 }, 4 => new[] { 2, 10, 2 },
        5 => new[] { 3, 3, 11 }, 6 => new[] { 3, 3, 13 }, _ => new[] { 2, 12, 2 },
    };

    /// <summary>The tutorial picture shown over the paused game.</summary>
    public Renderer? tutorialPicture;

    /// <summary>
    /// Init returns right after this call for levels 2 to 7, skipping its own reset, so the board,
    /// clocks and scores are cleared here.
    /// </summary>
    public void LoadGridLevelFromTwoTillSeven()
    {
        ClearGrid();
        gameTimeDuration = delayTime = 0;
        score = showScore = 0;
        var text = new System.Text.StringBuilder();
        for (int r = 0; r < PreparedRows.GetLength(0); r++)
            for (int c = 0; c < PreparedRows.GetLength(1); c++)
            {
                int type = PreparedRows[r, c];
                if (type == 0) continue;
                if (text.Length > 0) text.Append(':');
                // Writes type, cell and two zeros per block, joined by colons. With 10 columns the
                // first entry is 1_113_0_0 (row 11, column 3) and the next 2_114_0_0; the 0 after
                // them writes nothing and leaves column 5 open in that row.
                text.Append(type).Append('_').Append((11 + r) * cols + 3 + c).Append("_0_0");
            }
        InitGridCellItems(text.ToString());
        MakePreview(FirstPreview(level));
    }

    /// <summary>
    /// Needs at least three types. The slots are simply overwritten, so blocks they held must
    /// already have moved on or been cleared.
    /// </summary>
    private void MakePreview(int[] types)
    {
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
        {
            var b = InstantiateCellItem(types[j]);
            // A preview block stands on no cell, and -1 is no valid index into cells.
            b.gridIndex = -1;
            PlaceInPreview(b, j);
            nextCellItems[j] = b;
        }
    }

    /// <summary>The scripted spawn of a tutorial: the first falling trio of level 1 and the next preview.</summary>
    private void TutorialSpawn()
    {
        if (level == 1)
        {
            // The falling trio is made on the first call alone, and just in empty slots, so a
            // block already there stays.
            if (_stepGenerator == 1)
            {
                int[] first = { 1, 2, 3 };
                for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
                    if (currentCellItems[j] == null)
                    {
                        currentCellItems[j] = InstantiateCellItem(first[j]);
                        currentCellItems[j]!.gridIndex = EntryCells[j];
                    }
            }
            // Successive calls give 3-2-3, 1-3-3, 1-1-1, 2-3-2 and 1-1-3; the counter stops at 5,
            // so 1-1-3 then repeats.
            MakePreview(_stepGenerator switch
            {
                1 => new[] { 3, 2, 3 }, 2 => new[] { 1, 3, 3 }, 3 => new[] { 1, 1, 1 }, 4 => new[] { 2, 3, 2 }, _ => new[] { 1, 1, 3 },
            });
            _stepGenerator = Math.Min(_stepGenerator + 1, 5);
        }
        else if (level == 2)
        {
            // The opening preview came from FirstPreview; the first call here gives 9-9-1 and
            // later ones 9-9-9.
            MakePreview(_stepGenerator == 1 ? new[] { 9, 9, 1 } : new[] { 9, 9, 9 });
            _stepGenerator = 2;
        }
        else MakePreview(new[] { 1 + Random.Range(0, 5), 1 + Random.Range(0, 5), 1 + Random.Range(0, 5) });
    }

    private Hand? TutorHand => handTutor?.GetComponent<Hand>();

    /// <summary>
    /// Cells are numbered row times cols plus column from the top left, so with 10 columns the way
    /// from 102 to 72 runs three rows up in column 2. An index off the board gives the origin.
    /// </summary>
    private Vector3 CellCentre(int i) => i >= 0 && i < cells.Count ? cells[i] : Vector3.Zero;

    private Transform? ButtonOf(TutorMove move) => ControlButtons.instance is not { } c ? null : move switch
    {
        TutorMove.Rotate => c.buttonRotate, TutorMove.Colour => c.buttonChangeColor, TutorMove.Left => c.buttonLeft,
        TutorMove.Right => c.buttonRight, _ => c.buttonDown,
    };

    /// <summary>
    /// Shows one hint and ends, moving no block itself. The argument is _seconds from Init, later
    /// _seconds times the previous step's Factor. In level 1, step 1 waits 1 × 2 = 2 seconds; its
    /// Factor 0.5 passes on 1 second, so step 2 with Wait 2 waits 2 seconds as well.
    /// </summary>
    public IEnumerator SetHandSequence(float secondsToWait)
    {
        if (!isTutorialGoing) yield return null;
        // Copied because a finger-up can raise _step during the waits below, and this run must
        // keep to its own hint.
        int atLevel = level, step = _step;
        if (atLevel == 1)
        {
            var steps = LevelOneSteps(LevelTutorialText.instance ?? Defaults);
            if (step < 1 || step > steps.Count) yield break;
            var s = steps[step - 1];
            yield return new WaitForSeconds(s.Wait * secondsToWait);
            if (s.HideButtons) DisableAllButtons();
            if (s.Button is { } b && ButtonOf(b) is { } button)
            {
                if (isTutorialGoing)
                {
                    // Hiding comes before the renderer is switched on below; the other way round,
                    // the pulsing button would vanish with the rest.
                    DisableAllButtons();
                    button.gameObject.GetComponent<Animation>()?.CrossFade(PulseClip, 0);
                }
                if (button.gameObject.GetComponent<Renderer>() is { } r) r.enabled = true;
            }
            // Steps 1 to 5 show the hand and their first text only if the tutorial still runs
            // after the wait; later steps don't check.
            bool early = step <= 5;
            if (!early || isTutorialGoing) Point(s.From, s.To, s.Move == TutorMove.Colour);
            for (int i = 0; i < s.Texts.Length; i++)
            {
                if (i > 0 || !early || isTutorialGoing) floatingText?.Show(s.Texts[i].text);
                // Text times count in _seconds, not in the argument, so the previous step's Factor
                // doesn't shorten them: 0.5 is 1 second.
                if (s.Texts[i].after > 0) yield return new WaitForSeconds(s.Texts[i].after * _seconds);
            }
        }
        else if (atLevel >= 2 && atLevel <= 7)
        {
            var steps = SpecialSteps(atLevel);
            if (step < 1 || step > steps.Count) yield break;
            var s = steps[step - 1];
            if (s.Picture != null)
            {
                // A later picture lets the game run on for a while after the previous move; the
                // first one opens without this wait.
                if (step > 1) yield return new WaitForSeconds(1.5f * secondsToWait);
                // Update does nothing in Paused, so the trio hangs still while the picture is up;
                // the fall goes on only once Running is set again below.
                state = STATE.Paused;
                HowToShowImage.instance?.SetTexture(s.Picture);
                if (tutorialPicture != null) tutorialPicture.enabled = true;
                yield return new WaitForSeconds(s.Shown * secondsToWait);
                if (tutorialPicture != null) tutorialPicture.enabled = false;
                state = STATE.Running;
            }
            yield return new WaitForSeconds(s.Before * secondsToWait);
            Point(s.From, s.To, false);
        }
    }

    private static readonly LevelTutorialText Defaults = new();

    private void Point(int from, int to, bool tap)
    {
        if (TutorHand is not { } hand) return;
        hand.seconds = 0.7f;
        // A tap starts and ends on the same cell, so the end is shifted by 0.1 to give the hand a
        // small stroke.
        var end = tap ? CellCentre(from) + new Vector3(0.1f, 0.1f, 0) : CellCentre(to);
        hand.SetHand(CellCentre(from), end);
    }

    public void OnDownHandMessage() { }
    public void OnDragHandMessage() { }

    /// <summary>
    /// Performs the move of the current step, then goes on to the next. A step outside the table is
    /// ignored, so a further release can't run past the end.
    /// </summary>
    public void OnUpHandMessage()
    {
        if (!isTutorialGoing || level < 1 || level > 7) return;
        TutorMove move;
        int count;
        float factor;
        bool last;
        if (level == 1)
        {
            var steps = LevelOneSteps(LevelTutorialText.instance ?? Defaults);
            if (_step < 1 || _step > steps.Count) return;
            var s = steps[_step - 1];
            (move, count, factor, last) = (s.Move, s.Count, s.Factor, _step == steps.Count);
        }
        else
        {
            var steps = SpecialSteps(level);
            if (_step < 1 || _step > steps.Count) return;
            var s = steps[_step - 1];
            (move, count, factor, last) = (s.Move, s.Count, s.Factor, _step == steps.Count);
        }
        Perform(move, count);
        _step++;
        if (last)
        {
            // From here DisableAllButtons has no effect and further releases are ignored, so the
            // buttons shown next stay.
            isTutorialGoing = false;
            EnableAllButtons();
            return;
        }
        StartCoroutine(SetHandSequence(_seconds * factor));
    }

    private void Perform(TutorMove move, int count)
    {
        // Without controls no move is made, yet the caller still advances the step.
        if (ControlButtons.instance is not { } c) return;
        switch (move)
        {
            case TutorMove.Rotate: c.GestureUp(); break;
            case TutorMove.Colour: c.GestureClick(); break;
            // Gestures take a distance, so the count of cells is turned into a length: 7 columns
            // are 7 × cellWidth.
            case TutorMove.Left: c.GestureLeft(cellWidth * count); break;
            case TutorMove.Right: c.GestureRight(cellWidth * count); break;
            case TutorMove.Down: c.GestureDown(cellHeight * count); break;
        }
    }

    /// <summary>Stops the play buttons' pulse and gives the five move buttons back their rest size.</summary>
    public void DisableAllButtonAnimations()
    {
        foreach (var move in new[] { TutorMove.Colour, TutorMove.Left, TutorMove.Down, TutorMove.Right, TutorMove.Rotate })
            if (ButtonOf(move) is { } b)
            {
                b.gameObject.GetComponent<Animation>()?.Stop();
                // Set after Stop, since a pulse can end at any size. The scale was read from the
                // change-colour button in InitAwake, so all five buttons get that one size.
                b.localScale = new Vector3(_initialGamePlayButtonLocalScale, 1);
            }
    }
}

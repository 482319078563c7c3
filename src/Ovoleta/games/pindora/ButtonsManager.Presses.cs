using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

// What each booster does when its button is pressed while its window is open.
public sealed partial class ButtonsManager
{
    /// <summary>Colour words of the boxes that Reorganize deals out, in the order a new name is read.</summary>
    private static readonly string[] ColourWords = { "blue", "green", "orange", "pink", "violet", "yellow" };
    private static readonly string[] Removed = { "Neutral", "Obstacles", "Bomb", "Dynamite" };

    /// <summary>A booster button's press; <paramref name="actionText"/> is the booster's name.</summary>
    public void StartButtonAction(string actionText)
    {
        if (BoosterWindows.Dormant(currentGroup, currentLevel) || !IsOn(actionText)) return;
        switch (actionText)
        {
            case "Minimize": Minimize(); break;
            case "Identical": Identical(); break;
            case "Reorganize": PressReorganize(); break;
            case "DeleteSame": DeleteSame(); break;
            case "SuperStone": SuperStone(); break;
        }
    }

    private void Minimize()
    {
        minimizeUsed = true;
        Play(minimizeSound);
        if (_container != null)
            foreach (var child in _container.transform.Children.ToArray())
                if (child.localScale.X > originalObjScale.X) child.localScale /= 2;
        Find("HandMinimize")?.GetComponent<moveButtonHand>()?.stopHandMinimize();
    }

    private void Identical()
    {
        Play(minimizeSound);
        // Only this press counts: a merge armed in an earlier window must not come back without a glow.
        identicalActive = false;
        foreach (var box in ColouredBoxes())
        {
            foreach (var aura in Auras(box)) aura.SetActive(true);
            identicalActive = true;
        }
        if (identicalActive && _taps != null) _taps.identicalActive = true;

        if (Find("HandIdentical2") != null && identicalCount > 0) LayoutHands("HandIdentical2", false);
        if (Find("HandIdentical") is { } hand)
        {
            SetAnimator(hand, false);
            hand.SetActive(false);
            // The tutorial's second step: now tap a box.
            if (Tutorial("Identical") && identicalCount == 0) LayoutHands("HandIdentical2", true);
            identicalCount++;
        }
    }

    private void PressReorganize()
    {
        if (_taps is { identicalActive: true } || minimizeUsed) return;
        if (Find("HandReorganize") is { } hand)
        {
            SetAnimator(hand, false);
            hand.SetActive(false);
        }
        Reorganize();
    }

    private void DeleteSame()
    {
        if (Find("HandDeleteSame") is { } hand)
        {
            SetAnimator(hand, false);
            hand.SetActive(false);
        }
        var scene = gameObject.Scene;
        foreach (var o in Host.AllObjects().Where(o => o.Scene == scene && o.activeInHierarchy && !o.IsDestroyed).ToList())
        {
            if (o.GetComponent<thunderboltManager>() is { } bolt && o.GetComponent<LineRenderer>() is { enabled: true }) bolt.EaterDestroyed();
            string n = o.name;
            if (n.Contains("FireballEffect", StringComparison.Ordinal)) o.SetActive(false);
            if (Removed.Any(r => n.Contains(r, StringComparison.Ordinal))) Destroy(o);
        }
        Play(deleteSameSound);
    }

    private void SuperStone()
    {
        if (superStoneSound != null) _voice?.PlayOneShot(superStoneSound, 1f);
        if (_container?.GetComponent<instantiate_script>() is { } spawner) spawner.readyToInstantiateSuperstone = true;
        if (Find("HandSuperStone") != null) LayoutHands("HandSuperStone", false);
    }

    /// <summary>
    /// Deals the colours of the boxes out anew: the names of the coloured boxes are shuffled among them
    /// and each box takes its new colour's picture frames. The boxes stay where they are, so every colour
    /// keeps its count. A "Piramide" prefix travels with the name; the picture keeps the box's own shape,
    /// which the chains do not tell apart anyway.
    /// </summary>
    public void Reorganize()
    {
        if (_container == null) return;
        objPos = _container.transform.Children.Select(c => c.gameObject)
            .Where(g => g.activeSelf && !g.IsDestroyed && ColourWords.Any(w => g.name.Contains(w, StringComparison.Ordinal))).ToArray();
        objNameNew = objPos.Select(g => g.name).ToArray();
        ShuffleArray(objNameNew, Random);
        for (randomPos = 0; randomPos < objPos.Length; randomPos++)
        {
            var box = objPos[randomPos];
            var show = box.GetComponent<changeTextureAndPlaySound>();
            if (show != null) show.freezeChanges = true;
            box.name = objNameNew[randomPos];
            var word = ColourWords.FirstOrDefault(w => box.name.Contains(w, StringComparison.Ordinal));
            var frames = word != null ? FramesOf(word) : Array.Empty<Texture>();
            if (show != null && frames.Length > 0)
            {
                for (int i = 0; i < frames.Length; i++)
                {
                    if (i < show.textureMovement.Count) show.textureMovement[i] = frames[i];
                    else show.textureMovement.Add(frames[i]);
                }
                show.Show(frames[0]);
            }
            if (show != null) show.freezeChanges = false;
        }
    }

    private Texture[] FramesOf(string word) => word switch
    {
        "blue" => blue,
        "green" => green,
        "orange" => orange,
        "pink" => pink,
        "violet" => violet,
        _ => yellow,
    };

    /// <summary>The coloured boxes of Identical: direct children of "Container", active or not, named colour + "(Clone)".</summary>
    private List<GameObject> ColouredBoxes()
    {
        if (_container == null) return new List<GameObject>();
        return _container.transform.Children.Select(c => c.gameObject)
            .Where(g => !g.IsDestroyed && clickdetecting_script.ColouredClones.Any(c => g.name.Contains(c, StringComparison.Ordinal))).ToList();
    }

    private static IEnumerable<GameObject> Auras(GameObject box)
        => box.transform.Children.Where(c => c.name == "MagicAura").Select(c => c.gameObject).ToList();

    /// <summary>Shows or hides the children of "CanvasLayoutText" of that name, with their animation.</summary>
    private void LayoutHands(string name, bool show)
    {
        if (_layoutText == null) return;
        foreach (var child in _layoutText.transform.Children.Where(c => c.name == name).ToList())
        {
            if (show) child.gameObject.SetActive(true);
            SetAnimator(child.gameObject, show);
            if (!show) child.gameObject.SetActive(false);
        }
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) _voice?.PlayOneShot(clip);
    }
}

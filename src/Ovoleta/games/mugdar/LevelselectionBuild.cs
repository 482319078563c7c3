/*
 * Drives the paged level list. Start creates the first page and a coroutine creates the rest at
 * intervals, while NextPage and PreviousPage change currentpage and Show activates the page at
 * that index. Update polls currentpage to refresh the buttons and the label, so a change made
 * directly to the field updates those but not the visible page.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The level list: twelve pages of level buttons, built one every half second, with page buttons that wrap.</summary>
public sealed class LevelselectionBuild : Component
{
    public const float PageInterval = 0.5f;
    public LevelSelectionButtons[] levelselectionpage = Array.Empty<LevelSelectionButtons>();
    public int currentpage;
    public GameObject? PrevoisButton, NextButton;
    public UiText? PageLabel;
    /// <summary>
    /// Starts at a value no page index has, which forces the label to be written on the first
    /// Update.
    /// </summary>
    private int _labelled = -1;

    protected override void Start()
    {
        if (Find("Coin3d")?.GetComponentInChildren<MeshRenderer>(true) is { } coin3d) coin3d.enabled = false;
        PrevoisButton?.SetActive(false);
        NextButton?.SetActive(true);
        if (levelselectionpage.Length == 0) return;
        levelselectionpage[0].Create();
        StartCoroutine(BuildRest());
    }

    private IEnumerator BuildRest()
    {
        // Starts at 1 because Start has already created page 0, and creating a page again would
        // add its buttons twice.
        for (int i = 1; i < levelselectionpage.Length; i++)
        {
            yield return new WaitForSeconds(PageInterval);
            levelselectionpage[i].Create();
        }
    }

    protected override void Update()
    {
        bool previous = currentpage != 0, next = currentpage != levelselectionpage.Length;
        if (PrevoisButton != null && PrevoisButton.activeSelf != previous) PrevoisButton.SetActive(previous);
        if (NextButton != null && NextButton.activeSelf != next) NextButton.SetActive(next);
        if (PageLabel != null && _labelled != currentpage)
        {
            _labelled = currentpage;
            PageLabel.text = (currentpage + 1) + " / " + levelselectionpage.Length;
        }
    }

    public void NextPage()
    {
        currentpage = currentpage + 1 >= levelselectionpage.Length ? 0 : currentpage + 1;
        Show();
    }

    public void PreviousPage()
    {
        // Page 0 wraps to the last: with twelve pages, to index 11.
        currentpage = currentpage == 0 ? levelselectionpage.Length - 1 : currentpage - 1;
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < levelselectionpage.Length; i++) levelselectionpage[i].gameObject.SetActive(i == currentpage);
    }
}

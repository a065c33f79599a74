using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The start scene's story panel: its pictures shown one after another; skipping does nothing.</summary>
public class StartUI : TovanPanel
{
    /// <summary>The story pictures, in order.</summary>
    public List<Node> comicsTable = new();

    /// <summary>How many pictures are shown.</summary>
    public int activeComics;

    public override void onAwake(TAVData? data)
    {
        foreach (var picture in comicsTable) picture.SetActive(false);
        activeComics = 0;
    }

    /// <summary>Shows the next picture while one is left (the next button).</summary>
    public void showNext()
    {
        if (activeComics >= comicsTable.Count) return;
        comicsTable[activeComics].SetActive(true);
        activeComics++;
    }

    public void showGameOrMenu() { }

    public void onClickSkip() { }
}

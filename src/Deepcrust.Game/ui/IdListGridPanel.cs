namespace Deepcrust.Game.UI;

/// <summary>
/// A long-list panel whose rows are a list of ids (diggers, upgrades): row N shows
/// <c>idsList[N]</c>, and a pooled row past the end of the list is hidden.
/// </summary>
public abstract class IdListGridPanel : TovanInfinityGridPanel
{
    public List<int> idsList = new();

    public override int getCount() => idsList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= idsList.Count)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        newButton.initAs(idsList[position], position, this);
    }
}

using Deepcrust.Engine.Scene;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The switch of the digger card's stats between the digger as it stands and fully upgraded.</summary>
public class CurrentAndMaxPreviewScript : Component, INamedActionSource
{
    public Node? currentParent, maxParent;
    public DelegateCurrentAndMaxPreview? currentMaxDel;
    public bool isMax;

    public Action? namedAction(string name) => name switch
    {
        nameof(onClickedCurrent) => onClickedCurrent,
        nameof(onClickedMax) => onClickedMax,
        _ => null,
    };

    /// <summary>Sets the state and the callback and shows the state, without a sound or a call.</summary>
    public void updateAs(bool isMaxPreview, DelegateCurrentAndMaxPreview? delegPreview)
    {
        isMax = isMaxPreview;
        currentMaxDel = delegPreview;
        updatePreview();
    }

    public void updatePreview()
    {
        currentParent?.SetActive(!isMax);
        maxParent?.SetActive(isMax);
    }

    public bool getIsMax() => isMax;

    public void onClickedCurrent() => select(false);

    public void onClickedMax() => select(true);

    private void select(bool max)
    {
        UIContext.current.sounds.playClickButton();
        isMax = max;
        updatePreview();
        currentMaxDel?.Invoke(isMax);
    }
}

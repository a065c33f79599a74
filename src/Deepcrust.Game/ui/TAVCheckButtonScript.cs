using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>A check mark of two sprites: one shown in the on state, the other in the off state.</summary>
public class TAVCheckButtonScript : Component
{
    public UISprite? btnEnable;
    public UISprite? btnDisable;
    public bool btnState = true;

    protected override void Awake() => updateButtonState(btnState);

    public void updateButtonState(bool state)
    {
        btnState = state;
        btnEnable?.Node.SetActive(state);
        btnDisable?.Node.SetActive(!state);
    }
}

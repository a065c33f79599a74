using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// A counter in the form of a refresh script (4 times a second): its button, icon and value are set
/// up when it is created and started; what it refreshes is up to its subclass.
/// </summary>
public abstract class TAVCounterAutoScript : TAVCustomTimeRefreshScript
{
    public UIButton? btnCounter;
    public ToolkitLabel? lValue;
    public UISprite? lIco;
    public Node? icoClicable;

    public virtual void updateValue()
    {
        if (lValue != null) lValue.Text = getValue().ToString(CultureInfo.InvariantCulture);
    }

    public virtual long getValue() => -1;
    public virtual SpriteFrame? getImage() => null;
    public virtual bool isClicable() => false;

    protected override void Awake() => setUp();

    protected override void Start() => setUp();

    private void setUp()
    {
        updateNumberPerSecond = 4f;
        btnCounter = GetComponent<UIButton>();
        if (btnCounter != null)
        {
            var clickable = isClicable();
            btnCounter.Enabled = clickable;
            if (GetComponent<TAVButton>() is { } button) button.Enabled = clickable;
            if (GetComponent<UICollider>() is { } collider) collider.Enabled = clickable;
        }
        if (lIco != null) lIco.Frame = getImage();
        updateValue();
    }
}

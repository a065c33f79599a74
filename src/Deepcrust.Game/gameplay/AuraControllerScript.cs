using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The display's row of running auras and shields (items 200..239 with an amount left), in id order,
/// rebuilt on every show and every 0.25 s of game time while the display is ticked. The row's items
/// are made once and reused; items beyond the running auras are hidden.
/// </summary>
public sealed class AuraControllerScript : UpdateScriptBase
{
    public const float REFRESH_TIME = 0.25f;
    public const int FIRST_AURA_ID = 200, LAST_AURA_ID = 239;

    /// <summary>Running auras found at the last refresh.</summary>
    public static int availableAuras { get => GameplayContext.current.availableAuras; private set => GameplayContext.current.availableAuras = value; }

    public UIGrid? gridPanel;

    /// <summary>The item template of the row (kept hidden).</summary>
    public Node? oneGridItem;

    /// <summary>Makes one more item like <see cref="oneGridItem"/> (set by the display's template).</summary>
    public Func<EngineRuntime, Node>? itemFactory;

    public List<int> auraList = new();
    public List<Node> gridItemList = new();

    public override void onAwake() => resizeRow(0);

    public override void onShowUpdate()
    {
        var player = PlayerController.get();
        auraList = new List<int>();
        for (var id = FIRST_AURA_ID; id <= LAST_AURA_ID; id++)
            if (player.getAura(id) > 0) auraList.Add(id);
        availableAuras = auraList.Count;
        resizeRow(auraList.Count);
    }

    public override void onUpdate(float uValue)
    {
        if (tickInterval(uValue, REFRESH_TIME)) onShowUpdate();
    }

    /// <summary>Binds the item at a place to the running aura there, or hides it.</summary>
    public void OnUpdateButton(Node newButton, int position)
    {
        if (position < auraList.Count)
        {
            var button = newButton.GetComponent<BtnAuraScript>();
            TAVUtils.enable(newButton);
            button?.initAs(position, this);
            button?.refreshAs(auraList[position]);
        }
        else TAVUtils.disable(newButton);
    }

    /// <summary>Makes items until the row holds <paramref name="count"/>, then binds every item and lays the row out.</summary>
    private void resizeRow(int count)
    {
        if (gridPanel == null) return;
        while (gridItemList.Count < count)
        {
            var item = itemFactory?.Invoke(Runtime);
            if (item == null) break;
            item.SetActive(false);
            item.SetParent(gridPanel.Node);
            item.LocalScale = Vector3.One;
            item.LocalPosition = Vector3.Zero;
            gridItemList.Add(item);
        }
        TAVUtils.disable(oneGridItem);
        for (var i = 0; i < gridItemList.Count; i++) OnUpdateButton(gridItemList[i], i);
        gridPanel.HideInactive = true;
        gridPanel.Reposition();
    }
}

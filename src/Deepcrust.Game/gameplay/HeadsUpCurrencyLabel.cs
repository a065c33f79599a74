using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>A plain currency number of the display's counters: the saved coins, diamonds or wood, read every frame.</summary>
public sealed class HeadsUpCurrencyLabel : Component
{
    public GameIds currency = GameIds.Ico_Coins;
    public UILabel? label;

    private long _shown = long.MinValue;

    protected override void Update()
    {
        var config = GC.game;
        var value = config == null ? 0 : currency switch
        {
            GameIds.Ico_Diamonds => config.diamonds,
            GameIds.Ico_Wood => config.wood,
            _ => config.money,
        };
        if (value == _shown || label == null) return;
        _shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}

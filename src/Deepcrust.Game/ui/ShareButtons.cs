using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The row of the five share buttons that the pause panel, the profile and the share dialog carry: four targets and the general share.</summary>
public static class ShareButtons
{
    /// <summary>The captions' keys, in the order of the buttons (the last is the general share, captioned e-mail).</summary>
    public static readonly string[] KEYS = { "share_facebook", "share_twitter", "share_instagram", "share_whatsapp", "share_email" };

    /// <summary>Five buttons of that size side by side, centred at <paramref name="at"/>, each running its handler.</summary>
    public static void row(Node parent, Vector2 at, Vector2 size, IReadOnlyList<Action> handlers, int depth = 6)
    {
        for (var k = 0; k < KEYS.Length; k++)
        {
            var x = (k - 2) * (size.X + 8);
            var button = PanelKit.button(parent, "BtnShare" + k, "button_green", size, at + new Vector2(x, 0), text: "", fontSize: 22, depth: depth);
            PanelKit.localizedCaption(button, KEYS[k]);
            button.addOnClickDelegate(handlers[k]);
        }
    }
}

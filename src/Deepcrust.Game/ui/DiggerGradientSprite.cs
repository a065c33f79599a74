using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A sprite whose two-colour vertical gradient is set at run time: it works on the sprite widget of
/// its object (the filter buttons of the leaderboard use it).
/// </summary>
public class DiggerGradientSprite : Component
{
    public void updateGradient(Color top, Color bottom)
    {
        if (GetComponent<UISprite>() is not { } sprite) return;
        sprite.SetGradient(top, bottom);
        // Switched off and on again so that it is drawn anew at once.
        sprite.Enabled = false;
        sprite.Enabled = true;
    }
}

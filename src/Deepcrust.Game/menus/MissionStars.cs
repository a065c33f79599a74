/*
 * Shows a mission's level by switching and re-framing existing star sprites; it creates none, so
 * slots and frames must be set before updateStars runs.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A mission card's stars: one per level, full for each level claimed.</summary>
public class MissionStars : Component
{
    public UISprite?[] stars = Array.Empty<UISprite?>();
    public SpriteFrame? emptyStar, fullStar;

    public void updateStars(int currentLvl, int maxStars)
    {
        var full = Math.Max(0, currentLvl);
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star == null) continue;
            // Level 2 of 3 with five slots: 0 and 1 full, 2 empty, 3 and 4 hidden.
            star.Node.SetActive(i < maxStars);
            star.Frame = i < full ? fullStar : emptyStar;
        }
    }
}

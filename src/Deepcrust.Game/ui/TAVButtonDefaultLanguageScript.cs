using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The settings button of the language: the word "Language" and the current language's flag, refreshed 4 times a second.</summary>
public class TAVButtonDefaultLanguageScript : TAVCustomTimeRefreshScript
{
    /// <summary>Kept for old templates; unused.</summary>
    public string? prevStr;

    public UISprite? icoFlag;
    public UILabel? tvText;

    /// <summary>The flags, named "flag" followed by the language's code (set in the template).</summary>
    public SpriteFrame?[] flagSprites = Array.Empty<SpriteFrame?>();

    protected override void Awake()
    {
        updateNumberPerSecond = 4f;
        initButton();
    }

    public override void customUpdate()
    {
        if (IsActiveAndEnabled) initButton();
    }

    public void initButton()
    {
        if (tvText != null) tvText.Text = TAVLoc.Get("Language").ToLowerInvariant();
        onSetFlag();
    }

    public void onSetFlag()
    {
        try
        {
            var game = GC.game;
            if (game == null || icoFlag == null) return;
            icoFlag.Frame = game.language != null && TAVConst.languageDictionary.TryGetValue(game.language, out var row)
                ? findFlagForName(row.flagCode)
                : null;
        }
        catch (Exception)
        {
            // A flag that cannot be shown leaves the button as it was.
        }
    }

    public SpriteFrame? findFlagForName(string nameAsEN)
    {
        var wanted = "flag" + nameAsEN;
        foreach (var sprite in flagSprites)
            if (sprite != null && sprite.Name == wanted) return sprite;
        return null;
    }
}

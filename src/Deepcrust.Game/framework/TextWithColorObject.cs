using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>A text with its colour (white when not given), as the floating in-game texts carry it.</summary>
public sealed class TextWithColorObject
{
    public string textToShow;
    public Color textColor;

    public TextWithColorObject(string text) : this(text, Color.White) { }

    public TextWithColorObject(string text, Color color)
    {
        textToShow = text;
        textColor = color;
    }
}


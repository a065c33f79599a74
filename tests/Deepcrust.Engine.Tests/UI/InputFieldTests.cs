/*
 * Drives a text field through a UI scene by taps, keys and typed characters, and reads back its
 * value, caret, selection and label. Field builds the field and runs one frame; Type then sends
 * characters in a frame of their own. A test has to tap the field before typing, since an
 * unselected field takes nothing.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 does not cut the text. The tuple hands back the scene too, because taps and
    /// typing go through it.
    /// </summary>
    private static (UITestScene Scene, UIInput Input, UILabel Label) Field(int limit = 0, UIInputValidation validation = UIInputValidation.None)
    {
        var scene = new UITestScene();
        var box = UIBuild.Sprite(scene.Root.Node, "Field", UITestScene.White(), new Vector2(300, 40));
        box.Node.AddComponent(new UICollider());
        var label = UIBuild.Label(box.Node, "Text", "", 24);
        var input = box.Node.AddComponent(new UIInput { CharacterLimit = limit, Validation = validation, DefaultText = "Your name" });
        scene.Host.Step();
        return (scene, input, label);
    }

    /// <summary>Runs a frame whose input holds the typed characters (put in after the frame's snapshot is taken).</summary>
    private static void Type(UITestScene scene, string chars)
    {
        // Subscribed for a single frame; the finally takes the handler off even when the step
        // throws, or later frames would type the same characters again.
        void Deliver() => scene.Runtime.Input.Current.TypedCharacters.AddRange(chars);
        scene.Runtime.BeforeUpdate += Deliver;
        try { scene.Host.Step(); }
        finally { scene.Runtime.BeforeUpdate -= Deliver; }
    }

    [Fact]
    public void A_tapped_field_takes_typed_characters_backspace_and_enter_and_a_tap_elsewhere_ends_editing()
    {
        var (scene, input, label) = Field(limit: 8);
        var submitted = new List<string>();
        input.Submitted += submitted.Add;
        Assert.Equal("Your name", label.Text);

        Type(scene, "ignored");
        // The default text shows in the label but is not the value, which stays empty.
        Assert.Equal("", input.Value);

        scene.Tap(Vector2.Zero);
        Assert.True(input.IsSelected);
        Assert.Equal("", label.Text);

        Type(scene, "Diggerman99");
        // The limit of 8 cuts the 11 characters short, and the two backspaces then leave six.
        Assert.Equal("Diggerma", input.Value);
        Type(scene, "\b\b");
        Assert.Equal("Digger", input.Value);

        scene.Host.TapKey(Keys.Left);
        Type(scene, "X");
        // Left moves the caret from 6 to 5, so X goes in before the r and the caret ends up after
        // it, at 6.
        Assert.Equal("DiggeXr", input.Value);
        Assert.Equal(6, input.CaretIndex);

        Type(scene, "\r");
        Assert.Equal(new[] { "DiggeXr" }, submitted);
        Assert.False(input.IsSelected);

        scene.Tap(Vector2.Zero);
        // Lies outside the 300 by 40 box. Enter had already ended editing, so the field is tapped
        // again first to give this tap something to end.
        scene.Tap(new Vector2(600, 300));
        Assert.False(input.IsSelected);
        Type(scene, "zz");
        Assert.Equal("DiggeXr", input.Value);
    }

    [Theory]
    [InlineData(UIInputValidation.Integer, "-12a3-", "-123")]
    [InlineData(UIInputValidation.Float, "1.5.2x", "1.52")]
    [InlineData(UIInputValidation.Alphanumeric, "ab c!1", "abc1")]
    public void Validation_drops_the_characters_it_does_not_allow(UIInputValidation validation, string typed, string value)
    {
        var (scene, input, _) = Field(validation: validation);
        scene.Tap(Vector2.Zero);

        Type(scene, typed);

        // Refused characters drop out one at a time and the rest stay: the minus counts at the
        // start but not at the end, and the second point goes while the 2 after it is kept.
        Assert.Equal(value, input.Value);
    }

    [Fact]
    public void The_back_key_and_control_characters_are_not_typed_and_escape_stays_the_games()
    {
        var (scene, input, _) = Field();
        scene.Tap(Vector2.Zero);

        scene.Host.PressKey(Keys.Escape);
        Type(scene, "a\u001b\tb");

        Assert.Equal("ab", input.Value);
        Assert.True(input.IsSelected);
        // Escape is still held in the typing frame: the field neither gives up its selection nor
        // hides the key from the game.
        Assert.True(scene.Runtime.Input.GetKey(Keys.Escape));
    }
}

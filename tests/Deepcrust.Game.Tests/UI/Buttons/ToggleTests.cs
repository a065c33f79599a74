/*
 * Exercises the on/off switch component against a fake toolkit host and a recorder of sound calls.
 * A private helper builds one switch with its two state objects, and each test then flips it by a
 * click or a direct call and reads back the saved flag, the visible object and the recorded
 * sounds. Sound, music, a subclass-defined state and a missing saved game are covered in turn.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;

namespace Deepcrust.Game.Tests.UI.Buttons;

public class ToggleTests
{
    /// <summary>
    /// Builds the node inactive and activates it only after the button type and both state objects
    /// are set, so the switch finds them in place when it is first enabled. Child 0 is the "on"
    /// object and child 1 the "off" object, in the order the names are given.
    /// </summary>
    private static (T toggle, Node on, Node off) toggle<T>(ToolkitTestHost host, TAVButtonToogleType type) where T : TAVToogleButtonScript, new()
    {
        var node = host.Node("toggle", null, "on", "off");
        node.SetActive(false);
        node.AddComponent(new UISprite());
        node.AddComponent<UICollider>();
        node.AddComponent<UIButton>();
        var t = node.AddComponent(new T { buttonType = type, btnEnable = node.GetChild(0), btnDisable = node.GetChild(1) });
        node.SetActive(true);
        return (t, node.GetChild(0), node.GetChild(1));
    }

    [Fact]
    public void Switching_the_sound_off_stops_every_sound_at_once_and_on_again_plays_nothing_by_itself()
    {
        using var host = new ToolkitTestHost();
        var sounds = RecordingSounds.install();
        var (t, on, off) = toggle<TovanToogleButtonScript>(host, TAVButtonToogleType.soundButton);
        Assert.True(on.ActiveSelf);

        t.Node.GetComponent<UIButton>()!.SimulateClick();
        Assert.False(host.Config.isSound);
        Assert.Equal((1, 1), (sounds.count("stop all"), sounds.count("click")));
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        // The stop count is still 1 after this second flip, so only the change to off silences the
        // sounds.
        t.onClickedChangeButtonState();
        Assert.True(host.Config.isSound);
        Assert.Equal(1, sounds.count("stop all"));
    }

    [Fact]
    public void The_music_switch_restarts_the_music_of_the_active_scene_or_stops_it()
    {
        using var host = new ToolkitTestHost();
        var sounds = RecordingSounds.install();
        var (t, _, _) = toggle<TovanToogleButtonScript>(host, TAVButtonToogleType.musicButton);

        // Called directly, this leaves no "click" in the recorded list, unlike the simulated click
        // in the sound test; the exact comparison below depends on that.
        t.changeButtonState();
        t.changeButtonState();

        Assert.Equal(new[] { "stop", "play 0" }, sounds.calls);
    }

    private sealed class CustomToggle : TAVToogleButtonScript
    {
        public bool state;
        public override bool getCustomState() => state;
        public override void updateCustomState(bool newValue) => state = newValue;
    }

    [Fact]
    public void A_custom_switch_shows_the_state_its_subclass_reports_each_time_it_is_enabled()
    {
        using var host = new ToolkitTestHost();
        var (t, on, _) = toggle<CustomToggle>(host, TAVButtonToogleType.customButton);
        Assert.False(on.ActiveSelf);

        // Changing the field alone redraws nothing. The switch asks getCustomState again when its
        // node is switched off and on.
        t.state = true;
        t.Node.SetActive(false);
        t.Node.SetActive(true);
        Assert.True(on.ActiveSelf);

        t.changeButtonState();
        Assert.False(t.state);
    }

    [Fact]
    public void Without_a_saved_game_a_switch_does_nothing()
    {
        using var host = new ToolkitTestHost(withSavedGame: false);
        var (t, on, off) = toggle<TovanToogleButtonScript>(host, TAVButtonToogleType.vibrateButton);

        t.changeButtonState();

        // Neither the flag nor the objects the template left on are touched.
        Assert.True(t.btnState);
        Assert.Equal((true, true), (on.ActiveSelf, off.ActiveSelf));
    }
}

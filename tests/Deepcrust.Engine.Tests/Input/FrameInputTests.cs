/*
 * Pins down when input becomes visible to a running engine: at the frame or step that takes it in,
 * not when the host edits its snapshot or script. One test drives EngineRuntime.Frame with a
 * single reused InputSnapshot, the other goes through HeadlessHost. Both look at the runtime's
 * Input between frames, so the order of editing, advancing and asserting is what they test.
 */
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Tests.Input;

/// <summary>The frame keeps its own copy of the input it was given, so a host can refill one snapshot every frame.</summary>
public class FrameInputTests
{
    [Fact]
    public void A_refilled_host_snapshot_changes_the_next_frame_only_and_presses_and_releases_are_seen_once()
    {
        var runtime = new EngineRuntime();
        var snapshot = new InputSnapshot().WithKeys(Keys.Down);
        snapshot.TypedCharacters.Add('a');
        snapshot.PointerPosition = new Point(5, 6);

        runtime.Frame(1f / 60f, snapshot);
        // The snapshot is changed after the frame took it and before the asserts, so they would
        // fail if the runtime kept a reference to its collections.
        snapshot.Clear();
        snapshot.KeysDown.Add(Keys.Left);

        var input = runtime.Input;
        Assert.True(input.GetKey(Keys.Down) && input.GetKeyDown(Keys.Down));
        Assert.False(input.GetKey(Keys.Left));
        Assert.Equal(new[] { 'a' }, input.TypedCharacters);
        Assert.Equal(new Point(5, 6), input.PointerPosition);

        runtime.Frame(1f / 60f, snapshot);
        Assert.True(input.GetKeyUp(Keys.Down) && input.GetKeyDown(Keys.Left));
        Assert.Empty(input.TypedCharacters);

        // A frame without new input holds the keys but types nothing again; one without focus hears nothing.
        snapshot.TypedCharacters.Add('b');
        runtime.Frame(1f / 60f, snapshot);
        runtime.Frame(1f / 60f);
        Assert.True(input.GetKey(Keys.Left) && !input.GetKeyDown(Keys.Left));
        Assert.Empty(input.TypedCharacters);
        // Left is still listed in the snapshot here. Losing focus overrides that and counts as a
        // release, so game code does not see a key stuck down.
        snapshot.HasFocus = false;
        runtime.Frame(1f / 60f, snapshot);
        Assert.False(input.GetKey(Keys.Left));
        Assert.True(input.GetKeyUp(Keys.Left));
    }

    [Fact]
    public void A_headless_script_changed_between_steps_is_read_at_each_step()
    {
        var host = new HeadlessHost();
        host.PressKey(Keys.Up);
        host.Step();
        // The release is scripted before the assert, yet the key still reads as held because the
        // script is read when stepping.
        host.ReleaseKey(Keys.Up);
        Assert.True(host.Runtime.Input.GetKey(Keys.Up));
        host.Step();
        Assert.True(host.Runtime.Input.GetKeyUp(Keys.Up));
    }
}

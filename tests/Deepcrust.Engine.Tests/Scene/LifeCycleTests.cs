/*
 * Pins down the life cycle of nodes and components, together with scene loading, fixed steps,
 * lookups and templates. Most tests make a HeadlessHost, build nodes in its Runtime and advance
 * frames with Step or Steps. Recorder components log their callbacks in order, and the tests
 * compare that log. Some effects happen at once, such as Awake on adding a component or OnDisable
 * on switching off a node, while Start, updates and a requested scene load wait for the next step.
 * The tests check both sides of that line.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.Tests.Scene;

public class LifeCycleTests
{
    /// <summary>
    /// Appends each callback to one list, so both the order and the absence of calls can be
    /// checked.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> calls = new();
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
        protected override void FixedUpdate() => calls.Add("FixedUpdate");
        protected override void LateUpdate() => calls.Add("LateUpdate");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
        protected override void OnApplicationPause(bool paused) => calls.Add("Pause " + paused);
    }

    [Fact]
    public void A_component_wakes_enables_starts_then_updates_in_the_frame_order()
    {
        var host = new HeadlessHost();
        var r = new Node(host.Runtime, "n").AddComponent<Recorder>();
        // No step has run yet: waking and enabling happen inside AddComponent, and Start waits for
        // the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.calls);

        host.Step(0.02f);

        // One step of 0.02 seconds is long enough for exactly one fixed step, which runs between
        // Update and LateUpdate.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "FixedUpdate", "LateUpdate" }, r.calls);
    }

    [Fact]
    public void A_component_on_an_inactive_node_wakes_only_when_the_node_becomes_active_in_the_hierarchy()
    {
        var host = new HeadlessHost();
        var parent = new Node(host.Runtime, "parent");
        var child = new Node("child", parent);
        // Only the parent is switched off, before the component is added. The child's own flag is
        // untouched, yet it counts as inactive in the hierarchy.
        parent.SetActive(false);
        var r = child.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(r.calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Awake was held back, not lost: it runs inside SetActive, with no step needed.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.calls);

        parent.SetActive(false);
        Assert.Equal("OnDisable", r.calls[^1]);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_destroying_its_node_runs_disable_then_destroy()
    {
        var host = new HeadlessHost();
        var node = new Node(host.Runtime, "n");
        var r = node.AddComponent<Recorder>();
        host.Step();
        r.Enabled = false;
        // Drops the start-up calls and the OnDisable just caused, so what is logged afterwards
        // comes from the next step alone.
        r.calls.Clear();
        host.Step();
        // Skipping the only element gives an empty sequence of strings: a disabled component gets
        // no call at all.
        Assert.Equal(new[] { "" }.Skip(1), r.calls);

        r.Enabled = true;
        node.Destroy();
        // Enabling again brings no second Awake, and Destroy runs its two callbacks at once,
        // without a step.
        Assert.Equal(new[] { "OnEnable", "OnDisable", "OnDestroy" }, r.calls);
        Assert.True(node.IsDestroyed);
        Assert.DoesNotContain(node, host.Runtime.Roots);
    }

    [Fact]
    public void A_scene_load_destroys_every_root_except_those_that_survive()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register(0, "start", r => _ = new Node(r, "startRoot"));
        rt.Scenes.Register(1, "game", r => _ = new Node(r, "gameRoot"));
        // LoadSceneNow builds the scene at once, whereas LoadScene below takes effect during the
        // next step.
        rt.LoadSceneNow(0);
        var keeper = new Node(rt, "app") { SurvivesSceneLoad = true };

        rt.LoadScene(1);
        host.Step();

        // Names are sorted so the check does not hang on the order of the roots; startRoot must be
        // gone.
        Assert.Equal(new[] { "app", "gameRoot" }, rt.Roots.Select(n => n.Name).OrderBy(n => n));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(1, rt.ActiveSceneIndex);
        Assert.True(rt.Time.TimeSinceSceneLoad < 0.1);
    }

    [Fact]
    public void Focus_changes_reach_components_as_application_pause()
    {
        var host = new HeadlessHost();
        var r = new Node(host.Runtime, "n").AddComponent<Recorder>();
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        host.Step();
        // The flag is the reverse of focus: losing it sends True, regaining it False.
        Assert.Contains("Pause True", r.calls);
        Assert.Contains("Pause False", r.calls);
    }

    [Fact]
    public void A_throwing_update_is_reported_and_the_other_components_still_update()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        // The sink receives the place of the failure as the component's type and callback name,
        // and the exception does not leave Step.
        host.Runtime.ErrorSink = (_, where) => errors.Add(where);
        new Node(host.Runtime, "bad").AddComponent<Throwing>();
        var r = new Node(host.Runtime, "good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("Update", r.calls);
        Assert.Contains("Throwing.Update", errors);
    }

    private sealed class Throwing : Component
    {
        protected override void Update() => throw new InvalidOperationException();
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_stop_while_the_time_scale_is_zero()
    {
        var host = new HeadlessHost();
        var steps = 0;
        host.Runtime.PhysicsStep += _ => steps++;
        host.Steps(50, 0.02f);
        // Fifty frames of 0.02 seconds make one second of game time; the range allows one fixed
        // step to be lost to rounding.
        Assert.InRange(steps, 49, 50);

        // Frames still run at scale zero, but game time stands still, so no fixed step falls due.
        host.Runtime.Time.TimeScale = 0;
        steps = 0;
        host.Steps(50, 0.02f);
        Assert.Equal(0, steps);
    }

    [Fact]
    public void A_frame_look_runs_each_frame_until_done_and_ends_when_its_owner_is_deactivated()
    {
        var host = new HeadlessHost();
        var node = new Node(host.Runtime, "n");
        var owner = node.AddComponent<Recorder>();
        var runs = 0;
        // A look returns true when it is done, so the third run ends it although five frames are
        // stepped.
        owner.StartLook(() => ++runs >= 3);
        host.Steps(5);
        Assert.Equal(3, runs);

        var other = 0;
        owner.StartLook(() => { other++; return false; });
        node.SetActive(false);
        host.Steps(3);
        // The node is switched off before any further step, so the single run must have come from
        // StartLook itself. The three frames after that add none.
        Assert.Equal(1, other);
    }

    [Fact]
    public void Components_are_found_on_the_node_its_children_and_its_parents()
    {
        var host = new HeadlessHost();
        var root = new Node(host.Runtime, "root");
        var mid = new Node("mid", root);
        var leaf = new Node("leaf", mid);
        var r = leaf.AddComponent<Recorder>();
        // Searches go down any number of levels, and the upward one starts at the node itself.
        // GetComponent looks at its own node alone.
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        Assert.Same(r, leaf.GetComponentInParent<Recorder>());
        Assert.Null(mid.GetComponent<Recorder>());
        // Find takes a path that starts below the node it is called on; FindDeep needs only the
        // name.
        Assert.Same(leaf, root.Find("mid/leaf"));
        Assert.Same(leaf, root.FindDeep("leaf"));
        // Switching off mid hides leaf's component from the search, though leaf itself was not
        // touched, unless inactive nodes are asked for.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Templates_build_fresh_trees_and_a_loaded_pack_adds_its_own()
    {
        var rt = new EngineRuntime();
        // The function is kept and run for each Instantiate, which is why two calls give two
        // separate trees.
        rt.Templates.Register("Panels/Phones/PauseUI", r => new Node(r, "PauseUI"));
        var a = rt.Templates.Instantiate("Panels/Phones/PauseUI");
        var b = rt.Templates.Instantiate("Panels/Phones/PauseUI");
        Assert.NotSame(a, b);
        // An unknown path gives null and does not throw.
        Assert.Null(rt.Templates.Instantiate("Bases/base_1"));

        rt.Templates.LoadPack(new ContentPack("world_1").Add("Bases/base_1", r => new Node(r, "base")));
        Assert.NotNull(rt.Templates.Instantiate("Bases/base_1"));
        // Packs are unloaded by the name they were made with, and their templates go with them.
        rt.Templates.UnloadPack("world_1");
        Assert.False(rt.Templates.Exists("Bases/base_1"));
    }
}

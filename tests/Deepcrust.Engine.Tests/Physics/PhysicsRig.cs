using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Physics;

/// <summary>
/// A headless runtime with a cell grid drawn as text ('#' solid, '.' empty; rows top to bottom, row 0 at
/// y = 0 going down) in cells of the game's size, 1.12 units. One frame of 0.02 s is one physics step.
/// </summary>
internal sealed class PhysicsRig
{
    public const float Cell = 1.12f;
    public const float Step = 0.02f;

    public readonly HeadlessHost Host = new();
    public readonly bool[,] Solid;

    public PhysicsRig(params string[] map) : this(map[0].Length, map.Length)
    {
        for (var r = 0; r < map.Length; r++)
            for (var c = 0; c < map[r].Length; c++)
                Solid[c, r] = map[r][c] == '#';
    }

    public PhysicsRig(int columns, int rows)
    {
        Solid = new bool[columns, rows];
        World.Grid = new PhysicsGrid(columns, rows, Cell, Vector2.Zero, (c, r) => Solid[c, r]);
    }

    public PhysicsWorld World => PhysicsWorld.For(Host.Runtime);
    public PhysicsGrid Grid => World.Grid!;

    public void FillRow(int row)
    {
        for (var c = 0; c < Solid.GetLength(0); c++) Solid[c, row] = true;
    }

    /// <summary>The centre of cell (column, row) in scene units.</summary>
    public static Vector2 At(float column, float row) => new((column + 0.5f) * Cell, -(row + 0.5f) * Cell);

    /// <summary>The y of the top edge of a row.</summary>
    public static float TopOf(int row) => -row * Cell;

    public Body2D Body(Vector2 position, Vector2? size = null, Node? parent = null, string name = "body")
    {
        var node = parent == null ? new Node(Host.Runtime, name) : new Node(name, parent);
        node.WorldPosition = new Vector3(position, 0);
        var body = node.AddComponent<Body2D>();
        body.Size = size ?? new Vector2(0.9f, 0.9f);
        return body;
    }

    public void Steps(int n) => Host.Steps(n, Step);
}

/// <summary>Writes down every physics event its node hears, in order.</summary>
internal sealed class EventLog : Component, IContactListener, ITriggerListener
{
    public readonly List<(string Kind, Contact Contact)> contacts = new();
    public readonly List<(string Kind, TriggerContact Trigger)> triggers = new();

    public void OnContactBegin(Contact c) => contacts.Add(("begin", c));
    public void OnContactStay(Contact c) => contacts.Add(("stay", c));
    public void OnContactEnd(Contact c) => contacts.Add(("end", c));
    public void OnTriggerEnter(TriggerContact c) => triggers.Add(("enter", c));
    public void OnTriggerStay(TriggerContact c) => triggers.Add(("stay", c));
    public void OnTriggerExit(TriggerContact c) => triggers.Add(("exit", c));

    public int Count(string kind) => contacts.Count(e => e.Kind == kind) + triggers.Count(e => e.Kind == kind);

    /// <summary>The kinds heard, with runs of "stay" folded into one.</summary>
    public string Story(bool ofTriggers = false)
    {
        var kinds = ofTriggers ? triggers.Select(e => e.Kind) : contacts.Select(e => e.Kind);
        var folded = new List<string>();
        foreach (var k in kinds)
            if (folded.Count == 0 || folded[^1] != k || k != "stay") folded.Add(k);
        return string.Join(" ", folded);
    }
}

using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Bench;

/// <summary>
/// The physics step's cost on a full-size world (70 x 4000 cells of 1.12 units): one digger-sized body
/// drops ten rows onto a floor deep in the grid and then drives back and forth between the side walls,
/// with a ground sensor under it and a contact listener on it, as the game's digger has. One frame of
/// 0.02 s is one physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Cell = 1.12f;
    private const int Columns = 70;
    private const int Rows = 4000;
    private const int FloorRow = 3000;

    private HeadlessHost _host = null!;
    private Body2D _body = null!;
    private Vector2 _start;

    [Params(500)]
    public int Steps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new EngineRuntime();
        _host = new HeadlessHost(runtime);
        var solid = new bool[Columns * Rows];
        for (var r = FloorRow; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                solid[r * Columns + c] = true;
        PhysicsWorld.For(runtime).Grid = new PhysicsGrid(Columns, Rows, Cell, Vector2.Zero, (c, r) => solid[r * Columns + c]) { Tag = "field" };

        var node = new Node(runtime, "digger");
        _body = node.AddComponent<Body2D>();
        _body.Size = new Vector2(0.95f, 0.9f);
        _body.MaxSpeedX = 5;
        _body.MaxSpeedDown = 13;
        node.AddComponent<Driver>();
        var sensorNode = new Node("bottom", node) { LocalPosition = new Vector3(0, -0.45f, 0) };
        sensorNode.AddComponent<Trigger2D>().Size = new Vector2(0.8f, 0.2f);
        sensorNode.AddComponent<GroundSensor>();

        _start = new Vector2(35.5f * Cell, -(FloorRow - 10) * Cell);
        _host.Steps(2);
    }

    [Benchmark]
    public Vector2 FallThenSlide()
    {
        _body.Position = _start;
        _body.Velocity = Vector2.Zero;
        _host.Steps(Steps, 0.02f);
        return _body.Position;
    }

    private sealed class Driver : Component, IContactListener
    {
        private float _direction = 1;
        private int _landings;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Body2D>()!;
            if ((body.Touching & (_direction > 0 ? ContactSides.Right : ContactSides.Left)) != 0) _direction = -_direction;
            body.AddForce(new Vector2(80 * _direction, 0));
        }

        public void OnContactBegin(Contact contact)
        {
            if (contact.RelativeVelocity.Y > 4) _landings++;
        }
    }

    private sealed class GroundSensor : Component, ITriggerListener
    {
        public bool touching;

        public void OnTriggerStay(TriggerContact contact) => touching = contact.IsCell;

        public void OnTriggerExit(TriggerContact contact) => touching = false;
    }
}

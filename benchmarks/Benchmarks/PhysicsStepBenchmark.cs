/*
 * Times physics on a tiled floor with trigger zones and balls above it. Setup places the bodies,
 * runs 500 frames so that the balls settle and the driven ones get moving, and stops if no
 * callback was counted. Shuttle steers every second ball through its RigidBody, and Counter on
 * each ball adds callbacks to one static total.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// One frame running one physics step over 300 bodies: 50 dynamic (half of them driven back and forth
/// through triggers), 40 triggers and 210 static boxes.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Dynamic = 50;
    private const int Triggers = 40;
    private const int Static = 210;

    private BenchmarkScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The frame time is set so that a frame holds one physics step; another value would change
        // what Step measures.
        _scene = new BenchmarkScene(frameTime: 0.02);
        for (var i = 0; i < Static; i++)
        {
            var tile = new SceneObject($"tile{i}").AddComponent<BoxCollider>();
            // Integer division picks the row: tile 17 lands at x 4, z 2. The tiles touch without
            // gaps, and their tops lie at y 0.
            tile.Transform.Position = new Vector3(i % 15 * 2f, -0.5f, i / 15 * 2f);
            tile.Size = new Vector3(2f, 1f, 2f);
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = new SceneObject($"zone{i}").AddComponent<BoxCollider>();
            zone.Transform.Position = new Vector3(i % 8 * 3.5f + 1f, 0.5f, i / 8 * 5f + 1f);
            zone.Size = new Vector3(1f, 1f, 1f);
            zone.IsTrigger = true;
        }
        for (var i = 0; i < Dynamic; i++)
        {
            var ball = new SceneObject($"ball{i}").AddComponent<SphereCollider>();
            // Rows use the same z values as the zones, 1 to 21 in steps of 5, so movement along X
            // leads through them. The lowest point starts at 0.1, just above the floor.
            ball.Transform.Position = new Vector3(i % 10 * 2.8f + 0.5f, 0.5f, i / 10 * 5f + 1f);
            ball.Radius = 0.4f;
            var body = ball.SceneObject.AddComponent<RigidBody>();
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            ball.SceneObject.AddComponent<Counter>();
            if (i % 2 == 0)
                ball.SceneObject.AddComponent<Shuttle>().Phase = i * 0.1f;
        }
        _scene.Host.RunFrames(500);
        if (Counter.Total == 0)
            throw new InvalidOperationException("The scene raised no physics callbacks, so the step measured is not the one described.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
    }

    [Benchmark]
    public void Step() => _scene.Host.RunFrame();

    /// <summary>Runs back and forth along X, through the trigger zones.</summary>
    public sealed class Shuttle : Behaviour
    {
        public float Phase;

        protected override void FixedUpdate()
        {
            // Phase is also the starting offset, 0 to 4.8 across the driven balls, so they do not
            // turn together.
            Phase += Engine.Timing.Time.FixedDeltaTime;
            var body = GetComponent<RigidBody>()!;
            // Y is kept so that falling and resting on the floor still work; only the sideways
            // motion is imposed.
            body.Velocity = new Vector3(MathF.Sin(Phase) * 3f, body.Velocity.Y, 0f);
        }
    }

    public sealed class Counter : Behaviour
    {
        /// <summary>
        /// Static, so it sums over all balls and is not reset between scenes.
        /// </summary>
        public static int Total { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Total++;

        protected override void OnTriggerStay(Collider other) => Total++;

        protected override void OnTriggerExit(Collider other) => Total++;

        protected override void OnCollisionEnter(Collision collision) => Total++;

        protected override void OnCollisionExit(Collision collision) => Total++;
    }
}

/*
 * Checks ParticleSystem from emission to death: rate, bursts and direct Emit calls, then ageing,
 * gravity, colour, size, the particle cap, seeds and copies. Emitter gives a playing system
 * without a rate and with particles that outlive the test, so counts change only through what a
 * test turns on. The test then steps a TestWorld with a fixed frame time and reads the particles.
 * The allocation tests compare the current thread's allocation counter before and after the work,
 * so their set-up and warm-up must come before the first reading.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Timing;
using Engine.Tests.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>A playing system that only emits what a test asks for, and whose particles live long.</summary>
    private static ParticleSystem Emitter(TestWorld world, string name = "emitter")
    {
        var system = world.Create<ParticleSystem>(name);
        system.EmissionRate = 0f;
        system.StartLifetime = 100f;
        // A cycle of one second lets burst times and counts per cycle be read directly as seconds.
        system.Duration = 1f;
        return system;
    }

    /// <summary>
    /// In 2.5 seconds a looping system passes its burst at 0.25, 1.25 and 2.25, which makes 3 * 3 =
    /// 9 particles. Without looping the burst fires once, however long the system runs.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2, 0)]
    [InlineData(false, 0.3, 3)]
    [InlineData(false, 2.5, 3)]
    [InlineData(true, 0.3, 3)]
    [InlineData(true, 2.5, 9)]
    public void BurstsEmitTheirCountAtTheirTimeInEachCycle(bool loop, double seconds, int expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Loop = loop;
        system.Bursts = [new ParticleBurst(0.25f, 3)];

        world.StepSeconds(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// A burst at the very start of the cycle must count as reached in the first step, not be
    /// missed because time has already moved past zero.
    /// </summary>
    [Fact]
    public void BurstAtZeroFiresOnTheFirstFrame()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Bursts = [new ParticleBurst(0f, 5)];

        world.Step();

        Assert.Equal(5, system.ParticleCount);
    }

    /// <summary>
    /// At rate 7 and 60 frames a second a frame is worth about 0.12 of a particle, so the fraction
    /// has to carry over between frames. Rounding each frame by itself would emit none, or far too
    /// many.
    /// </summary>
    [Theory]
    [InlineData(30f, 1.0 / 60)]
    [InlineData(7f, 1.0 / 60)]
    [InlineData(25f, 1.0 / 30)]
    public void RateEmitsItsCountOverTheCycleAndStopsWhenItDoesNotLoop(float rate, double frameTime)
    {
        using var world = new TestWorld(frameTime: frameTime);
        var system = Emitter(world);
        system.Loop = false;
        system.EmissionRate = rate;

        world.StepSeconds(0.5);
        // Half-way a difference of one is allowed: for rate 7 the range is 2 to 4. At the end of
        // the cycle the count must be exact.
        Assert.InRange(system.ParticleCount, (int)(rate / 2f) - 1, (int)(rate / 2f) + 1);
        world.StepSeconds(0.5);
        Assert.Equal((int)rate, system.ParticleCount);
        world.StepSeconds(1);
        Assert.Equal((int)rate, system.ParticleCount);
        // Emission ends with the cycle, but the system counts as playing while particles live, and
        // these last 100 seconds.
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndTheSystemThenEnds()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Loop = false;
        system.Duration = 0.1f;
        system.StartLifetime = 0.5f;
        system.Bursts = [new ParticleBurst(0f, 4)];

        // The cycle is over after 0.1 seconds, so from then on the particles alone keep the system
        // playing. At 0.45 they are younger than their lifetime of 0.5; at 0.55 they are gone and
        // the system ends by itself.
        world.StepSeconds(0.45);
        Assert.Equal(4, system.ParticleCount);
        world.StepSeconds(0.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    /// <summary>
    /// The last row rolls a local system by 90 degrees. Its particles must still fall along the
    /// world's down, so gravity has to be turned into the system's own axes first.
    /// </summary>
    [Theory]
    [InlineData(0f, ParticleSimulationSpace.World, 0f)]
    [InlineData(1f, ParticleSimulationSpace.World, 0f)]
    [InlineData(2f, ParticleSimulationSpace.World, 0f)]
    [InlineData(1f, ParticleSimulationSpace.Local, 90f)]
    public void GravityPullsParticlesDownInWorldSpace(float modifier, ParticleSimulationSpace space, float roll)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Transform.Rotation = Rotations.Euler(0f, 0f, roll);
        system.SimulationSpace = space;
        system.GravityModifier = modifier;
        // No speed and no radius: the particle starts at rest in the origin, and gravity alone
        // moves it.
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.Emit(1);

        world.StepSeconds(1);

        var particle = system.Particles[0];
        var velocity = space == ParticleSimulationSpace.Local ? system.Transform.TransformDirection(particle.Velocity) : particle.Velocity;
        var position = space == ParticleSimulationSpace.Local ? system.Transform.TransformPoint(particle.Position) : particle.Position;
        AssertMath.Near(new Vector3(0f, -9.81f * modifier, 0f), velocity, 1e-3f);
        // The exact fall after one second is 4.905. Sixty separate steps give about 4.82 or 4.99,
        // depending on whether the position uses the old or the new velocity, and the range allows
        // both.
        Assert.InRange(position.Y, -5.0f * modifier, -4.8f * modifier);
        Assert.Equal(0f, position.X, 3);
    }

    [Fact]
    public void ColourAndSizeOverLifetimeScaleTheStartValues()
    {
        // A frame of 0.125 has an exact binary form, so four steps make exactly 0.5 and the
        // colours can be compared without a tolerance.
        using var world = new TestWorld(frameTime: 0.125);
        var system = Emitter(world);
        system.StartLifetime = 1f;
        system.StartSize = 2f;
        system.StartColor = new Vector4(1f, 1f, 1f, 1f);
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0f, 0f), 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0f, 0f, 1f), 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        system.ColorOverLifetime = fade;
        // Falls from 1 to 0 and gives 0.5 at half the lifetime, so the size becomes 2 * 0.5 = 1.
        system.SizeOverLifetime = new Curve(new CurveKey(0f, 1f, -1f, -1f), new CurveKey(1f, 0f, -1f, -1f));
        system.Emit(1);
        // Changed after the first particle was emitted, which must keep the colour it was born
        // with. Half-way the gradient's red is 0.5, so the first shows 1 * 0.5 and the second 0.5
        // * 0.5 = 0.25.
        system.StartColor = new Vector4(0.5f, 1f, 1f, 1f);
        system.Emit(1);

        world.Step(4);

        var first = system.Particles[0];
        var second = system.Particles[1];
        Assert.Equal(0.5f, first.Age, 4);
        Assert.Equal(new Vector4(0.5f, 0f, 0.5f, 0.5f), first.Color);
        Assert.Equal(new Vector4(0.25f, 0f, 0.5f, 0.5f), second.Color);
        Assert.Equal(1f, first.Size, 4);
    }

    [Fact]
    public void StopEndsEmissionAndLetsParticlesDieOut()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.StartLifetime = 0.5f;
        system.EmissionRate = 40f;
        world.StepSeconds(0.5);
        var alive = system.ParticleCount;
        // A rate of 40 over half a second gives about 20, and the oldest may just be reaching the
        // end of their lifetime.
        Assert.InRange(alive, 15, 20);

        system.Stop();

        // After Stop the system no longer counts as playing even though particles are left. This
        // differs from a cycle that runs out, where it plays until the last one dies.
        Assert.False(system.IsPlaying);
        Assert.Equal(alive, system.ParticleCount);
        // After 0.25 seconds the older part has died and the younger part lives on. After 0.55 in
        // all, even a particle born just before Stop is past its lifetime of 0.5.
        world.StepSeconds(0.25);
        Assert.InRange(system.ParticleCount, 1, alive - 1);
        world.StepSeconds(0.3);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearEmptiesAtOnce(bool throughStop)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.EmissionRate = 40f;
        world.StepSeconds(0.5);

        if (throughStop)
            system.Stop(clear: true);
        else
            system.Clear();

        Assert.Equal(0, system.ParticleCount);
        // Clear removes the particles but leaves the system playing; Stop with clear does both.
        Assert.Equal(!throughStop, system.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    public void TheSameSeedGivesTheSameParticles(ParticleShape shape)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var systems = new[] { Emitter(world, "a"), Emitter(world, "b"), Emitter(world, "c") };
        // The first two systems keep the default seed, and their different names must have no
        // influence. The seed is set before the first step, so it covers the first particle too.
        systems[2].Seed = 99;
        foreach (var system in systems)
        {
            system.Shape = shape;
            system.EmissionRate = 60f;
        }

        world.StepSeconds(0.5);

        Assert.Equal(systems[0].ParticleCount, systems[1].ParticleCount);
        for (var i = 0; i < systems[0].ParticleCount; i++)
        {
            Assert.Equal(systems[0].Particles[i].Position, systems[1].Particles[i].Position);
            Assert.Equal(systems[0].Particles[i].Velocity, systems[1].Particles[i].Velocity);
        }
        Assert.NotEqual(systems[0].Particles[0].Velocity, systems[2].Particles[0].Velocity);
    }

    /// <summary>
    /// The burst of 25 is cut to 10, and an Emit on a full system adds nothing rather than
    /// replacing older particles or failing.
    /// </summary>
    [Fact]
    public void MaxParticlesCapsBurstsAndEmits()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.MaxParticles = 10;
        system.Bursts = [new ParticleBurst(0f, 25)];

        world.Step();
        system.Emit(5);

        Assert.Equal(10, system.ParticleCount);
        Assert.Equal(10, system.Particles.Length);
    }

    /// <summary>
    /// One particle is emitted first and the rest after it, so the buffer may have to grow with a
    /// particle in it, which must keep its place and values. In the third row 1 + 99 are asked for
    /// and 40 are kept.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 3)]
    [InlineData(1000, 17, 17)]
    [InlineData(40, 100, 40)]
    [InlineData(16, 16, 16)]
    public void TheBufferGrowsWithTheParticlesKeepingThemUpToTheCap(int max, int emitted, int expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.MaxParticles = max;
        system.Emit(1);
        var first = system.Particles[0];

        system.Emit(emitted - 1);

        Assert.Equal(expected, system.ParticleCount);
        Assert.Equal(first.Position, system.Particles[0].Position);
        Assert.Equal(first.Velocity, system.Particles[0].Velocity);
    }

    [Fact]
    public void AFewParticlesDoNotAllocateTheWholeCap()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.MaxParticles = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.Emit(3);

        // The lower limit of 1 means that the buffer is made on the first Emit. The upper limit,
        // room for 100 particles, is a tenth of the cap.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 100 * System.Runtime.CompilerServices.Unsafe.SizeOf<Particle>());
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 40f)]
    [InlineData(true, 40f)]
    public void OnceStartedASystemPlaysItsBurstsAndRateWithoutAllocating(bool loop, float rate)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = world.Create<ParticleSystem>("sparks");
        system.Loop = loop;
        system.Duration = 0.5f;
        system.StartLifetime = 1.2f;
        system.EmissionRate = rate;
        // Both bursts are alive together, 12 + 30 = 42, because the lifetime of 1.2 is longer than
        // the 0.25 seconds between them.
        system.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.25f, 30)];
        system.ColorOverLifetime = new Gradient();
        // Start-up may allocate, so it is done before the counter is read. The second burst comes
        // only during the measured frames, so the room for it has to be there after this one step.
        world.Step();
        var most = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            world.Step();
            most = Math.Max(most, system.ParticleCount);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure that both bursts really were alive at once; without them the zero above would
        // prove little.
        Assert.True(most >= 42, $"at most {most} particles were alive");
    }

    [Fact]
    public void LoweringTheCapDropsTheParticlesAboveIt()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Emit(50);

        system.MaxParticles = 20;
        // The full system must refuse this one as well: 50 drop to 20, and the count does not
        // become 21.
        system.Emit(1);

        Assert.Equal(20, system.ParticleCount);
    }

    /// <summary>
    /// With a time scale of 0 the particle stays at age 0 on scaled time, while on unscaled time it
    /// ages by the full half second.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void RunsOnScaledTimeUnlessToldOtherwise(bool unscaled, float expectedAge)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.UseUnscaledTime = unscaled;
        system.Emit(1);
        world.OnMainThread(() => Time.TimeScale = 0f);

        world.StepSeconds(0.5);

        Assert.Equal(expectedAge, system.Particles[0].Age, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    public void ShapesKeepTheirRadiusAndAngle(ParticleShape shape)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Shape = shape;
        system.ShapeRadius = 2f;
        system.ConeAngle = 20f;
        system.StartSpeed = 3f;

        // The particles are checked as they are born, with no step in between, so distance and
        // speed are the start values.
        system.Emit(200);

        foreach (var particle in system.Particles)
        {
            // The small excess over 2 here, and over 20 degrees below, leaves room for rounding.
            Assert.InRange(particle.Position.Length(), 0f, 2.0001f);
            Assert.Equal(3f, particle.Velocity.Length(), 3);
            if (shape == ParticleShape.Cone)
            {
                // A cone's particles start on a flat disc at Z = 0 and leave within the angle
                // around +Z. The cosine falls as the angle grows, so the cosine of the widest
                // angle is the lower limit.
                Assert.Equal(0f, particle.Position.Z);
                Assert.InRange(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitZ), MathF.Cos(20.001f * MathF.PI / 180f), 1f);
            }
        }
    }

    [Fact]
    public void WorldBoundsHoldEveryParticleWhereverTheSystemIs()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        system.Shape = ParticleShape.Sphere;
        system.Emit(50);
        world.StepSeconds(0.25);

        var bounds = system.WorldBounds;

        // The particles are kept in the system's own space here, so they are taken to world space
        // before being compared with the world bounds.
        foreach (var particle in system.Particles)
            Assert.True(bounds.Contains(system.Transform.TransformPoint(particle.Position)), $"{particle.Position} is outside {bounds}.");
        // The system stands at X = 10, so the bounds must not reach back to the world's origin.
        Assert.True(bounds.Min.X > 0f);
    }

    [Fact]
    public void InstantiatingCopiesTheAuthoredSettingsAndNotTheParticles()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var original = Emitter(world);
        original.Seed = 7;
        original.MaxParticles = 12;
        original.Bursts = [new ParticleBurst(0.5f, 2)];
        original.Emit(3);

        var copy = EngineObject.Instantiate(original);

        Assert.Equal(7, copy.Seed);
        Assert.Equal(12, copy.MaxParticles);
        // The bursts must be equal in content but held in a list of their own, so that editing the
        // copy's list leaves the original's alone.
        Assert.Equal(original.Bursts, copy.Bursts);
        Assert.NotSame(original.Bursts, copy.Bursts);
        Assert.Equal(0, copy.ParticleCount);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.EmissionRate = 120f;
        system.Bursts = [new ParticleBurst(0.5f, 10)];
        var gradient = new Gradient();
        gradient.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        system.ColorOverLifetime = gradient;
        system.SizeOverLifetime = Curve.Linear();
        system.StartLifetime = 1f;
        // The buffer grows to the live count in the first cycles, then stays.
        world.StepSeconds(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Simulate is called directly, which keeps the other work of a world step out of the
            // count. The bounds are read too, as they must not allocate either.
            system.Simulate();
            _ = system.WorldBounds;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop had work to do: 120 particles a second with a lifetime of one second
        // keep well over 100 alive.
        Assert.True(system.ParticleCount > 100);
    }

    [Fact]
    public void ReplayingAPlayedEffectRepeatsItsParticlesWithoutAllocating()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var system = Emitter(world);
        system.Loop = false;
        system.Bursts = [new ParticleBurst(0f, 8)];
        system.StartLifetime = 0.2f;
        system.Play();
        world.Step();
        var first = system.Particles[0].Velocity;
        // Long enough for the one-second cycle to end and the particles to die, so the next Play
        // starts from a finished system.
        world.StepSeconds(2);
        Assert.False(system.IsPlaying);

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.Play();
        // Emits directly instead of waiting for the burst. The first particle matches the earlier
        // one only if Play restarts the random sequence from the seed, and the zero count requires
        // that the old buffer is kept.
        system.Emit(8);
        // Taken before the assertions, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(first, system.Particles[0].Velocity);
    }
}

/*
 * Replaces the base projectile's start and landing and leaves its flight alone. The mesh stays
 * hidden until the base flight routine calls OnLand, which swaps the flying particles for the
 * landing ones and keeps the object in the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A projectile that stays where it lands: it splashes, shows its splat and settles just above the ground there.</summary>
public sealed class ProjectileOnLandParticles : ProjectileOnLand
{
    private const float PROBE_LIFT = 1f;
    private const float PROBE_DISTANCE = 10f;
    private const float REST_HEIGHT = 1.3f;

    [Authored] private SceneObject? _mesh;
    [Authored] private ParticleSystem? _flyParticles;
    [Authored] private ParticleSystem? _landParticles;

    public override void OnLand()
    {
        if (_mesh.IsAlive())
            _mesh.SetActive(true);
        if (_flyParticles.IsAlive())
            _flyParticles.Stop();
        if (_landParticles.IsAlive())
            _landParticles.Play();
        var position = Transform.Position;
        // The ray starts 1 above the landing point and so reaches 9 below it. X and Z are kept,
        // the height comes from the hit object's own position, and without a hit nothing moves.
        if (Physics.Raycast(position + (Vector3.UnitY * PROBE_LIFT), -Vector3.UnitY, out var hit, PROBE_DISTANCE, 1 << TrackLayers.Ground))
            Transform.Position = new Vector3(position.X, hit.Transform.Position.Y + REST_HEIGHT, position.Z);
    }

    internal void Setup(SceneObject mesh, ParticleSystem? flyParticles, ParticleSystem? landParticles)
    {
        _mesh = mesh;
        _flyParticles = flyParticles;
        _landParticles = landParticles;
    }

    /// <summary>
    /// The base Start is not called, so there is no grow-in here.
    /// </summary>
    protected override void Start()
    {
        if (_mesh.IsAlive())
            _mesh.SetActive(false);
    }
}

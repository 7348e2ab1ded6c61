/*
 * Makes a thrown piece of clothing grow and spin as soon as it wakes, while its flight is driven
 * from outside. CharacterJumpSideways instantiates it, may tint it, moves it to the landing spot,
 * and calls PlayLandParticles when that move completes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>A thrown piece of clothing on the tile road: it pops up spinning and bursts into particles where it lands.</summary>
public sealed class ClothRoadPart : Behaviour
{
    private const float START_SCALE = 0.1f;
    private const float GROW_TIME = 0.4f;
    private const float SPIN_TIME = 0.8f;
    private const float MIN_SPIN = 400f;
    private const float MAX_SPIN = 600f;
    private const float SHAKE_STRENGTH = 1f;
    private const int SHAKE_VIBRATO = 10;
    private const float SHAKE_RANDOMNESS = 90f;

    public MeshRenderer? meshRenderer;
    public ParticleSystem? startParticles;
    public ParticleSystem? landParticles;

    protected override void Awake()
    {
        // Read before shrinking, because it is also the size to grow back to: a scale of 2 starts
        // at 0.2.
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale * START_SCALE;
        Transform.DoScale(scale, GROW_TIME).SetEase(Ease.Linear);
        var euler = Transform.LocalEulerAngles;
        // Falls between 400 and 600, so over one full turn: a random 0.5 gives 500, which needs
        // FastBeyond360.
        var yaw = MIN_SPIN + (Random.Shared.NextSingle() * (MAX_SPIN - MIN_SPIN));
        Transform.DoLocalRotate(euler with { Y = yaw }, SPIN_TIME, RotateMode.FastBeyond360).SetEase(Ease.OutQuart);
    }

    /// <summary>
    /// Leaves the landing particles in their own colour.
    /// </summary>
    public void ChangeColor(Vector4 color)
    {
        if (meshRenderer.IsAlive())
            meshRenderer.Material.Color = color;
        if (startParticles.IsAlive())
            startParticles.StartColor = color;
    }

    public void PlayLandParticles()
    {
        if (landParticles.IsAlive())
            landParticles.Play();
    }

    public void ScaleShake(float duration) => Transform.DoShakeScale(duration, SHAKE_STRENGTH, SHAKE_VIBRATO, SHAKE_RANDOMNESS);
}

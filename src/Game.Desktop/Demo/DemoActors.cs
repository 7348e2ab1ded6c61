/*
 * Builds the moving half of the demo scene: Build makes the runner, hangs the sparkle trail and
 * the bubble on her transform, lines up the coins, places two signs and sets up the cameras.
 * Motion comes from the behaviours it attaches, DemoRunner, DemoSpinner and DemoCameraSwitch,
 * which work on their own afterwards. The runner must exist first, because the trail, the bubble
 * and both virtual cameras take her transform.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Desktop.Demo;

/// <summary>What moves: the runner with her sparkle trail and bubble, the coins ahead, the signs, and the cameras that follow her.</summary>
internal static class DemoActors
{
    public const string OutlineLayer = "DemoOutline";
    public const int OutlineSlot = 31;

    private const int CoinCount = 20;

    public static void Build(DemoArt art)
    {
        // The outline style is set by layer name while objects join by slot number; this
        // definition ties the two together.
        Layers.Define(OutlineSlot, OutlineLayer);
        OutlineSettings.Current.Set(OutlineLayer, new OutlineStyle(new Vector4(0.25f, 0.12f, 0.2f, 1f), 2f));

        // An x of 2 is also where DemoRunner puts distance zero, so she does not jump along the
        // track on her first update.
        var runner = DemoTrack.Part("Runner", Meshes.Capsule, art.Heroine, new Vector3(2f, DemoRunner.Height, 0f), new Vector3(0.7f, 0.55f, 0.7f));
        runner.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        runner.Layer = OutlineSlot;
        runner.GetComponent<MeshRenderer>()!.CastShadows = true;
        runner.AddComponent<DemoRunner>();
        Trail(runner.Transform, art);
        Bubble(runner.Transform, art);

        for (var i = 0; i < CoinCount; i++)
        {
            // The remainder gives lanes at z -2, 0 and 2 in turn, and x runs from 12 to 126 in
            // steps of 6. The position has to be set here, since DemoSpinner takes it as the
            // centre of its bobbing when it starts.
            var coin = DemoTrack.Part("Coin", Meshes.Cylinder, art.Coin, new Vector3(12f + (i * 6f), 1f, (i % 3 - 1) * 2f), new Vector3(0.8f, 0.12f, 0.8f));
            coin.Layer = OutlineSlot;
            coin.GetComponent<MeshRenderer>()!.CastShadows = true;
            coin.AddComponent<DemoSpinner>();
        }

        Sign("START", new Vector3(40f, 4.5f, 0f), new Vector4(1f, 1f, 1f, 1f));
        Sign("FINISH", new Vector3(DemoTrack.Length - 10f, 4.5f, 0f), new Vector4(1f, 0.85f, 0.3f, 1f));
        Cameras(runner.Transform);
    }

    private static void Trail(Transform runner, DemoArt art)
    {
        var obj = new SceneObject("Sparkles", runner);
        obj.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.SharedMaterial = art.Sparkle;
        // World space leaves each sparkle where it was born while the runner moves on; in local
        // space they would travel with her and form no trail.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.7f;
        particles.StartLifetime = 4f;
        // At 25 a second and 4 seconds of life, about 100 sparkles are alive at once, spread over
        // some 32 units at DemoRunner's speed of 8.
        particles.EmissionRate = 25f;
        particles.StartSpeed = 1.2f;
        particles.StartSize = 0.5f;
        particles.GravityModifier = -0.05f;
        particles.StartColor = new Vector4(1f, 0.95f, 0.6f, 1f);
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0.8f, 0.9f, 1f), 1f));
        // Alpha falls from 1 at birth to 0 at the end, so sparkles fade out instead of vanishing
        // at once.
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
    }

    private static void Bubble(Transform runner, DemoArt art)
    {
        var obj = new SceneObject("Bubble", runner);
        obj.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Heart;
        sprite.Size = new Vector2(0.9f);
        sprite.Billboard = true;
    }

    private static void Sign(string text, Vector3 position, Vector4 color)
    {
        var obj = new SceneObject(text + "Sign");
        obj.Transform.Position = position;
        // Read from -Z: turned to face a camera looking down the track.
        obj.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = 1.6f;
        mesh.Color = color;
    }

    private static void Cameras(Transform runner)
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>().FarClipPlane = 400f;
        // The 1.5 second blend must stay shorter than DemoCameraSwitch.Interval, 5 seconds, to
        // finish before the next swap.
        main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlendDefinition(BlendStyle.EaseInOut, 1.5f);

        // The two priorities must differ: DemoCameraSwitch changes the view by swapping them, and
        // swapping equal values would do nothing.
        var chase = VirtualCamera("Chase", runner, new Vector3(0f, 3.2f, -6.5f), new Vector3(0f, -0.6f, 3f), 20);
        var wide = VirtualCamera("Wide", runner, new Vector3(-5f, 5f, -5f), new Vector3(0f, 0f, 1.5f), 10);
        var switcher = main.AddComponent<DemoCameraSwitch>();
        // Both cameras have to be assigned, as the switcher skips its swap while either is
        // missing.
        switcher.Chase = chase;
        switcher.Wide = wide;
    }

    private static VirtualCamera VirtualCamera(string name, Transform target, Vector3 followOffset, Vector3 lookAtOffset, int priority)
    {
        var camera = new SceneObject(name).AddComponent<VirtualCamera>();
        camera.Follow = target;
        camera.LookAt = target;
        camera.FollowOffset = followOffset;
        camera.LookAtOffset = lookAtOffset;
        camera.Priority = priority;
        camera.FieldOfView = 55f;
        return camera;
    }
}

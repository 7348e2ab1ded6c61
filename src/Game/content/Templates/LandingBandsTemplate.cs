/*
 * Builds a floor of two bands, a short one over x 0 to 8 and an end one from 8 to 58, and hands
 * both with a colour gradient to the spawner on the root. Band makes each one's collider, strip
 * and label, and gives the label's text to the band's own component, so both bands must exist
 * before the spawner's Setup.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// "Track/LandingBands": a row of flat floor strips along +X from the spawner, coloured from yellow to hot pink,
/// each labelled with the multiplier a doll landing on it earns, closed by one long end band.
/// </summary>
public static class LandingBandsTemplate
{
    private const float BAND_LENGTH = 8f;
    private const float END_LENGTH = 50f;
    private const float WIDTH = 12f;
    private const float THICKNESS = 0.1f;
    private const float LABEL_SIZE = 1.2f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("LandingBands");
        var first = Band(root.Transform, "Band", BAND_LENGTH, new Vector3(BAND_LENGTH / 2f, 0f, 0f));
        // Positions are centres, so half the length is added: 8 + 50 / 2 = 33 puts the near edge
        // at 8, flush with the first band.
        var last = Band(root.Transform, "EndBand", END_LENGTH, new Vector3(BAND_LENGTH + (END_LENGTH / 2f), 0f, 0f));
        root.AddComponent<Game.ScoreHorizonSpawner>().Setup(first, last, Colors());
        ShowDressing.Arena(root.Transform, 1f, 44f, (WIDTH / 2f) + 2f);
        return root;
    }

    private static Game.ScoreHorizonComponent Band(Transform parent, string name, float length, Vector3 position)
    {
        var band = new SceneObject(name, parent);
        band.Transform.LocalPosition = position;
        var collider = band.AddComponent<BoxCollider>();
        // Sunk by half the thickness, so that the top face lies at the band's own y = 0; the strip
        // matches it.
        collider.Center = new Vector3(0f, -THICKNESS / 2f, 0f);
        collider.Size = new Vector3(length, THICKNESS, WIDTH);
        // The strip is 0.1 shorter than the collider, which shows a seam between bands while the
        // floor stays unbroken. Each band gets its own white material.
        ItemShapes.Part(band.Transform, "Strip", Meshes.Box, new Material(name, Vector4.One), new Vector3(0f, -THICKNESS / 2f, 0f), new Vector3(length - 0.1f, THICKNESS, WIDTH)).GetComponent<MeshRenderer>()!.CastShadows = false;
        var label = new SceneObject("Label", band.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.6f, (WIDTH / 2f) - 1.5f);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = LABEL_SIZE;
        text.Billboard = true;
        var component = band.AddComponent<Game.ScoreHorizonComponent>();
        component.Setup(text);
        return component;
    }

    private static Gradient Colors()
    {
        var gradient = new Gradient();
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.85f, 0.25f), 0f));
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.25f, 0.6f), 1f));
        return gradient;
    }
}

using System.Numerics;
using Content.Templates;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// The roads of the level map's sections: a pink catwalk that swings from side to side up the section, entering
/// and leaving it in the middle so that the sections' roads join, with ten places spaced evenly along it.
/// </summary>
internal static class RoadInMapTemplate
{
    // The road's swing across the section, in widths, and how many half-turns it makes on the way up.
    private const float SWING = 0.3f;
    private const float HALF_TURNS = 3f;

    // The stretch of the road, bottom to top as fractions of the height, that the ten places share.
    private const float FIRST_PLACE = 0.05f;
    private const float LAST_PLACE = 0.76f;

    // Canvas units the places are measured in: the section as the map shows it.
    private const float NOMINAL_WIDTH = 900f;
    private const float NOMINAL_HEIGHT = 1200f;

    private const int SAMPLES = 400;

    private static readonly Vector4 Outline = new(0.42f, 0.26f, 0.46f, 1f);
    private static readonly Vector4 Edge = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 Surface = new(1f, 0.7f, 0.82f, 1f);
    private static readonly Vector4 Dash = new(1f, 1f, 1f, 0.9f);

    /// <summary>A road that swings first to the right (<paramref name="side"/> 1) or to the left (-1).</summary>
    public static RoadInMap Build(string name, float side, LevelIcon common, LevelIcon bonus, LevelIcon boss)
    {
        var template = SceneObject.CreateTemplate(name);
        var rect = template.AddComponent<RectTransform>().Stretch();
        var image = rect.AddImage(Vector4.One);
        image.Sprite = Paint(name, side);
        image.RaycastTarget = false;
        var anchors = new List<Transform>();
        var places = Places(side);
        for (var i = 0; i < places.Length; i++)
        {
            var anchor = rect.Child("Level" + (i + 1));
            anchor.AnchorMin = anchor.AnchorMax = anchor.Pivot = places[i];
            anchor.SizeDelta = Vector2.Zero;
            anchors.Add(anchor.Transform);
        }
        var road = template.AddComponent<RoadInMap>();
        road.Setup(anchors, common, bonus, boss);
        return road;
    }

    /// <summary>Where the road is at <paramref name="up"/>, 0 at the bottom to 1 at the top: (across, up) as fractions.</summary>
    public static Vector2 At(float side, float up) => new(0.5f + (side * SWING * MathF.Sin(HALF_TURNS * MathF.PI * up)), up);

    // Ten places an equal way apart along the road, measured in canvas units.
    private static Vector2[] Places(float side)
    {
        var lengths = new float[SAMPLES + 1];
        var scale = new Vector2(NOMINAL_WIDTH, NOMINAL_HEIGHT);
        for (var i = 1; i <= SAMPLES; i++)
        {
            var a = At(side, Lerp(i - 1)) * scale;
            var b = At(side, Lerp(i)) * scale;
            lengths[i] = lengths[i - 1] + Vector2.Distance(a, b);
        }
        var places = new Vector2[RoadInMap.LEVEL_IN_SEQUENCE];
        var sample = 0;
        for (var k = 0; k < places.Length; k++)
        {
            var target = lengths[SAMPLES] * k / (places.Length - 1);
            while (sample < SAMPLES && lengths[sample + 1] < target)
                sample++;
            var span = sample < SAMPLES ? lengths[sample + 1] - lengths[sample] : 1f;
            var t = sample < SAMPLES ? (target - lengths[sample]) / span : 0f;
            places[k] = At(side, Lerp(sample + t));
        }
        return places;
    }

    private static float Lerp(float sample) => FIRST_PLACE + ((LAST_PLACE - FIRST_PLACE) * sample / SAMPLES);

    private static Sprite Paint(string name, float side)
        => new("Road" + name, LocationPictures.WIDTH, LocationPictures.HEIGHT, pixels =>
        {
            var canvas = new PictureCanvas(LocationPictures.WIDTH, LocationPictures.HEIGHT);
            Stroke(canvas, side, 0.1f, Outline, 1);
            Stroke(canvas, side, 0.088f, Edge, 1);
            Stroke(canvas, side, 0.066f, Surface, 1);
            Stroke(canvas, side, 0.012f, Dash, 2);
            canvas.CopyTo(pixels);
        });

    // The road's whole height in short strokes; with a step of 2 every other stroke is left out, for dashes.
    private static void Stroke(PictureCanvas canvas, float side, float thickness, Vector4 color, int step)
    {
        const int STROKES = 90;
        for (var i = 0; i < STROKES; i += step)
        {
            var a = At(side, i / (float)STROKES);
            var b = At(side, (i + 1) / (float)STROKES);
            canvas.Line(new Vector2(a.X, 1f - a.Y), new Vector2(b.X, 1f - b.Y), thickness, color);
        }
    }
}

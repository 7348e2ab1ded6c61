/*
 * Builds a UI scene once, then times frames that each change the bars' fill, run the host for one
 * frame and rebuild the draw list. Setup must come first, since it creates the scene and fills the
 * bar list that Frame walks. The frame counter carries over between calls, so successive calls
 * work on different fill values.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// One headless frame of a busy screen (60 panels, labels, buttons and moving fill bars) with its
/// draw list built, as the desktop backend does every frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private const int Rows = 15;

    private readonly UiDrawList _drawList = new();
    private readonly List<Image> _bars = [];
    private BenchmarkScene _scene = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchmarkScene();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        // Four rects per row over 15 rows give the 60 elements.
        for (var row = 0; row < Rows; row++)
            AddRow(canvas.Transform, row);
        _scene.Host.RunFrames(10);
        // Runs the measured path once before timing, so the first draw list build falls outside
        // the measurement and the counter already stands at 1.
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int Frame()
    {
        _frame++;
        for (var i = 0; i < _bars.Count; i++)
            _bars[i].FillAmount = ((_frame + (i * 7)) % 100) / 100f;
        _scene.Host.RunFrame();
        UiSystem.Current.BuildDrawList(_drawList);
        // Returning the count gives BenchmarkDotNet a result to consume, so the work can't be
        // optimised away.
        return _drawList.Count;
    }

    private void AddRow(Transform canvas, int row)
    {
        // Rows step down by 120 with panels 110 high, leaving gaps of 10, from y = 800 for row 0
        // to -880 for row 14.
        var panel = Rect("Panel", canvas, new Vector2(960f, 110f), new Vector2(0f, 800f - (row * 120f)));
        panel.SceneObject.AddComponent<Image>().CornerRadius = 40f;

        var label = Rect("Label", panel.Transform, new Vector2(400f, 80f), new Vector2(-240f, 0f)).SceneObject.AddComponent<Text>();
        label.Content = $"Row {row} with a caption";
        label.BestFit = true;
        label.OutlineWidth = 3f;

        var bar = Rect("Bar", panel.Transform, new Vector2(200f, 40f), new Vector2(150f, 0f)).SceneObject.AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = row % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
        _bars.Add(bar);

        var button = Rect("Button", panel.Transform, new Vector2(160f, 80f), new Vector2(380f, 0f));
        button.SceneObject.AddComponent<Image>().CornerRadius = 30f;
        button.SceneObject.AddComponent<Button>();
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}

using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Up to three items over a row of circles on a line, one circle per key, and a slider along the circles whose
/// handle, while held, chooses the item under it and, once let go, glides to the chosen item.
/// </summary>
public sealed class SliderControl : Behaviour
{
    private const float SLIDER_SPEED = 20f;
    private const int MAX_ITEMS = 3;
    // The slider runs past the first and the last circle by half of this each.
    private const float SLIDER_OVERHANG = 217f;

    /// <summary>The icon of key k is entry k modulo the length.</summary>
    [Authored] private Sprite[] _keyIcons = [];

    private readonly Dictionary<uint, SliderItem> _itemsDictionary = [];
    private readonly List<Transform> _circleBackgrounds = [];
    private readonly List<Transform> _circleForegrounds = [];
    private Transform? _itemTemplate;
    private Transform? _circleBackgroundTemplate;
    private Transform? _circleForegroundTemplate;
    private RectTransform? _line;
    private Slider? _slider;
    private RectTransform? _sliderRect;
    private SliderHandle? _handle;
    private SliderItem? _activeItem;
    private Routine? _sizing;

    /// <summary>Raised with the key of the item chosen by a press on it or by the handle.</summary>
    public event Action<uint>? OnSelectedState;

    /// <summary>Wires a control built in code.</summary>
    internal void Setup(Sprite[] keyIcons) => _keyIcons = keyIcons;

    /// <summary>One item for each of the first three keys and one circle for every key; none chosen yet.</summary>
    public void SetControlStates(IReadOnlyList<uint> keys)
    {
        Clear();
        for (var i = 0; i < keys.Count; i++)
        {
            if (i < MAX_ITEMS && _itemTemplate is not null)
                _itemsDictionary.Add(keys[i], CreateItem(keys[i], i));
            AddCircle(_circleBackgroundTemplate, _circleBackgrounds, i);
            AddCircle(_circleForegroundTemplate, _circleForegrounds, i);
        }
        StopRoutine(_sizing);
        _sizing = StartRoutine(SizeToCircles());
        _itemTemplate?.SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        _itemTemplate = Transform.Find("ItemsPanel/Items/ItemTemplate");
        _circleBackgroundTemplate = Transform.Find("ItemsPanel/Background/CircleBackgrounds/CircleTemplate");
        _circleForegroundTemplate = Transform.Find("ItemsPanel/Background/CircleForegrounds/CircleTemplate");
        _line = Transform.Find("ItemsPanel/Background/Line")?.SceneObject.GetComponent<RectTransform>();
        var slider = Transform.Find("Slider");
        _slider = slider?.SceneObject.GetComponent<Slider>();
        _sliderRect = slider?.SceneObject.GetComponent<RectTransform>();
        _handle = Transform.Find("Slider/Handle Slide Area/Handle")?.SceneObject.GetComponent<SliderHandle>();
    }

    protected override void Update()
    {
        if (_handle is null || _slider is null)
            return;
        var visible = _activeItem is not null;
        if (_handle.SceneObject.ActiveSelf != visible)
            _handle.SceneObject.SetActive(visible);
        if (_activeItem is null)
            return;
        if (_handle.HandleIsPressed)
        {
            var owner = ItemAt(_slider.Value);
            if (owner is not null && owner != _activeItem)
                Select(owner);
        }
        else
        {
            _slider.Value = MathUtil.MoveTowards(_slider.Value, IndexOf(_activeItem), SLIDER_SPEED * Time.DeltaTime);
        }
    }

    private SliderItem CreateItem(uint key, int index)
    {
        var copy = EngineObject.Instantiate(_itemTemplate!.SceneObject, _itemTemplate.Parent);
        copy.Name = "Item" + index;
        var item = copy.AddComponent<SliderItem>();
        item.Key = key;
        copy.SetActive(true);
        if (_keyIcons.Length > 0)
            item.SetIcon(_keyIcons[key % (uint)_keyIcons.Length]);
        item.OnClick += ItemPressed;
        return item;
    }

    private static void AddCircle(Transform? template, List<Transform> circles, int index)
    {
        if (template is null)
            return;
        var circle = EngineObject.Instantiate(template.SceneObject, template.Parent);
        circle.Name = "Circle" + index;
        circle.SetActive(true);
        circles.Add(circle.Transform);
    }

    private void Clear()
    {
        foreach (var item in _itemsDictionary.Values)
        {
            item.OnClick -= ItemPressed;
            Remove(item.Transform);
        }
        _itemsDictionary.Clear();
        foreach (var circle in _circleBackgrounds)
            Remove(circle);
        foreach (var circle in _circleForegrounds)
            Remove(circle);
        _circleBackgrounds.Clear();
        _circleForegrounds.Clear();
        _activeItem = null;
    }

    // Hidden at once so that the rows lay out without it; gone at the end of the frame.
    private static void Remove(Transform child)
    {
        child.SceneObject.SetActive(false);
        EngineObject.Destroy(child.SceneObject);
    }

    // The rows place their circles in the frame's layout pass; the line and the slider follow them after it.
    private IEnumerator SizeToCircles()
    {
        yield return Wait.EndOfFrame;
        if (_circleBackgrounds.Count == 0)
            yield break;
        var first = _circleBackgrounds[0];
        var last = _circleBackgrounds[^1];
        var space = first.Parent ?? Transform;
        var distance = MathF.Abs(space.InverseTransformPoint(last.Position).X - space.InverseTransformPoint(first.Position).X);
        _line?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, distance);
        _sliderRect?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, distance + SLIDER_OVERHANG);
        if (_slider is not null)
            _slider.MaxValue = _circleBackgrounds.Count - 1;
    }

    private void ItemPressed(SliderItem item) => Select(item);

    private void Select(SliderItem item)
    {
        OnSelectedState?.Invoke(item.Key);
        MakeOnlyActive(item);
    }

    private void MakeOnlyActive(SliderItem? item)
    {
        if (item is null || item == _activeItem)
            return;
        var first = _activeItem is null;
        foreach (var other in _itemsDictionary.Values)
            other.SetState(other == item);
        _activeItem = item;
        _handle?.SetIcon(item.ActiveImage);
        if (first && _slider is not null)
            _slider.Value = IndexOf(item);
    }

    /// <summary>
    /// Item 0 owns [0, 0.5], item i owns [i - 0.5, i + 0.5] and the last one [i - 0.5, i]; the first range
    /// holding the value wins.
    /// </summary>
    private SliderItem? ItemAt(float value)
    {
        var index = 0;
        var last = _itemsDictionary.Count - 1;
        foreach (var item in _itemsDictionary.Values)
        {
            var from = index == 0 ? 0f : index - 0.5f;
            var to = index > 0 && index == last ? index : index + 0.5f;
            if (value >= from && value <= to)
                return item;
            index++;
        }
        return null;
    }

    private int IndexOf(SliderItem item)
    {
        var index = 0;
        foreach (var other in _itemsDictionary.Values)
        {
            if (other == item)
                return index;
            index++;
        }
        return -1;
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens a list built from <see cref="Template"/> on
/// top of the root canvas, with a transparent blocker over the rest of the screen; choosing an item
/// sets the value and closes the list, and a click on the blocker closes it without a change.
/// </summary>
/// <remarks>
/// The template is an inactive child holding the list's look: somewhere inside it a content object
/// with one item child that has a <see cref="Button"/> and, below it, a <see cref="Text"/> for the
/// label (the item's first text). Items are stacked downwards from the template item, and the content
/// grows (and the list shrinks to fit) about their pivots, so both are meant to be pivoted at the top.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [Authored] private int _value;

    private RectTransform? _list;
    private SceneObject? _blocker;

    [field: Authored]
    public List<string> Options { get; set; } = [];

    /// <summary>Shows the chosen option.</summary>
    [field: Authored]
    public Text? CaptionText { get; set; }

    [field: Authored]
    public RectTransform? Template { get; set; }

    /// <summary>A graphic inside the template's item, shown only on the item of the current option.</summary>
    [field: Authored]
    public Graphic? ItemCheckmark { get; set; }

    /// <summary>The index of the chosen option, clamped to the options.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Raised with the new index whenever it changes.</summary>
    [field: Authored]
    public AuthoredEvent<int> OnValueChanged { get; private set; } = new();

    public bool IsExpanded => _list.IsAlive();

    public void SetValueWithoutNotify(int value) => Set(value, false);

    /// <summary>Shows the current option in the caption; call after changing the options.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText.IsAlive())
            CaptionText.Content = _value < Options.Count ? Options[_value] : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            Show();
    }

    public void Show()
    {
        if (IsExpanded || !IsInteractable() || !Template.IsAlive() || RootCanvas() is not { } canvas)
            return;
        var itemTemplate = Template.GetComponentInChildren<Button>(true);
        if (itemTemplate is null)
            throw new InvalidOperationException($"The template of '{Name}' has no item with a {nameof(Button)}.");

        _blocker = CreateBlocker(canvas);
        var list = Instantiate(Template, canvas.Transform, true);
        list.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Template.Size.X);
        list.SetSizeWithCurrentAnchors(RectAxis.Vertical, Template.Size.Y);
        var item = Counterpart(itemTemplate.Transform, Template.Transform, list.Transform)?.Rect
            ?? throw new InvalidOperationException($"The item of '{Name}' has no {nameof(RectTransform)}.");
        var content = item.ParentRect!;
        var itemHeight = item.Size.Y;
        var contentHeight = content.Size.Y + ((Options.Count - 1) * itemHeight);
        content.SetSizeWithCurrentAnchors(RectAxis.Vertical, contentHeight);
        for (var i = 0; i < Options.Count; i++)
            AddItem(item, content, i, itemTemplate.Transform, itemHeight);
        DestroyImmediate(item.SceneObject);
        var spare = list.Size.Y - contentHeight;
        if (spare > 0f)
            list.SetSizeWithCurrentAnchors(RectAxis.Vertical, list.Size.Y - spare);
        _list = list;
        list.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (_list.IsAlive())
            Destroy(_list.SceneObject);
        if (_blocker.IsAlive())
            Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void AddItem(RectTransform template, RectTransform content, int index, Transform originalItem, float itemHeight)
    {
        var item = Instantiate(template, content.Transform);
        item.AnchoredPosition = template.AnchoredPosition - new Vector2(0f, index * itemHeight);
        item.SceneObject.Name = $"Item {index}: {Options[index]}";
        if (item.GetComponentInChildren<Text>(true) is { } label)
            label.Content = Options[index];
        if (ItemCheckmark.IsAlive() && Counterpart(ItemCheckmark.Transform, originalItem, item.Transform) is { } mark)
            mark.SceneObject.SetActive(index == _value);
        item.GetComponent<Button>()!.OnClick.AddListener(() => Choose(index));
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private SceneObject CreateBlocker(Canvas canvas)
    {
        var blocker = new SceneObject("Blocker", canvas.Transform);
        var rect = blocker.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        blocker.AddComponent<Image>().Color = Vector4.Zero;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private Canvas? RootCanvas()
    {
        Canvas? root = null;
        for (var current = Transform; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        }
        return root;
    }

    /// <summary>The transform in the copy <paramref name="copyRoot"/> that stands where <paramref name="original"/> stands under <paramref name="originalRoot"/>.</summary>
    private static Transform? Counterpart(Transform original, Transform originalRoot, Transform copyRoot)
    {
        if (original == originalRoot)
            return copyRoot;
        if (original.Parent is not { } parent || Counterpart(parent, originalRoot, copyRoot) is not { } copyParent)
            return null;
        var index = original.GetSiblingIndex();
        return index < copyParent.ChildCount ? copyParent.GetChild(index) : null;
    }
}

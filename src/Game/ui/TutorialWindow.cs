using Engine.Core;
using Engine.InputSystem;

/// <summary>The input hint over the run; the first key or touch going down closes it.</summary>
public sealed class TutorialWindow : ParameterWindow<InputTutorialType>
{
    [Authored] private List<InputTutorialItem> _items = [];

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(List<InputTutorialItem> items) => _items = items;

    /// <summary>Shows the views of <paramref name="type"/>; the others are left as they are.</summary>
    public void Init(InputTutorialType type)
    {
        foreach (var item in _items)
        {
            if (item.Type == type)
                item.View?.SetActive(true);
        }
    }

    protected override void OnInit()
    {
        foreach (var item in _items)
            item.View?.SetActive(false);
    }

    protected override void OnShow(InputTutorialType a1) => Init(a1);

    protected override void Update()
    {
        if (IsVisible() && (Input.AnyKeyDown || TouchBegan()))
            Close();
    }

    private static bool TouchBegan()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase == TouchPhase.Began)
                return true;
        }
        return false;
    }
}

using System.Collections;
using Engine.Core;
using Engine.Timing;
using game;

namespace Skin;

/// <summary>An element of the figure that shows only while no worn piece of its type covers it.</summary>
public abstract class HiddenSkin : Behaviour
{
    private CharacterSkin? _skin;

    [field: Authored]
    public EnumSkinType SkinType { get; set; } = EnumSkinType.HEAD;

    /// <summary>The skin of the heroine this element is part of; none on a figure without one.</summary>
    public CharacterSkin? Skin => _skin.IsAlive() ? _skin : _skin = GetComponentInParent<CharacterSkin>(true);

    public abstract void SetView(bool v);

    public void Add()
    {
        Skin?.AddHiddenSkin(this);
        OnAdd();
    }

    public void Remove()
    {
        Skin?.RemoveHiddenSkin(this);
        OnRemove();
    }

    protected virtual void OnAdd()
    {
    }

    protected virtual void OnRemove()
    {
    }

    // A frame late, so that the skin has built its stacks and the figure is in place.
    protected override void Start() => StartRoutine(AddAfterFrame());

    protected override void OnDestroy() => Remove();

    private IEnumerator AddAfterFrame()
    {
        yield return Wait.Seconds(Time.DeltaTime);
        Add();
    }
}

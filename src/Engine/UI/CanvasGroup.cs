using Engine.Core;

namespace Engine.UI;

/// <summary>Alpha and pointer switches for an object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below; zero draws nothing.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, pointers pass through every graphic below to whatever lies under them.</summary>
    [field: Authored]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the controls below ignore presses.</summary>
    [field: Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Stops the groups above from applying here.</summary>
    [field: Authored]
    public bool IgnoreParentGroups { get; set; }
}

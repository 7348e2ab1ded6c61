using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer as the UI sees it during one event. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic under the pointer when the event was raised, if any.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag started: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }
}

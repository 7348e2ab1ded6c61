using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.InputSystem;

namespace Game;

/// <summary>The balance beam's steering: this frame's sideways pointer movement as a share of the screen width.</summary>
public sealed class BalanceInput : Behaviour
{
    private Vector2 _previousPosition;

    public float DesiredInput { get; private set; }

    /// <summary>Whether the primary pointer (the first touch, or the mouse button) is held.</summary>
    public bool IsTouching { get; private set; }

    protected override void Update()
    {
        DesiredInput = 0f;
        var touching = Input.TouchCount > 0;
        var position = touching ? Input.GetTouch(0).Position : Input.MousePosition;
        IsTouching = touching || Input.GetMouseButton(0);
        if (!IsTouching)
            return;
        if (Input.GetMouseButtonDown(0) || (touching && Input.GetTouch(0).Phase == TouchPhase.Began))
            _previousPosition = position;
        DesiredInput = (position.X - _previousPosition.X) / Screen.Width;
        _previousPosition = position;
    }
}

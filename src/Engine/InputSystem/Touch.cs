using System.Numerics;

namespace Engine.InputSystem;

/// <summary>One finger this frame; positions are in screen pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

using System.Numerics;

namespace Engine.InputSystem;

/// <summary>A finger down on the screen at the moment of sampling.</summary>
public readonly record struct FingerSample(int Id, Vector2 Position);

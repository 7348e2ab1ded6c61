using Engine.Core;

/// <summary>Marks an object that should not follow its parent's movement; it has no behaviour of its own.</summary>
public sealed class IgnoreParentMovement : Component;

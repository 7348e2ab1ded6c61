namespace Game;

/// <summary>A shadow that follows its owner across the ground but keeps the height where it was laid.</summary>
public sealed class DynamicShadowPlacement : ShadowPlacement
{
    private float _startHeight;

    protected override void OnSetPosition() => _startHeight = Shadow!.Transform.Position.Y;

    protected override void Update()
    {
        if (!ShadowInPlace || Shadow is not { } shadow)
            return;
        var position = shadow.Transform.Position;
        shadow.Transform.Position = position with { Y = _startHeight };
    }
}

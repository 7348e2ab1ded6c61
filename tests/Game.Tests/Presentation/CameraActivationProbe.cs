using Engine.Core;

namespace Game.Tests.Presentation;

/// <summary>Counts how often its object was switched off and on.</summary>
internal sealed class CameraActivationProbe : Behaviour
{
    public int Enables { get; private set; }

    public int Disables { get; private set; }

    protected override void OnEnable() => Enables++;

    protected override void OnDisable() => Disables++;
}

using Engine.Core;

namespace Game.Tests.Figure;

/// <summary>Counts the clip events the heroine's clips raise on the animator's object.</summary>
internal sealed class ClipEventProbe : Behaviour
{
    public int Attacks { get; private set; }

    public int Falls { get; private set; }

    public void OnAssAttack() => Attacks++;

    public void OnFalling() => Falls++;
}

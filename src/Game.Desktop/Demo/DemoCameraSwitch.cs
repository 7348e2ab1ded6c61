using Engine.Cameras;
using Engine.Core;
using Engine.Timing;

namespace Game.Desktop.Demo;

/// <summary>Hands the view between two virtual cameras every few seconds; the brain blends each change.</summary>
internal sealed class DemoCameraSwitch : Behaviour
{
    public const float Interval = 5f;

    private float _elapsed;

    public VirtualCamera? Chase { get; set; }

    public VirtualCamera? Wide { get; set; }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < Interval || !Chase.IsAlive() || !Wide.IsAlive())
            return;
        _elapsed = 0f;
        (Chase.Priority, Wide.Priority) = (Wide.Priority, Chase.Priority);
    }
}

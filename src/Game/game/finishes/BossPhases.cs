using System.Numerics;
using Engine.Core;

/// <summary>The boss's stations: one gun per station and the point he shoots it from.</summary>
public sealed class BossPhases : Behaviour
{
    [Authored] private BossGun[] _guns = [];
    [Authored] private Vector3[] _positions = [];

    /// <summary>The current station, from 0.</summary>
    public int PhaseIndex { get; set; }

    public BossGun Gun => _guns[PhaseIndex];

    public Vector3 CurrentPosition => Positions[PhaseIndex];

    /// <summary>The stations' points; taken from the guns' positions, once, when they do not match the guns.</summary>
    public IReadOnlyList<Vector3> Positions
    {
        get
        {
            if (_positions.Length == 0 || _positions.Length != _guns.Length)
                _positions = Array.ConvertAll(_guns, static gun => gun.Transform.Position);
            return _positions;
        }
    }

    internal void Setup(BossGun[] guns) => _guns = guns;
}

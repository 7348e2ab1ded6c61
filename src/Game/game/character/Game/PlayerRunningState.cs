namespace Game;

/// <summary>Hold to run, drag to steer; a charge zone hands over to the charge at a doll.</summary>
public sealed class PlayerRunningState(Character agent) : State<PlayerStates>(PlayerStates.Running)
{
    private readonly Character _agent = agent;
    private CollisionEnterEvents? _collisions;

    protected override void OnEnter()
    {
        _collisions = CollisionEnterEvents.Of(_agent.SceneObject);
        _collisions.OnEnter += OnCollisionEnter;
    }

    protected override void OnUpdate()
    {
        if (_agent.IsInChargeZone)
        {
            NextState = PlayerStates.Charging;
            _agent.View.SetCharging(true);
            return;
        }
        var movement = _agent.Movement;
        movement.IsMoving = _agent.Controller.IsTouching;
        movement.DesiredInput = _agent.Controller.DesiredInput;
        _agent.View.Moving = movement.IsMoving;
        _agent.View.TiltRotate();
    }

    protected override void OnExit()
    {
        // Clears the running tilt.
        _agent.View.Transform.Rotation = _agent.Transform.Rotation;
        _agent.Movement.IsMoving = false;
        if (_collisions is not null)
            _collisions.OnEnter -= OnCollisionEnter;
        _collisions = null;
    }

    // Walls and blocking dolls decide themselves whether the hit counts.
    private void OnCollisionEnter(Engine.Physics.Collision collision)
        => collision.SceneObject.GetComponent<BrickWall>()?.TryHitPlayer(_agent);
}

using System.Collections;
using Engine.Core;
using Engine.Rendering;

/// <summary>Fires the boss's current gun, volley after volley, while he is on screen and allowed to shoot.</summary>
public sealed class Shooter : Behaviour
{
    private Renderer? _renderer;
    private BossPhases? _phases;
    private Level? _level;

    /// <summary>Set when the level starts playing and while the boss stands at a station.</summary>
    public bool Active { get; set; }

    public void Activation() => Active = true;

    protected override void Awake() => _phases = GetComponent<BossPhases>();

    protected override void Start()
    {
        _renderer = GetComponentInChildren<Renderer>();
        StartRoutine(Loop());
    }

    protected override void OnDisable()
    {
        if (_level.IsAlive())
            _level.OnPlay -= Activation;
    }

    private IEnumerator Loop()
    {
        _level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        if (_level.IsAlive())
            _level.OnPlay += Activation;
        while (true)
        {
            while (!_renderer.IsAlive() || !_renderer.IsVisible)
                yield return null;
            while (!Active)
                yield return null;
            if (_phases.IsAlive())
                yield return _phases.Gun.Shoot();
            yield return null;
        }
    }
}

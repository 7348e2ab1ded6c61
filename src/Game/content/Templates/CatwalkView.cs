using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Content.Templates;

/// <summary>
/// Lays the raised catwalk of a height zone out for the height and time the level gave the zone: the ramp up
/// where she rises, the deck she runs along, the ramp down beyond the zone's end where she comes back down.
/// </summary>
public sealed class CatwalkView : Behaviour
{
    /// <summary>Space over the deck that the zone's trigger keeps, so she stays inside while lifted.</summary>
    public const float HEADROOM = 3f;


    private const float LIGHT_HEIGHT = 0.08f;
    private const float LIGHT_INSET = 0.12f;

    // Her body's radius: the zone sees her that far before her middle reaches it, and after it has left.
    private const float HEROINE_RADIUS = 0.3f;

    [Authored] private Game.CharacterYChangeZone? _zone;
    [Authored] private BoxCollider? _trigger;
    [Authored] private Transform? _rampUp;
    [Authored] private Transform? _rampDown;
    [Authored] private Transform? _upSlope;
    [Authored] private Transform? _downSlope;
    [Authored] private Transform? _deck;
    [Authored] private Transform[] _lights = [];
    [Authored] private float _length;

    internal void Setup(Game.CharacterYChangeZone zone, float length, BoxCollider trigger, Transform rampUp, Transform rampDown,
        Transform upSlope, Transform downSlope, Transform deck, Transform[] lights)
    {
        _zone = zone;
        _length = length;
        _trigger = trigger;
        _rampUp = rampUp;
        _rampDown = rampDown;
        _upSlope = upSlope;
        _downSlope = downSlope;
        _deck = deck;
        _lights = lights;
    }

    /// <summary>Fits every part to the zone's height and time.</summary>
    public void Lay()
    {
        if (!_zone.IsAlive() || !_trigger.IsAlive() || !_rampUp.IsAlive() || !_rampDown.IsAlive() || !_upSlope.IsAlive()
            || !_downSlope.IsAlive() || !_deck.IsAlive())
            return;
        var height = _zone.Value;
        var ramp = TrackPieceParts.RUN_SPEED * _zone.time;
        var width = TrackPieceParts.RUNWAY_WIDTH;
        var upStart = -HEROINE_RADIUS;
        var deckStart = ramp - HEROINE_RADIUS;
        var deckEnd = _length + HEROINE_RADIUS;
        var downEnd = deckEnd + ramp;

        _trigger.Center = new Vector3(_length / 2f, (height + HEADROOM) / 2f, 0f);
        _trigger.Size = new Vector3(_length, height + HEADROOM, width);
        _rampUp.LocalPosition = new Vector3(upStart, 0f, 0f);
        _rampUp.LocalScale = new Vector3(ramp, height, width);
        _rampDown.LocalPosition = new Vector3(downEnd, 0f, 0f);
        _rampDown.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        _rampDown.LocalScale = new Vector3(ramp, height, width);

        var middle = (deckStart + deckEnd) / 2f;
        _deck.LocalPosition = new Vector3(middle, height / 2f, 0f);
        _deck.LocalScale = new Vector3(deckEnd - deckStart, height, width);

        LightEdges(deckStart, deckEnd, height, width);

        var angle = MathF.Atan2(height, ramp);
        var slope = MathF.Sqrt((height * height) + (ramp * ramp));
        TrackPieceParts.Slope(_upSlope, new Vector2(upStart + (ramp / 2f), height / 2f), angle, slope);
        TrackPieceParts.Slope(_downSlope, new Vector2(deckEnd + (ramp / 2f), height / 2f), -angle, slope);
    }

    protected override void Start() => Lay();

    // Footlights in pairs down both edges of the deck, evenly spaced.
    private void LightEdges(float from, float to, float height, float width)
    {
        var pairs = _lights.Length / 2;
        for (var i = 0; i < _lights.Length; i++)
        {
            var light = _lights[i];
            if (!light.IsAlive())
                continue;
            var along = from + (((i / 2) + 0.5f) * (to - from) / pairs);
            var side = i % 2 == 0 ? -1f : 1f;
            light.LocalPosition = new Vector3(along, height + LIGHT_HEIGHT, side * ((width / 2f) - LIGHT_INSET));
        }
    }
}

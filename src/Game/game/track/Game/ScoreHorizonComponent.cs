using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

/// <summary>One landing band for a launched doll: dim until a doll lands on it, labelled with its multiplier.</summary>
public sealed class ScoreHorizonComponent : Behaviour
{
    private static readonly CompositeFormat ScoreFormat = CompositeFormat.Parse("{0:#.#}x");
    private const float DIM = 0.5f;

    [Authored] private TextMesh? _counter;
    private Renderer[] _renderers = [];
    private Vector4 _color = Vector4.One;

    public float Score { get; private set; }

    public bool IsActivated { get; private set; }

    public Vector4 Color => _color;

    internal TextMesh? Counter => _counter;

    internal void Setup(TextMesh counter) => _counter = counter;

    /// <summary>Stores <paramref name="color"/> and paints the band with it, dimmed until activated.</summary>
    public void SetColor(Vector4 color)
    {
        _color = color;
        Paint(IsActivated ? color : Dimmed(color));
    }

    public void SetScore(float score)
    {
        Score = score;
        if (_counter.IsAlive())
            _counter.Text = string.Format(CultureInfo.InvariantCulture, ScoreFormat, score);
    }

    protected override void Awake()
        => _renderers = [.. GetComponentsInChildren<Renderer>(true).Where(static renderer => renderer is not TextMesh)];

    protected override void OnCollisionEnter(Collision collision)
    {
        if ((collision.SceneObject.GetComponentInParent<DollTarget>() ?? collision.RigidBody?.GetComponent<DollTarget>()) is null)
            return;
        IsActivated = true;
        Paint(_color);
    }

    private void Paint(Vector4 color)
    {
        foreach (var renderer in _renderers)
            renderer.Material.Color = color;
    }

    // Colour times a half, alpha included.
    private static Vector4 Dimmed(Vector4 color) => color * DIM;
}

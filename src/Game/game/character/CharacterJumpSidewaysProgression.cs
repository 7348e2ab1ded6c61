using Engine.Core;

/// <summary>What the sideways tile jump takes from the heroine: her score, her clothes and the piece left on a tile.</summary>
public sealed class CharacterJumpSidewaysProgression : Behaviour
{
    /// <summary>The piece of clothing laid on a tile.</summary>
    public SceneObject? cloth;

    private Game.CharacterScore? _score;
    private Skin.CharacterSkin? _skin;

    public Game.CharacterScore Score => _score ?? throw new InvalidOperationException($"{Name} has no score.");

    public Skin.CharacterSkin Skin => _skin ?? throw new InvalidOperationException($"{Name} has no skin.");

    protected override void Start()
    {
        _score = GetComponent<Game.CharacterScore>();
        _skin = GetComponentInChildren<Skin.CharacterSkin>();
    }
}

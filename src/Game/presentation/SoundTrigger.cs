using Engine.Core;
using Engine.Physics;

/// <summary>Plays a named sound each time the heroine comes into its trigger, for props that have no logic of their own.</summary>
public sealed class SoundTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private string _sound = "";

    public string SoundName => _sound;

    internal void Setup(string sound) => _sound = sound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG))
            Sound.Play(_sound);
    }
}

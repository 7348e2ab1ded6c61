namespace Engine.Animation;

/// <summary>A controller state: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int Hash { get; } = Animator.StringToHash(name);

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; } = speed;
}

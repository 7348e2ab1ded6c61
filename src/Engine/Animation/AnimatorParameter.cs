/*
 * Declares a parameter and its defaults; Animator copies the defaults into its own arrays when it
 * compiles, so animators sharing a controller keep separate values.
 */
namespace Engine.Animation;

/// <summary>A named controller parameter and its starting value.</summary>
public sealed class AnimatorParameter(string name, AnimatorParameterType type)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int Hash { get; } = Animator.StringToHash(name);

    public AnimatorParameterType Type { get; } = type;

    public bool DefaultBool { get; init; }

    public float DefaultFloat { get; init; }

    public int DefaultInt { get; init; }
}

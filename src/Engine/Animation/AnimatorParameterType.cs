namespace Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that the transition using it resets.</summary>
    Trigger,
}

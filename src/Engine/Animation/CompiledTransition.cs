namespace Engine.Animation;

/// <summary>A transition with its target and condition parameters resolved to indices.</summary>
internal sealed record CompiledTransition(AnimatorTransition Source, int Target, int[] Parameters, AnimatorCondition[] Conditions);

using Engine.Resources;

namespace Game;

/// <summary>Splits a score from 0 to 1 into six cohorts.</summary>
public sealed class CharacterLevelsCohorts : DataAsset
{
    private readonly float[] _cohorts = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    /// <summary>The index of the largest threshold not above <paramref name="progress"/>; -1 below the first.</summary>
    public int FindCohort(float progress)
    {
        var found = -1;
        for (var i = 0; i < _cohorts.Length && _cohorts[i] <= progress; i++)
            found = i;
        return found;
    }
}

using System.Collections;

/// <summary>Stands in for the loader when the game scene was started without the loader scene: there is no screen to drive.</summary>
public sealed class NullLoader : ILoader
{
    public IEnumerator Load(ILoading? target, float progress)
    {
        yield return null;
    }

    public void Close()
    {
    }

    public void SetProgress(float progress)
    {
    }

    public void ShowError(string message)
    {
    }
}

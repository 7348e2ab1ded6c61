using System.Collections;

/// <summary>The driver of the loading screen.</summary>
public interface ILoader
{
    /// <summary>Runs <paramref name="target"/>'s loading step to its end (or waits a frame without one), then sets the bar to <paramref name="progress"/>.</summary>
    IEnumerator Load(ILoading? target, float progress);

    /// <summary>Ends the loading screen.</summary>
    void Close();

    /// <summary>Fills the bar to <paramref name="progress"/>, never below empty.</summary>
    void SetProgress(float progress);

    /// <summary>Tells the player that loading stopped, and why.</summary>
    void ShowError(string message);
}

using Engine.Core;

/// <summary>The windows a window hides while it is open, to show them again when it goes.</summary>
public sealed class WindowsAside
{
    private readonly List<Window> _hidden = [];

    /// <summary>Hides every visible window but <paramref name="keep"/> and those of the classes <paramref name="alsoKeep"/>.</summary>
    public void HideAllBut(WindowsController controller, Window keep, params Type[] alsoKeep)
    {
        foreach (var window in controller.GetVisibleStack().ToArray())
        {
            if (window == keep || Array.IndexOf(alsoKeep, window.GetType()) >= 0)
                continue;
            window.Hide();
            _hidden.Add(window);
        }
    }

    public void ShowAgain()
    {
        foreach (var window in _hidden)
        {
            if (window.IsAlive())
                window.Show();
        }
        _hidden.Clear();
    }
}

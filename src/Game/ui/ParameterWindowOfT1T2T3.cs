/// <summary>A window shown with three arguments; showing it again while visible passes the new ones.</summary>
public abstract class ParameterWindow<T1, T2, T3> : Window
{
    public void Show(T1 a1, T2 a2, T3 a3)
    {
        Show();
        OnShow(a1, a2, a3);
    }

    /// <summary>Fills the window with its arguments; runs on every <see cref="Show(T1, T2, T3)"/>.</summary>
    protected abstract new void OnShow(T1 a1, T2 a2, T3 a3);
}

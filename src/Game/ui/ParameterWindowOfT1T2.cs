/// <summary>A window shown with two arguments; showing it again while visible passes the new ones.</summary>
public abstract class ParameterWindow<T1, T2> : Window
{
    public void Show(T1 a1, T2 a2)
    {
        Show();
        OnShow(a1, a2);
    }

    /// <summary>Fills the window with its arguments; runs on every <see cref="Show(T1, T2)"/>.</summary>
    protected abstract new void OnShow(T1 a1, T2 a2);
}

/// <summary>A window shown with one argument; showing it again while visible passes the new one.</summary>
public abstract class ParameterWindow<T1> : Window
{
    public void Show(T1 a1)
    {
        Show();
        OnShow(a1);
    }

    /// <summary>Fills the window with its argument; runs on every <see cref="Show(T1)"/>.</summary>
    protected abstract new void OnShow(T1 a1);
}

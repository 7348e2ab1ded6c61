/// <summary>A window shown without arguments, through <see cref="Window.Show"/>.</summary>
public abstract class ParameterlessWindow : Window;

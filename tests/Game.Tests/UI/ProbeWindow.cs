namespace Game.Tests.UI;

/// <summary>A test window that notes its hooks in <see cref="Calls"/>.</summary>
public abstract class ProbeWindow : ParameterlessWindow
{
    public List<string> Calls { get; } = [];

    protected override void OnInit() => Calls.Add("OnInit");

    protected override void OnShowed() => Calls.Add("OnShowed");

    protected override void OnHided() => Calls.Add("OnHided");
}

/*
 * Notes in Calls that it was shown and its arguments, such as OnShow(3, x).
 */
namespace Game.Tests.UI;

public sealed class TwoArgWindow : ParameterWindow<int, string>
{
    public List<string> Calls { get; } = [];

    protected override void OnShowed() => Calls.Add("OnShowed");

    protected override void OnShow(int a1, string a2) => Calls.Add($"OnShow({a1}, {a2})");
}

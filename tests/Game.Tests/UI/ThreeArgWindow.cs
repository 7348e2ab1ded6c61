/*
 * Notes in Calls that it was shown and its three arguments, such as OnShow(1, a, True).
 */
namespace Game.Tests.UI;

public sealed class ThreeArgWindow : ParameterWindow<int, string, bool>
{
    public List<string> Calls { get; } = [];

    protected override void OnShowed() => Calls.Add("OnShowed");

    protected override void OnShow(int a1, string a2, bool a3) => Calls.Add($"OnShow({a1}, {a2}, {a3})");
}

/*
 * Notes in Calls that it was shown and which argument it got.
 */
namespace Game.Tests.UI;

public sealed class OneArgWindow : ParameterWindow<int>
{
    public List<string> Calls { get; } = [];

    protected override void OnShowed() => Calls.Add("OnShowed");

    protected override void OnShow(int a1) => Calls.Add($"OnShow({a1})");
}

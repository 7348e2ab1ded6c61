/*
 * Records clip events in call order in one list, storing Mark with its argument, so "late" becomes
 * "Mark:late" and can be counted separately.
 */
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Receives clip events and counts them.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    public void Step() => Calls.Add("Step");

    public void Mark(string label) => Calls.Add("Mark:" + label);

    public void AnimationComplete() => Calls.Add("AnimationComplete");
}

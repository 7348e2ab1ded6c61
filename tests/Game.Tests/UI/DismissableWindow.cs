/*
 * Asks for the dimming background and lets a click there close it.
 */
namespace Game.Tests.UI;

public sealed class DismissableWindow : ProbeWindow
{
    public override bool NeedShowBackground => true;

    public override bool CanBeClosedByBackground => true;
}

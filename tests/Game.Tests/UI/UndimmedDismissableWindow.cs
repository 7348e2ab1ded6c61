/*
 * Allows closing by a background click without asking for the background.
 */
namespace Game.Tests.UI;

public sealed class UndimmedDismissableWindow : ProbeWindow
{
    public override bool CanBeClosedByBackground => true;
}

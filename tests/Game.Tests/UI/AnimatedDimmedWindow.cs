/*
 * Asks for the dimming background; its template also makes it slide.
 */
namespace Game.Tests.UI;

public sealed class AnimatedDimmedWindow : ProbeWindow
{
    public override bool NeedShowBackground => true;
}

/*
 * Asks for the dimming background and sits at ZOrder 2.
 */
namespace Game.Tests.UI;

public sealed class DimmedWindow : ProbeWindow
{
    public override bool NeedShowBackground => true;

    public override int ZOrder => 2;
}

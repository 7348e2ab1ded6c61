/*
 * Gives tests a probe window with a ZOrder of -5.
 */
namespace Game.Tests.UI;

public sealed class FrontWindow : ProbeWindow
{
    public override int ZOrder => -5;
}

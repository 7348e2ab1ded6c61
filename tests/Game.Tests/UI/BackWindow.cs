/*
 * Gives tests a further window class, with a ZOrder of 5.
 */
namespace Game.Tests.UI;

public sealed class BackWindow : ProbeWindow
{
    public override int ZOrder => 5;
}

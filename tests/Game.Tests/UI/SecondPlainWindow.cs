/*
 * Gives tests a second plain class to queue behind the first.
 */
namespace Game.Tests.UI;

public sealed class SecondPlainWindow : ProbeWindow;

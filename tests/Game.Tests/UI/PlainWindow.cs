/*
 * Gives tests a probe window with no overrides of its own.
 */
namespace Game.Tests.UI;

public sealed class PlainWindow : ProbeWindow;

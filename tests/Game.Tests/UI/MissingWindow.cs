/*
 * Stands for a window with no registered template, so building fails.
 */
namespace Game.Tests.UI;

public sealed class MissingWindow : ProbeWindow;

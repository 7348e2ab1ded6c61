/*
 * Stands for a window whose template has an animator without settings.
 */
namespace Game.Tests.UI;

public sealed class BrokenAnimatedWindow : ProbeWindow;

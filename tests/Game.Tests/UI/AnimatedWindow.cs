/*
 * Gives tests a probe window whose template makes it slide.
 */
namespace Game.Tests.UI;

public sealed class AnimatedWindow : ProbeWindow;

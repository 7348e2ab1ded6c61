/*
 * Lists the endings a test can script for a rewarded video.
 */
namespace Game.Tests.Rescue;

public enum VideoEnd
{
    Watched,
    Closed,
    Failed,
}

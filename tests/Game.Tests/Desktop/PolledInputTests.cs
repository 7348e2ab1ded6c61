/*
 * Feeds PolledInput a scripted series of polls and checks what each frame reads, for the pointer
 * and for one key. In a script the bar separates frames: the polls of a frame are applied first,
 * then the pointer and the key are read once each. Changes that fall between two reads must not be
 * lost.
 */
using Engine.Desktop;

namespace Game.Tests.Desktop;

public sealed class PolledInputTests
{
    // Each step: what the polls between two frames saw (P pressed, R released, K a key press queued within one
    // poll), then what the frame read.
    public static TheoryData<string, string, bool[]> Clicks => new()
    {
        { "held across frames", "P|-|-|R", [true, true, true, false] },
        { "a click between two frames", "PR|-", [true, false] },
        { "a release and press between two frames", "P|RP|-|R", [true, false, true, false] },
        { "a key press released within one poll", "K|-", [true, false] },
        { "nothing", "-|-", [false, false] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Every_press_and_release_between_frames_reaches_a_frame(string what, string polls, bool[] reads)
    {
        var input = new PolledInput(keyCount: 1);
        var seen = new List<bool>();
        var keySeen = new List<bool>();
        var key = what.Contains("key", StringComparison.Ordinal);

        foreach (var frame in polls.Split('|'))
        {
            foreach (var poll in frame)
            {
                // A dash matches no case, so that frame reads without a new poll.
                switch (poll)
                {
                    case 'P':
                        input.PollPointer(true);
                        input.PollKey(0, true);
                        break;
                    case 'R':
                        input.PollPointer(false);
                        input.PollKey(0, false);
                        break;
                    case 'K':
                        input.KeyPressedSincePoll(0, heldNow: false);
                        break;
                }
            }
            seen.Add(input.ReadPointer());
            keySeen.Add(input.ReadKey(0));
        }

        // The K step touches the key alone, so the pointer is compared in the other rows only.
        Assert.Equal(reads, key ? keySeen : seen);
        if (!key)
            Assert.Equal(reads, keySeen);
    }
}

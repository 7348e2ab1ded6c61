/*
 * Pins down the game's assertion helpers and its status value. Error.Assert and Error.Verify must
 * behave alike: a false condition throws with a default, given or formatted message, and a true
 * one does nothing.
 */
namespace Game.Tests.Boot;

public sealed class ErrorTests
{
    public static TheoryData<Action, string> FailedChecks => new()
    {
        { () => Error.Assert(false), "Assertion failed" },
        { () => Error.Assert(false, "broken"), "broken" },
        { () => Error.Assert(false, "level {0} of {1}", 3, 7), "level 3 of 7" },
        { () => Error.Verify(false), "Assertion failed" },
        { () => Error.Verify(false, "broken"), "broken" },
        { () => Error.Verify(false, "level {0} of {1}", 3, 7), "level 3 of 7" },
    };

    /// <summary>
    /// Assert.Throws accepts System.Exception itself and no derived type, so changing the thrown
    /// type breaks these cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedChecks))]
    public void A_false_condition_raises_its_message(Action check, string message)
        => Assert.Equal(message, Assert.Throws<Exception>(check).Message);

    [Fact]
    public void A_true_condition_raises_nothing()
    {
        Error.Assert(true);
        Error.Assert(true, "broken");
        Error.Assert(true, "level {0}", 3);
        Error.Verify(true);
        Error.Verify(true, "broken");
        Error.Verify(true, "level {0}", 3);
    }

    /// <summary>
    /// Both parts have to be clear: code 2 with no text fails, and so does code 0 with "bad". A
    /// null message counts as empty, and Reset must bring back the ok state from each case.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(0, null, true)]
    [InlineData(2, "", false)]
    [InlineData(0, "bad", false)]
    public void A_status_is_ok_without_code_and_message(int code, string? message, bool ok)
    {
        var status = new ErrorStatus { error = code, msg = message! };
        Assert.Equal(ok, status.IsOk());

        status.Reset();
        Assert.True(status.IsOk());
    }
}

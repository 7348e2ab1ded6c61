/*
 * Checks that values put into log text are escaped onto one line, so a line break inside a value
 * cannot pass for a new log entry, and that long ones are cut.
 */
namespace Game.Tests.Boot;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("1", "1")]
    [InlineData(null, "null")]
    [InlineData("0\n12:00:00.0 0(0) [Error] forged", "0\\n12:00:00.0 0(0) [Error] forged")]
    [InlineData("a\r\tb\u0001", "a\\r\\tb\\u0001")]
    public void A_value_from_a_file_stays_on_one_line(string? value, string expected)
        => Assert.Equal(expected, LogText.Value(value));

    [Fact]
    public void A_long_value_is_cut_and_says_how_long_it_was()
    {
        var shown = LogText.Value(new string('x', 200_000_000 / 1000));

        Assert.Equal(new string('x', LogText.MAX_LENGTH) + "… (200000 characters)", shown);
    }
}

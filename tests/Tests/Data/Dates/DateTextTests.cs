using Wendra.Game.Data.Dates;

namespace Wendra.Tests.Data.Dates;

public sealed class DateTextTests
{
    [Theory]
    [InlineData("2024-01-11 01:01:01", false, "2024-01-11 01:01:01")]
    [InlineData("2024/1/11 1:01:01", false, "2024-01-11 01:01:01")]
    [InlineData("", false, "1970-01-01 01:01:00")]
    [InlineData("", true, "2037-12-31 23:59:59")]
    // A date short of its seconds, or no date at all, reads as none rather than halfway or as a crash.
    [InlineData("2024-01-11 01:01", false, "1970-01-01 01:01:00")]
    [InlineData("2024-01-11 01:01", true, "2037-12-31 23:59:59")]
    [InlineData("soon", false, "1970-01-01 01:01:00")]
    public void A_date_is_read_whole_or_not_at_all(string text, bool end, string read)
    {
        using var game = TestGame.Bare();
        Assert.Equal(read, DateText.Format(DateText.Parse(text, end)));
    }

    [Fact]
    public void Two_moments_never_share_a_stamp()
    {
        Assert.Equal("20240111010101", DateText.Stamp(new(2024, 1, 11, 1, 1, 1)));
        Assert.NotEqual(DateText.Stamp(new(2024, 1, 11, 1, 1, 1)), DateText.Stamp(new(2024, 11, 1, 1, 1, 1)));
    }
}

/*
 * Checks which captions a Telop lists after an answer arrives. OnTelops rebuilds the list, and
 * CountShowing uses up a caption's limit.
 */
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Protocol.Announcements;

namespace Wendra.Tests.Farm;

public sealed class TelopTests
{
    /// <summary>
    /// Caption a has no limit set and stays, b may be shown twice, and c, with a limit of 0, is
    /// never listed.
    /// </summary>
    private static readonly TelopsAnswer Captions = new()
    {
        Telops =
        [
            new TelopRow { Id = 1, Text = "a" },
            new TelopRow { Id = 2, Text = "b", LimitNum = 2 },
            new TelopRow { Id = 3, Text = "c", LimitNum = 0 },
        ],
    };

    [Fact]
    public void A_limited_caption_goes_when_it_has_been_shown_enough()
    {
        using var game = TestGame.Bare();
        var telop = new Telop();

        Assert.Equal("ab", Answer());
        telop.CountShowing(telop.List[1]);
        Assert.Equal("ab", Answer());
        telop.CountShowing(telop.List[1]);
        // The same answer is given each time, so b disappears because of the counted showings and
        // not because of new data.
        Assert.Equal("a", Answer());

        string Answer()
        {
            telop.OnTelops(Captions);
            return string.Concat(telop.List.Select(caption => caption.Text));
        }
    }

    /// <summary>
    /// A null or empty notice leaves the captions in place; any other text replaces them all.
    /// </summary>
    [Theory]
    [InlineData("明日 4:00 からメンテナンスです", "明日 4:00 からメンテナンスです")]
    [InlineData("", "ab")]
    [InlineData(null, "ab")]
    public void A_maintenance_notice_stands_alone_on_the_ticker(string? maint, string shown)
    {
        using var game = TestGame.Bare();
        var telop = new Telop();

        telop.OnTelops(Captions with { MaintenanceText = maint });

        Assert.Equal(shown, string.Concat(telop.List.Select(caption => caption.Text)));
        Assert.Equal(0, telop.Index);
    }
}

/*
 * Checks what the player is told after giving a present: a toast with the gains, or a window when
 * the marriage level rose. Report is not handed the gains, so each answer must first be read into
 * GameData.Gains.
 */
using Wendra.Protocol.Common;
using Wendra.Game.Friend.Present;

namespace Wendra.Tests.Friend;

public sealed class PresentGainsTests
{
    [Theory]
    [InlineData("{}", "はなこさんにプレゼントを贈りました")]
    [InlineData("""{ "kexp": 5 }""", "はなこさんにプレゼントを贈りました\n婚活ポイント 5UP！")]
    [InlineData("""{ "kexp": 5, "friendship": 3 }""", "はなこさんにプレゼントを贈りました\n婚活ポイント 5、好感度 3UP！")]
    public void The_toast_names_the_friend_and_what_was_gained(string answer, string toast)
    {
        using var game = TestGame.Bare();
        var levelUp = GuiScreen.Instantiate(null, new MarriageLevelUpPopup());
        var done = 0;
        GameData.Gains.ReadSocialGains(Gains(answer));
        PresentGains.Report(levelUp, "はなこ", () => done++);
        game.WaitForText(toast);
        // Without a new level the callback has run once and no window waits for a tap.
        Assert.Equal((1, false), (done, levelUp.IsOpen));
    }

    [Fact]
    public void A_new_marriage_level_opens_its_window_instead_and_the_next_present_toasts_again()
    {
        using var game = TestGame.Bare();
        var levelUp = GuiScreen.Instantiate(null, new MarriageLevelUpPopup());
        var done = 0;
        GameData.Gains.ReadSocialGains(Gains("""{ "kexp": 5, "klevelup": { "klevel": 3 } }"""));
        PresentGains.Report(levelUp, "はなこ", () => done++);
        game.WaitForText("婚活レベルが3になりました");
        Assert.False(game.Shows("さんにプレゼントを贈りました"));
        // The callback is held back while the window is open; only the tap below lets it run.
        Assert.Equal(0, done);
        game.Tap("button_193");
        game.WaitUntil(() => done == 1);

        // This answer carries no new level, so a level left over from the first would open the
        // window again.
        GameData.Gains.ReadSocialGains(Gains("""{ "friendship": 1 }"""));
        PresentGains.Report(levelUp, "はなこ", () => done++);
        game.WaitForText("好感度 1UP！");
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Keys left out of the JSON are gains not made, as "{}" shows.
    /// </summary>
    private static SocialGainsAnswer Gains(string answer) =>
        JsonSerializer.Deserialize(answer, WireContext.Wire.SocialGainsAnswer)!;
}

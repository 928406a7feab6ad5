/*
 * Moves the clock of a farm with befriended residents on in half-day steps until the server's
 * database holds a wedding notice for the player, then opens the friend list and taps the applause
 * pop-up away.
 */
namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>Residents who court each other marry while the player plays; the friend list brings the applause.</summary>
public sealed class FriendWeddingJourney
{
    [Fact]
    public void A_resident_friends_wedding_comes_to_the_friend_list_and_is_applauded()
    {
        using var game = TestGame.AtFarm(setup => setup.BefriendResidents());
        game.WaitForFarm();
        var me = game.Server.Setup.PlayerId;
        var weddings = 0L;
        // 28 steps of 12 hours make the 14 days that the failure message names; the first notice
        // ends the loop early.
        for (var halfDays = 0; halfDays < 28 && weddings == 0; halfDays++)
        {
            game.Advance(TimeSpan.FromHours(12));
            weddings = game.Server.Setup.Run(world => world.Db.Number(
                $"SELECT COUNT(*) FROM wedding_notices WHERE player_id = {me}"));
        }

        Assert.True(weddings > 0, "no friend married in a fortnight");
        game.Tap("婚活");
        game.WaitForText("−祝福拍手−");
        game.WaitForText("結婚します！");
        game.Play(1);
        game.Screenshot("friend-wedding-applause");
        game.Tap("button_022");
        game.WaitForTextGone("−祝福拍手−");
        game.Play(1);
        game.Screenshot("friend-wedding-applauded");
    }
}

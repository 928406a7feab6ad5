using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Journeys.Farm.Hud;

/// <summary>The farm's smaller windows, opened directly.</summary>
public sealed class FarmWindowsJourney
{
    [Theory]
    [InlineData(90000, "01日01時間")]
    [InlineData(86400, "24時間00分")]
    [InlineData(3601, "01時間00分")]
    [InlineData(3600, "60分")]
    [InlineData(59, "1分")]
    [InlineData(-5, "0分")]
    public void Remaining_times_change_their_units_just_past_the_hour_and_the_day(int seconds, string text) =>
        Assert.Equal(text, HudText.GetFarmTimeText(seconds));

    [Fact]
    public void The_warehouse_window_sells_sends_to_the_shop_or_declines()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var (user, window, answers) = (UserData, game.Farm.WarehouseExpansionWindow, new List<string>());

        user.User.Gold = ServerRules.AddWarehouseGold;
        Answer("はい", "hud-warehouse-exact");
        user.User.Gold--;
        Answer("はい", "hud-warehouse-short");
        user.House.WarehouseCapStep = ServerRules.HouseExtendItemCapacityMaxStep;
        Answer("OK", "hud-warehouse-max");
        Assert.Equal(["yes", "shop", "no"], answers);

        void Answer(string button, string screenshot)
        {
            window.Show(() => answers.Add("shop"), () => answers.Add("yes"), () => answers.Add("no"));
            game.Locate(button);
            game.Screenshot(screenshot);
            game.Tap(button);
        }
    }

    [Fact]
    public void The_bird_damage_is_paged_and_a_message_closes_once()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var closed = 0;
        game.Farm.BirdResult.Show(
            [.. Enumerable.Range(1, 4).Select(id => new BirdDamage { CropId = id, Damage = id - 1 })],
            () => closed++);
        game.Locate("次のページ");
        game.Screenshot("hud-birds");
        game.Tap("次のページ");
        Assert.True(game.Shows("2/2") && game.Shows("被害数 3個") && !game.Shows("被害数 2個"));
        game.Tap("OK");

        game.Farm.FarmPopup.Show(new() { Text = "受け取れるプレゼントがあります", LinkId = FarmPopup.PresentLink }, () => closed++);
        game.Locate("あとで");
        game.Screenshot("hud-presents");
        game.Tap("あとで");
        game.Play(1);
        Assert.Equal(2, closed);
    }
}

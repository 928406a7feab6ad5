using System.Numerics;
using Wendra.Harness;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Giving presents to a friend.</summary>
public sealed class PresentJourney
{
    [Fact]
    public void A_crop_is_given_then_another_for_HP_and_an_object_waits_for_level_ten()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ItemKind.CropS, Tomato, 2);
            setup.Give(ItemKind.Object, Tree, 1);
            setup.Edit(player => player.Hp = 300);
        });
        game.WaitForFarm();
        OpenPresent(game);
        game.WaitForText("こむぎさんに\n何を贈りますか？");
        game.Locate("Cell0");
        game.Screenshot("present-crops");

        game.Tap("Cell0");
        game.WaitForText("プレゼントを贈りますか？");
        game.Locate("はい");
        Assert.False(game.Shows("消費します"));
        game.Screenshot("present-confirm");
        game.Tap("はい");
        game.WaitForText("こむぎさんにプレゼントを贈りました\n婚活ポイント 3、好感度 3UP！");
        game.WaitForText("友達リスト");
        Assert.Equal(1, game.Server.Setup.Count(ItemKind.CropS, Tomato));

        OpenPresent(game);
        game.WaitForText("プレゼントできるまで\nあと61分");
        game.Locate("はい");
        game.Screenshot("present-interval");
        game.Tap("はい");
        game.WaitForText("何を贈りますか？");
        game.Tap("Cell0");
        game.WaitForText("HP200消費します");
        Assert.True(game.Shows("所持数 1"));
        game.Tap("はい");
        game.WaitForText("友達リスト");
        Assert.Equal(100, game.Server.Setup.Player().Hp);

        game.Server.Setup.Edit(player => player.Level = 9);
        game.Advance(TimeSpan.FromHours(4));
        OpenPresent(game);
        var pens = game.Locate("どうぶつの庭");
        game.Drag(pens, pens - new Vector2(400, 0));
        game.Tap("オブジェ");
        game.Tap("Cell0");
        game.WaitForText("オブジェクトを送るには\n牧場レベル10以上が必要です");
        game.Locate("button_193");
        Assert.False(game.CanTap("はい"));
        game.Screenshot("present-level");
        game.Tap("button_193");
        game.WaitForTextGone("牧場レベル10以上が必要です");
        Assert.Equal(1, game.Server.Setup.Count(ItemKind.Object, Tree));
    }

    /// <summary>From the friend list, by the neighbour's card.</summary>
    private static void OpenPresent(TestGame game)
    {
        if (!game.Shows("友達リスト"))
            game.Tap("婚活");
        game.Tap("こむぎ");
        game.Tap("button_270");
    }
}

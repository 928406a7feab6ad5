using Wendra.Engine.Objects;
using Wendra.Game.App.Scenes;
using Wendra.Game.Gui.Common;
using Wendra.Game.Data.Player;
using Wendra.Game.Friend.Present;
using Wendra.Game.Gui.Popups;
using Wendra.Game.Gui.Views;
using Wendra.Harness;
using Wendra.LocalServer.Presents;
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
        CommonFunc.changeScene(SceneName.SandBox);
        game.WaitForScene(SceneName.SandBox);
        var host = game.Add<Host>();
        host.Open(game);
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
        Assert.Equal((1, 1), (host.Sent, game.Server.Setup.Count(ItemKind.CropS, Tomato)));

        host.Open(game);
        game.WaitForText("プレゼントできるまで\nあと61分");
        game.Locate("はい");
        game.Screenshot("present-interval");
        game.Tap("はい");
        game.WaitForText("何を贈りますか？");
        game.Tap("Cell0");
        game.WaitForText("HP200消費します");
        game.Tap("はい");
        game.WaitUntil(() => host.Sent == 2);
        Assert.Equal(100, game.Server.Setup.Player().Hp);

        game.Server.Setup.Edit(player => player.Level = 9);
        game.Advance(TimeSpan.FromHours(4));
        host.Open(game);
        var pens = game.Locate("どうぶつの庭");
        game.Drag(pens, pens - new System.Numerics.Vector2(400, 0));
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

    /// <summary>Stands in for the scenes that give presents.</summary>
    private sealed class Host : Component, IPresentHost
    {
        public SceneObject GUI => field ??= new SceneObject(nameof(GUI), Owner);

        public FriendPresent friendPresent => field ??= GuiScreen.Instantiate(GUI, new FriendPresent(this));

        public FriendPresentConfirm friendPresentConfirm =>
            field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

        public PresentIntervalSend presentIntervalSend =>
            field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

        public MarriageLevelUpPop marriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

        public string PresentBackButton => "button_295";

        public int Sent { get; private set; }

        public void Open(TestGame game)
        {
            var me = game.Server.Setup.PlayerId;
            var last = game.Server.Setup.Run(world =>
                Presents.LastSent(world, world.Player(me), world.Player(Neighbour)));
            var status = game.Server.Setup.Run(world =>
                Presents.MaySendNow(world, world.Player(me), world.Player(Neighbour)));
            var friend = new UserStatus { id = Neighbour, name = "こむぎ" };
            var dttm = last is { } at ? at.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss") : "";
            PresentInterval.Check(status ? 1 : 0, dttm, PresentInterval.UntilNext, presentIntervalSend, () =>
            {
                friendPresent.setActive(true);
                friendPresent.SetInfo(friend);
                friendPresent.ChangePhase(FriendPresent.Phase.SetCircle);
            });
        }

        public void OnPresentBack()
        {
        }

        public void OnPresentSent(bool refused) => Sent += refused ? 0 : 1;

        public void OnItemsRefused()
        {
        }
    }
}

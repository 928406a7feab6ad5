/*
 * Drives the status bar from a running farm: its menu and the lock it puts on the farm, the HP
 * figure that grows with time, and recovery by diamonds or items. Most tests start from
 * AtFarmWith, which sets the player's HP on the server before the farm loads, and the item tests
 * go on through OpenJuice to the item's detail. Checks compare what the screen shows with the
 * client's UserData and, where it matters, with the server's own player.
 */
using Wendra.Game.Menu;
using Wendra.Game.Menu.Recovery;

namespace Wendra.Tests.Journeys.Menu;

/// <summary>The status bar, its menu and the ways to recover HP.</summary>
public sealed class StatusBarJourney
{
    [Fact]
    public void The_menu_locks_the_farm_until_it_closes_and_leads_a_couple_to_their_farm()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Farm.ShortMenu.ShowStartFarmHarvestMoneyEffect();
        game.Step(12);
        game.Screenshot("status-bar");

        game.Tap("メニュー");
        Assert.False(game.Farm.TouchChecker.Enable);
        Assert.False(game.CanTap("btn_menu_014"));
        Assert.False(game.CanTap("apBtn"));
        game.Tap("button_b003");
        game.Tap("OK");
        game.Tap("閉じる");
        game.WaitForFarm();

        // The wedding happens on the server alone, so the farm has to be reloaded before the entry
        // that was dead for a single player leads anywhere.
        game.Server.Setup.Marry();
        game.ReloadFarm();
        game.Tap("メニュー");
        game.Screenshot("short-menu");
        game.TapToNextFarm("btn_menu_014");
        Assert.Equal(FarmType.Couple, game.Farm.Kind.Type);
    }

    /// <summary>A scene's own pop-up may rise just after the menu opened, such as a friend's news.</summary>
    [Fact]
    public void A_pop_up_that_hides_the_bar_closes_the_menu_and_its_curtain_with_it()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Tap("メニュー");
        game.Farm.StatusDivide.Open();
        game.Play(1);
        game.Screenshot("status-divide-over-menu");

        game.Tap("いいえ");
        game.Play(1);
        // A missing panel fails here too, as Assert.False does not accept null.
        Assert.False(game.Farm.ShortMenu.MenuPanel?.ActiveSelf);
        game.WaitForFarm();
        // This last tap proves that the bar's buttons came back along with the farm.
        game.Tap("メニュー");
    }

    /// <summary>
    /// The notice window freed the farm and brought the bar's buttons back whoever had opened it, so that a banner
    /// list came back over a live farm and a live bar.
    /// </summary>
    [Fact]
    public void A_notice_gives_back_the_farm_and_the_bar_as_its_opener_had_them()
    {
        const string notice = "今日からあなたも牧場主です。";
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // Put in front, the notice becomes Row0 and the former first banner becomes Row1, which is
        // looked for once the notice closes.
        UserData.BannerInfoList.Insert(0, new() { Link = LinkKind.Notice, LinkParam = 1 });
        game.Tap("メニュー");
        game.Tap("button_b003");
        game.Tap("Row0");
        game.WaitForText(notice);
        game.Tap("OK");
        game.Locate("Row1");
        game.Screenshot("banner-list-after-notice");
        // The banner list was the opener and had the farm and bar locked, so closing the notice
        // must leave them locked.
        Assert.False(game.Farm.TouchChecker.Enable || game.CanTap("apBtn") || game.CanTap("メニュー"));
        game.Tap("OK");
        game.Tap("閉じる");
        game.WaitForFarm();

        game.Wire.Rewrite("return_time.get_info", answer =>
            answer["return_time_info"] = new JsonObject { ["id"] = 1, ["notice_id"] = 1 });
        // Now the notice rises over a live farm with no list beneath it, so the same OK must leave
        // the farm and the bar usable.
        ReturnTimeManager.Current.RequestReturnTime();
        game.Tap("button_385");
        game.WaitForText(notice);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(game.CanTap("apBtn") && game.CanTap("メニュー"));
    }

    [Fact]
    public void The_tutorial_locks_three_ways_and_points_at_the_clothes()
    {
        using var game = AtFarmWith(hp: 100);
        var player = UserData.User;
        // With the Marriage bit cleared the menu shows the entry as btn_menu_002_3 and it leads
        // nowhere; once the bit is set again below, it is btn_menu_002_0 and opens the ranking.
        player.Restriction &= ~(int)RestrictionKind.Marriage;
        GameData.Tutorial.TutorialKindId = TutorialQuestKind.Clothes;
        game.Tap("メニュー");
        game.Screenshot("short-menu-tutorial");
        Assert.True(game.ShowsPicture("btn_menu_002_3"));
        // None of the three taps may leave the menu, so its panel must still be up afterwards.
        game.TapEach("btn_menu_002", "btn_menu_016", "btn_menu_017");
        Assert.True(game.Farm.ShortMenu.MenuPanel?.ActiveSelf);

        game.Tap("閉じる");
        player.Restriction |= (int)RestrictionKind.Marriage;
        game.Tap("メニュー");
        game.Tap("btn_menu_002_0");
        game.WaitForScene(SceneName.Ranking);
    }

    /// <summary>
    /// The clock counted frames as if there were always 30 a second, as there are not while the data is downloaded.
    /// </summary>
    [Theory]
    [InlineData(Stage.FramesPerSecond)]
    [InlineData(AppInfo.DownloadFrameRate)]
    public void Hp_grows_by_a_point_each_interval_up_to_the_maximum(int framesPerSecond)
    {
        using var game = AtFarmWith(hp: 98);
        game.Stage.TargetFrameRate = framesPerSecond;
        var player = UserData.User;
        (player.ApInterval, var since) = (2, player.ApUpdatedAt);
        game.WaitForText("99/100");
        game.Play(1.9);
        Assert.Equal(99, player.Ap);
        game.Play(4.2);
        // With an interval of 2 seconds, 99 comes at 2 and the further 6.1 seconds pass 8. Only
        // two points grew, yet the stamp moved by four whole intervals, so it goes on counting at
        // full HP.
        Assert.Equal((100, since + 8), (player.Ap, player.ApUpdatedAt));
    }

    /// <summary>The bar refreshes at every frame, where figures written anew each time made garbage.</summary>
    [Fact]
    public void The_figures_are_written_again_only_when_they_change()
    {
        using var game = AtFarmWith(hp: 98);
        var bar = game.Stage.FindAll<ShortMenuMain>().Single();
        // The first call may still write the figures and allocate; only the ten after it are
        // measured.
        bar.Refresh();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            bar.Refresh();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Without this half, a bar that never wrote its figures again would pass as well.
        UserData.User.Ap = 99;
        bar.Refresh();
        game.WaitForText("99/100");
    }

    [Fact]
    public void The_bar_never_shows_a_point_of_hp_that_the_server_would_refuse()
    {
        using var game = AtFarmWith(hp: 10);
        game.Play(50);
        // Moving the server's count 45 seconds later puts off its next point. After the reload the
        // client has to follow that stamp, as a count carried over from before would run ahead of
        // the server.
        game.Server.Setup.Edit(player => player.HpCountedAt += TimeSpan.FromSeconds(45));
        game.ReloadFarm();
        game.Play(15);
        Assert.Equal(game.Server.Setup.Player().Hp, UserData.User.Ap);
    }

    [Fact]
    public void Diamonds_recover_hp_once_there_are_enough()
    {
        using var game = AtFarmWith(hp: 30);
        var player = UserData.User;
        var diamonds = player.Gold;
        game.Tap("apBtn");
        game.Locate("goldBtn");
        game.Screenshot("hp-recovery");
        game.Tap("goldBtn");
        game.WaitForText("使用後 100/100");
        game.Screenshot("hp-recovery-confirm");

        // The diamonds are taken away on the client while the question is already open. The
        // refusal must come without a call to the server, and the same question must still work
        // once they are back.
        player.Gold = 0;
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        Assert.Equal(0, game.Wire.Count("user.recover_ap"));

        player.Gold = diamonds;
        game.Tap("はい");
        game.WaitForText("ダイヤでHPを回復しました");
        game.WaitForFarm();
        Assert.Equal(100, player.Ap);
        Assert.True(player.Gold < diamonds);

        // HP is at 100 by now, so the way to the items has to end in a message.
        game.Tap("apPlusBtn");
        game.Tap("itemBtn");
        game.WaitForText("回復する必要はありません");
    }

    [Fact]
    public void Items_recover_hp_and_a_refusal_gives_the_farm_back()
    {
        using var game = AtFarmWith(hp: 20, juices: 5);
        OpenJuice(game);
        // The refused use must cost nothing: the count of 3 at the end only works out if all 5
        // juices are still there.
        game.Server.Setup.RefuseNext("user.use_item", 1);
        game.Tap("はい");
        game.Tap("OK");
        game.WaitForFarm();

        OpenJuice(game);
        // A juice gives 30 HP. From 20 the third reaches 110 and is the last one allowed, hence
        // 90; one step back leaves two, which gives 80/100 and 5 - 2 = 3 juices.
        game.Hold("button_142", 1);
        game.WaitForText("これ以上使用することはできません");
        game.WaitForText("HPを90 回復します");
        game.Screenshot("hp-item-detail");
        game.Tap("button_141");
        game.Tap("はい");
        game.WaitForText("HPを回復しました");
        game.WaitForFarm();
        game.WaitForText("80/100");
        Assert.Equal(3, game.Server.Setup.Count(ServerItem.Item, Juice));
    }

    /// <summary>
    /// From 10 HP three juices make exactly 100, so the arrow must stop at three although nine are
    /// held and the button stays down longer.
    /// </summary>
    [Fact]
    public void A_held_arrow_stops_at_the_item_that_fills_the_HP_exactly()
    {
        using var game = AtFarmWith(hp: 10, juices: 9);
        OpenJuice(game);
        game.Hold("button_142", 2);
        Assert.True(game.Shows("HPを90 回復します"));
    }

    /// <summary>
    /// Sixty missing points are sixty minutes: 23:30 on 31 December becomes 00:30 on 1 January, so
    /// day, month and year all roll over.
    /// </summary>
    [Theory]
    [InlineData(0, "HP満タンです")]
    [InlineData(60, "全回復時間 01月01日00時30分")]
    public void The_time_of_full_recovery_counts_a_minute_a_point(int missing, string line) =>
        Assert.Equal(line, ShortMenuApRecover.FullRecoveryLine(missing, new DateTime(2030, 12, 31, 23, 30, 0)));

    /// <summary>
    /// Returns once the farm is ready for taps; the caller owns the game and has to dispose of it.
    /// </summary>
    private static TestGame AtFarmWith(int hp, int juices = 0)
    {
        var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => player.Hp = hp);
            if (juices > 0)
                setup.Give(ServerItem.Item, Juice, juices);
        });
        game.WaitForFarm();
        return game;
    }

    /// <summary>
    /// Ends on the detail of the first item in the list. It needs HP below the maximum, since at
    /// full HP the item button only brings up a message, and at least one juice in stock.
    /// </summary>
    private static void OpenJuice(TestGame game)
    {
        game.Tap("apBtn");
        game.Tap("itemBtn");
        game.Locate("Row0");
        game.Screenshot("hp-item-list");
        game.Tap("Row0");
    }
}

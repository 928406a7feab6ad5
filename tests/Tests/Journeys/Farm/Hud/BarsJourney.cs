/*
 * Checks the bars around an idle farm: badges, the friends button, the weather icon, the ways
 * between farms, yells and captions. Tests bring up a farm with TestGame.AtFarm, then change the
 * server's world, a rewritten answer or the client's own data. A bar does not follow such a change
 * by itself, so the farm is reloaded or the bar is told to rise or refresh before the test looks.
 * Time is played on between the steps because pictures and captions take turns. Travel and
 * FriendsButtonIsNew hold the checks that are made repeatedly.
 */
using Wendra.LocalServer.Weather;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Farm.Hud;

/// <summary>The bars around the idle farm.</summary>
public sealed class BarsJourney
{
    [Fact]
    public void The_own_farm_shows_its_badges_and_the_board_strip_stands_in_for_the_bars()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            // The windmill occupies cell 471, which gives the land markers below a cell that must
            // get no frame.
            setup.Place(ServerItem.Object, Windmill, 471);
            setup.Edit(player => player.StatusPoints = 2);
        });
        game.WaitForFarm();
        Assert.True(game.Shows("20%UP") && game.CanTap("ボーナス") && game.CanTap("カップル牧場"));

        // These are set on the client after the bars have been drawn, so Rise has to follow for
        // the badge to appear.
        var player = UserData.User;
        (player.NewReply, player.FriendRecvCount, player.DivorcedAt) = (1, 1, "2030-01-01 00:00:00");
        game.Farm.UpGui.Rise();
        game.Play(4);
        game.Screenshot("hud-own");
        Assert.True(game.ShowsPicture("icon_034"));

        game.Tap("button_323");
        Assert.True(game.Farm.Markers.AreMarkersShown);
        game.Screenshot("hud-land-levels");

        // Markers are made as they are first shown, with the frame of open land that nothing stands on.
        int[] framed =
        [
            .. UserData.Farm.Field.Select(land => land.FieldId)
                .Where(id => game.Farm.Markers.At(id)?.Owner.FindChild("grid") is { ActiveSelf: true }),
        ];
        // The two checks after this one also pass on an empty list, so it must be shown first that
        // some cell is framed.
        Assert.NotEmpty(framed);
        Assert.DoesNotContain(471, framed);
        Assert.All(framed, id => Assert.True(UserData.Farm.IsFieldIn(id, FieldState.Flat)));

        // Faint enough to see the farm through.
        var levels = game.Stage.Look().Quads.ToArray().Where(quad => quad.Texture.Name.Contains("num_000")).ToList();
        // Assert.All accepts an empty list, so without this line markers that were never drawn
        // would pass as faint.
        Assert.NotEmpty(levels);
        Assert.All(levels, quad => Assert.InRange(quad.Tint.A, 0.3f, 0.6f));

        game.Tap("button_084");
        game.WaitForText("共通掲示板");
        game.Screenshot("hud-board-strip");
        // Neither may hold while the strip is up: the quest button is gone, and the farm under the
        // strip takes no touches.
        Assert.False(game.Shows("クエスト") || game.Farm.TouchChecker.Enable);
        game.Tap("戻る");
        game.WaitForFarm();
        Assert.True(game.ShowsPicture("button_323_1") && !game.Shows("共通掲示板"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_request_or_a_proposal_that_waits_marks_the_friends_button(bool proposal)
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var me = game.Server.Setup.PlayerId;
        // The mark must be absent at first, or the check at the end would prove nothing about the
        // request.
        Assert.False(FriendsButtonIsNew(game));

        // Writes to the server's world alone. The client learns of it when ReloadFarm has the page
        // fetched again.
        game.Server.Setup.Run(world =>
        {
            if (proposal)
                world.Db.Add(new Proposal { FromId = Stranger, ToId = me, SentAt = world.Now });
            else
                Assert.Equal(0, FriendRequest.Send(world, world.Player(Stranger), world.Player(me)));
        });
        game.ReloadFarm();
        game.Play(4);
        game.Screenshot(proposal ? "hud-proposal-waits" : "hud-friend-request-waits");
        Assert.True(FriendsButtonIsNew(game));
    }

    [Fact]
    public void A_count_that_the_page_gives_marks_the_friends_button_red()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        Assert.False(game.ShowsPicture("icon_014_1"));

        // The server's world holds no proposal; the count of 2 exists just in the answer. The
        // rewrite must be in place before the reload asks for the page.
        game.Wire.Rewrite("user.mypage", answer => answer["friend_proposal"] = 2);
        game.ReloadFarm();
        game.Play(4);
        game.Screenshot("hud-friends-red");
        Assert.True(game.ShowsPicture("icon_014_1"));
    }

    /// <summary>Whether the mark of news stands on the top right corner of the friends button.</summary>
    private static bool FriendsButtonIsNew(TestGame game)
    {
        // Takes the last drawn quad with the button's picture and asks whether an icon_014 quad
        // overlaps it, so the same icon elsewhere on the screen does not count. Last throws when
        // the button is not drawn, so the bars must be up before this is called.
        var quads = game.Stage.Look().Quads.ToArray();
        var button = quads.Last(quad => UserCardJourney.IsPicture(quad, "button_013_0")).Bounds;
        return quads.Any(quad => UserCardJourney.IsPicture(quad, "icon_014") && button.Overlaps(quad.Bounds));
    }

    [Fact]
    public void The_face_stays_while_a_rebuilt_bar_fetches_it_again()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Play(1);
        // Set after the face has had a second to load. From here a request for an avatar hangs, so
        // a face that is still visible later cannot have come from a new answer.
        game.Wire.Fail("avatar/", WireFault.Hang, times: 9);
        // Opening an action and cancelling it takes the bars away and builds them again, which is
        // what sets off the new fetch.
        game.TapCell(520);
        game.Tap("キャンセル");
        game.WaitForFarm();
        Assert.Contains(
            game.Farm.UpGui.Owner.GetInTree<Gui2DSpriteBase>(),
            face => face.Renderer is { Visible: true, Texture.Name: var name } && name.Contains("avatar/"));
    }

    [Fact]
    public void The_weather_icon_opens_the_forecast_and_a_refusal_loads_the_farm_again()
    {
        // Three days in order: the first is the icon on the bar, which is tapped by its caption
        // 曇り, and the other two are looked for in the forecast window.
        using var game = TestGame.AtFarm(setup => setup.SetWeather(Sky.Cloudy, Sky.Snow, Sky.Typhoon));
        game.WaitForFarm();
        game.Tap("曇り");
        game.WaitForText("明後日");
        game.Locate("OK");
        game.Screenshot("hud-forecast");
        Assert.True(game.Shows("雪") && game.Shows("台風"));
        game.Tap("OK");
        game.WaitForFarm();

        // Keeps hold of the present farm so that its end can be seen. WaitForFarm alone could be
        // satisfied by the old farm before the reload has begun.
        var left = game.Farm;
        game.Server.Setup.RefuseNext("weather.forecast", 1);
        game.TapEach("weather", "OK");
        game.WaitUntil(() => left.IsDestroyed);
        game.WaitForFarm();
        Assert.True(game.CanTap("weather"));
    }

    /// <summary>Outside production the bars and a crop's menu say in the log what they were shown and sent.</summary>
    [Fact]
    public void The_bars_and_a_crops_menu_write_their_lines_to_the_log()
    {
        using var game = TestGame.AtFarm(setup => setup.Plant(Tomato, [420]));
        game.WaitForFarm();
        // The stage is changed once the farm is up, so Rise must come after it to have the bars
        // write their lines under the new stage.
        ServerEnvironment.Chosen.Stage = ServerStage.Develop;
        game.Farm.UpGui.Rise();
        game.TapEach("weather", "OK");
        game.WaitForFarm();
        game.TapCell(420);
        game.Tap("キャンセル");
        game.WaitForFarm();
        game.TapEach("button_084", "button_cmd_017");

        string[] said =
        [
            "bbs new reply : 0", "friend proposal num : 0", "OnPush flg(True) : 0", "RequestWeatherForecast ok",
            "bird status : None", "warmFlag : False",
        ];
        // The lines are looked for one by one, so their order and other lines between them do not
        // matter.
        Assert.All(said, line => Assert.Contains(line, game.Logged));
        Assert.Contains(game.Logged, line => line.StartsWith("user : ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_top_bar_leads_from_farm_to_farm_and_home_again()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry(Neighbour));
        game.WaitForFarm();
        var me = game.Server.Setup.PlayerId;
        var spouse = game.Server.Setup.Player(Neighbour).Name;

        // A couple's farm is checked by the id it was reached through: the player's own here, and
        // the married neighbour's for the other couple below.
        Travel(game, "カップル牧場", FarmType.Couple, me);
        game.Screenshot("hud-couple");
        Assert.True(game.Shows($"テストと\n{spouse}の牧場"));

        Travel(game, "妻の牧場", FarmType.Friend, Neighbour);
        game.Screenshot("hud-friend");
        Assert.False(game.CanTap("weather"));
        Travel(game, "カップル牧場", FarmType.Couple, me);
        Travel(game, "マイ牧場", FarmType.Single, me);

        // Goes straight to another married player's farm, so that the same button now has to lead
        // to that couple's farm and not to the player's own.
        game.Visit(FarmType.Friend, MarriedNeighbour);
        Travel(game, "カップル牧場", FarmType.Couple, MarriedNeighbour);
        game.Screenshot("hud-other-couple");
        Assert.False(game.Shows("リビング"));
        Travel(game, "個人の牧場", FarmType.Friend, MarriedNeighbour);
        Travel(game, "btn_menu_001", FarmType.Single, me);
    }

    [Fact]
    public void The_resort_has_no_top_bar_but_a_way_home()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.ResortFarm, 0, 1));
        game.WaitForFarm();
        game.Visit(FarmType.Resort);
        game.Screenshot("hud-resort");
        // The shop and the weather icon stand for the top bar, which must be missing. The trip
        // home after this shows that the way back is still there.
        Assert.False(game.Shows("ショップ") || game.CanTap("weather"));
        Travel(game, "btn_menu_001", FarmType.Single, game.Server.Setup.PlayerId);
    }

    [Fact]
    public void A_yell_is_counted_at_once_and_without_yells_the_recovery_is_offered()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 30));
        game.WaitForFarm();
        game.Visit(FarmType.Friend, Neighbour);
        // Read before the tap, because the caption must show one more than this as soon as the
        // yell is given.
        var score = game.Farm.Page.FarmContestInfo.Score;
        game.Tap("button_216");
        game.WaitForText($"ｴｰﾙ {score + 1}回");
        Assert.True(game.Shows("残り9回"));
        game.Play(0.3);
        game.Screenshot("hud-yell");
        game.WaitForFarm();

        (game.Farm.Page.FarmContestInfo.Ticket, game.Farm.Page.FarmContestInfo.Score) = (0, 12345);
        // Ticket and score were changed on the client, and the refresh makes the bar read them
        // again. With no ticket left the recovery button takes the place of the yell button, and a
        // score of 12345 is shown as 9999.
        game.Farm.DownGui.RefreshInfo();
        game.Play(4);
        game.Screenshot("hud-yell-recover");
        Assert.True(game.Shows("ｴｰﾙ 9999回") && game.CanTap("yellRecoverBtn") && !game.CanTap("button_216"));
    }

    [Fact]
    public void Captions_take_turns_and_a_refresh_does_not_count_the_wrong_one()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // The test keeps this object after adding it to the client's settings, so that it can read
        // at the end how often caption 92 was counted.
        var counter = new TelopSetting { Id = 92 };
        GameData.Settings.TelopSettings.Add(counter);
        var captions = game.Farm.Page.Telop.List;
        captions.Clear();
        // 甲 has the limit -1 and goes on appearing through the whole test; 乙 has the limit 2 and
        // drops out after two showings.
        captions.AddRange([new() { Id = 91, Text = "甲", LimitNum = -1 }, new() { Id = 92, Text = "乙", LimitNum = 2 }]);
        game.Farm.DownGui.RefreshInfo();
        game.Play(9);
        // Nine seconds are a little more than one turn, so the second caption's turn has come when
        // the next refresh cuts in.
        Assert.Equal(1, game.Farm.Page.Telop.Index);
        game.Farm.DownGui.RefreshInfo();

        var shown = "";
        for (var pass = 0; pass < 6; pass++)
        {
            // One pass lasts 4 + 4.2 = 8.2 seconds, about one turn, and the caption is read near
            // its middle. Single also fails if neither or both captions are on the screen.
            game.Play(4);
            shown += game.Texts.Single(text => text is "甲" or "乙");
            game.Play(4.2);
        }

        // 乙 is seen twice in the six passes and its count is 2, so the turn cut short by the
        // refresh was not counted. After that 甲 follows itself.
        Assert.Equal(("甲乙甲乙甲甲", 2), (shown, counter.Count));
    }

    [Fact]
    public void A_maintenance_notice_takes_the_place_of_the_captions()
    {
        const string notice = "本日 15:00 から 17:00 までメンテナンスを行います";
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Wire.Rewrite("telop.list", answer => answer["maint"] = notice);
        game.Farm.ChangeBasePhase();
        game.WaitForFarm();

        game.WaitForText(notice);
        game.Play(3);
        game.Screenshot("hud-maintenance");
        // Compares the whole list, so the notice must replace the captions and not merely join
        // them.
        Assert.Equal([notice], game.Farm.Page.Telop.List.Select(caption => caption.Text));
    }

    /// <summary>
    /// Taps a button that leads to another farm, waits for that farm and checks both its type and
    /// the user it belongs to. The type alone would not do: two couples' farms are both
    /// FarmType.Couple and differ just in the id.
    /// </summary>
    private static void Travel(TestGame game, string button, FarmType type, int userId)
    {
        game.TapToNextFarm(button);
        game.Play(1);
        Assert.Equal((type, userId), (game.Farm.Kind.Type, GameData.Navigation.SelectUserId));
    }
}

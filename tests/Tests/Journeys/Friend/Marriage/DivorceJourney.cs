using Wendra.Game.Ranking;
using Wendra.Tests.Journeys.Home;
using Wendra.Tests.Journeys.Ranking;
using Wendra.LocalServer.Interior;

namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>A divorce from the couple farm's countdown to the friend list's notice.</summary>
public sealed class DivorceJourney
{
    private const int Komugi = 1;

    /// <summary>The ranking scene holds the divorce windows too: an application there ends on the friends.</summary>
    [Fact]
    public void An_application_made_over_the_rankings_leads_to_the_friend_list()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry(Komugi));
        ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        GameData.Navigation.FriendKind = FriendKind.Search;
        SceneObject.Find(nameof(RankingBase))!.Get<RankingBase>()!.Divorces.OnDivorce(() => { }, () => { });
        game.Tap("はい");
        game.WaitForText("本当に離婚する？");
        game.Tap("はい");
        game.WaitForText("離婚の申請をしました");
        game.WaitForScene(SceneName.Friend);
        Assert.Equal(FriendKind.FriendList, GameData.Navigation.FriendKind);
    }

    [Fact]
    public void The_applicant_withdraws_from_the_countdown()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var me = UserData.User;
        var deadline = Apply(game, me.Id, applicantIsPlayer: true);
        (me.DivorcedAt, me.DivorceUserId) = (deadline, me.Id);

        game.LeaveFor(FarmType.Couple);
        game.Locate("はい");
        game.Play(1.5);
        game.Screenshot("divorce-withdraw");
        Assert.True(game.Shows("離婚成立まで71時間59分") || game.Shows("離婚成立まで72時間00分"));
        // Half a second into the second that leaves 71 hours, the window still counts those 71 hours whole.
        var halfPast = DateTime.ParseExact(deadline, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            .AddHours(-71).AddSeconds(0.5);
        game.Advance(halfPast - game.VillageNow.DateTime - TimeSpan.FromSeconds(1) / game.Stage.TargetFrameRate);
        Assert.True(game.Shows("離婚成立まで71時間00分"), "the countdown at half past its second");
        game.Tap("はい");
        game.WaitForScene(SceneName.Friend);
        Assert.Equal("", me.DivorcedAt);
        Assert.Null(game.Server.Setup.Run(world => Couple.Of(world, world.Player(me.Id))!.DivorceApplicant));
    }

    [Fact]
    public void The_spouse_accepts_and_the_friend_list_tells_of_the_divorce_once_then_search()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var me = UserData.User;
        // A farm worked up a level, whose sale brings each of the two 10000.
        game.Server.Setup.Run(world => Couple.Of(world, world.Player(me.Id))!.Level = 2);
        (me.DivorcedAt, me.DivorceUserId) = (Apply(game, me.Id, applicantIsPlayer: false), -2);

        game.LeaveFor(FarmType.Couple);
        game.Locate("離婚申請を承認しますか？");
        game.Play(1.5);
        game.Tap("はい");
        game.WaitForScene(SceneName.Friend);
        game.Locate("婚活する");
        game.Play(1);
        game.Screenshot("divorce-enacted-friends");
        Assert.True(game.Shows("それぞれ10000マリーを得ました。") && game.Shows("-離婚成立-"));
        Assert.False(Shell.MiniMessageWindow.IsOpen);
        game.Tap("婚活する");
        game.WaitForScene(SceneName.Friend);
        game.WaitUntil(() => GameData.Navigation.FriendKind == FriendKind.Search);
        Assert.Equal(-1, game.Server.Setup.Player(me.Id).CoupleIdx);
        Assert.Single(game.Wire.Sent, sent => sent.Name == "couple.confirm_divorce");
    }

    [Fact]
    public void From_the_spouses_profile_an_application_asks_twice_is_withdrawn_then_takes_effect_at_its_deadline()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry(Komugi);
            setup.Place(ServerItem.Object, Bench, 400, FarmKind.Couple);
            // The couple's room, furnished by the two at its first showing.
            var me = setup.PlayerId;
            setup.Run(world => Room.Of(world, world.Player(me), RoomScene.Couple));
        });
        var me = game.Server.Setup.PlayerId;
        ProfileJourney.OpenFriendProfile(game, "こむぎ");

        // No on either window leaves the status bar's buttons as they were.
        game.Tap("button_299");
        game.WaitForText("離婚申請を出しますか？");
        game.Play(1.5);
        game.Screenshot("divorce-apply");
        game.Tap("いいえ");
        game.WaitForTextGone("離婚申請を出しますか？");
        Assert.True(game.CanTap("メニュー"));
        game.Tap("button_299");
        game.Tap("はい");
        game.WaitForText("本当に離婚する？");
        game.Play(1.5);
        game.Screenshot("divorce-confirm");
        game.Tap("いいえ");
        game.WaitForTextGone("本当に離婚する？");
        Assert.True(game.CanTap("メニュー"));

        game.TapEach("button_299", "はい", "はい");
        game.WaitForText("離婚の申請をしました");
        ProfileJourney.WaitForPage(game);
        Assert.Equal(me, game.Server.Setup.Run(world => Couple.Of(world, world.Player(me))!.DivorceApplicant));
        game.WaitForTextGone("離婚の申請をしました");
        game.Tap("button_301");
        game.WaitForText("離婚申請をキャンセルしますか？");
        game.Play(1.5);
        game.Screenshot("divorce-countdown");
        Assert.True(game.Shows("離婚成立まで71時間59分") || game.Shows("離婚成立まで72時間00分"));
        game.Tap("はい");
        game.WaitForText("離婚申請を取り下げました");
        game.WaitForScene(SceneName.Friend);
        Assert.Null(game.Server.Setup.Run(world => Couple.Of(world, world.Player(me))!.DivorceApplicant));

        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("プロフィール");
        ProfileJourney.WaitForPage(game);
        game.TapEach("button_299", "はい", "はい");
        game.WaitForText("離婚の申請をしました");
        ProfileJourney.WaitForPage(game);
        game.Advance(Divorce.TakesEffectAfter + TimeSpan.FromMinutes(1));
        game.TapEach("メニュー", "btn_menu_006");
        game.WaitForText("離婚が成立しました");
        game.Play(1.5);
        game.Screenshot("divorce-enacted-deadline");
        game.Tap("婚活する");
        game.WaitUntil(() => GameData.Navigation.FriendKind == FriendKind.Search);
        Assert.Equal(-1, game.Server.Setup.Player(me).CoupleIdx);

        // What the player had set up on the couple farm and in the couple's room waits among the valuables.
        game.TapEach("メニュー", "btn_menu_005");
        game.ShowLastWarehouseTabs();
        game.Tap("貴重品");
        game.WaitForText("カップルの部屋で使っていたアイテムです");
        var bed = game.Locate("ダブルベッド");
        game.Drag(bed, bed + new Vector2(0, 500));
        game.WaitForText("カップル牧場で使っていたアイテムです");
        game.Play(1);
        game.Screenshot("divorce-valuables");
    }

    /// <summary>The spouse's card in the friend list tells the time left to the divorce on a plate that holds it.
    /// </summary>
    [Fact]
    public void The_spouse_s_card_holds_the_time_left_to_the_divorce_on_its_plate()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        Apply(game, UserData.User.Id, applicantIsPlayer: true);
        FriendListJourney.OpenFriends(game);
        game.Play(1);
        game.Screenshot("friend-list-divorce-deadline");
        TimeTags.AssertCountdownsInside(game, 1, "parts_140", "parts_propose_time");
    }

    /// <summary>
    /// The list was loaded while the divorce waited, and the spouse accepts it meanwhile. Any answer tells that the
    /// couple has parted: the cards drawn again after it tell no single friend of a divorce still to come.
    /// </summary>
    [Fact]
    public void Once_the_couple_has_parted_the_list_drawn_again_shows_no_friend_the_time_left_to_a_divorce()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var me = UserData.User.Id;
        Apply(game, me, applicantIsPlayer: true);
        FriendListJourney.OpenFriends(game);
        game.WaitUntil(() => game.ShowsPicture("parts_140"), what: "the spouse's time left");

        game.Server.Setup.Run(world =>
        {
            var player = world.Player(me);
            Assert.Equal(0, Divorce.Accept(world, world.Player(Couple.Of(world, player)!.SpouseOf(player))));
        });
        UserCardJourney.OpenCard(game, "ダイチ");
        game.Tap("button_193");
        game.Tap("b_button_008");
        game.Play(1);
        game.Screenshot("divorce-parted-list");
        Assert.False(game.ShowsPicture("parts_140"), "A card tells of a divorce that no longer waits.");
        Assert.Equal("", Player.DivorcedAt);
    }

    /// <summary>
    /// The list was loaded while the two were married, and the divorce takes effect meanwhile. Once an answer has told
    /// that the couple parted, the player's own card and the former spouse's offer no couple farm, which would be
    /// refused, and neither they nor their rows drawn again wear a married mark.
    /// </summary>
    [Fact]
    public void Once_the_couple_has_parted_the_two_cards_offer_no_couple_farm_and_wear_no_married_mark()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry(Komugi));
        game.WaitForFarm();
        var me = UserData.User.Id;
        Apply(game, me, applicantIsPlayer: true);
        FriendListJourney.OpenFriends(game);
        game.WaitUntil(() => game.ShowsPicture("icon_010"), what: "the married marks");
        game.Server.Setup.Run(world => Assert.Equal(0, Divorce.Accept(world, world.Player(Komugi))));

        foreach (var name in new[] { "ダイチ", "こむぎ", "テスト" })
        {
            UserCardJourney.OpenCard(game, name);
            game.Play(1);
            if (name != "ダイチ")
                game.Screenshot($"divorce-parted-card-{(name == "テスト" ? "own" : "former")}");
            Assert.False(game.ShowsPicture("button_a004_0"), $"{name}'s card offers the parted couple's farm.");
            var quads = game.Stage.Look().Quads.ToArray();
            var plate = quads.Last(quad => UserCardJourney.IsPicture(quad, "parts_a002")).Bounds;
            Assert.DoesNotContain(quads, quad => plate.Overlaps(quad.Bounds)
                && (UserCardJourney.IsPicture(quad, "icon_010") || UserCardJourney.IsPicture(quad, "icon_011")));
            game.Tap("button_193");
            game.WaitForTextGone("プロフィール");
        }

        game.Tap("b_button_008");
        game.Play(1);
        Assert.False(game.ShowsPicture("icon_010"), "A row wears the parted couple's mark.");
    }

    /// <summary>Applies for the player or the spouse, and returns the deadline as the client reads it.</summary>
    private static string Apply(TestGame game, int playerId, bool applicantIsPlayer) => game.Server.Setup.Run(world =>
    {
        var player = world.Player(playerId);
        var couple = Couple.Of(world, player)!;
        Assert.Equal(0, Divorce.Apply(world, applicantIsPlayer ? player : world.Player(couple.SpouseOf(player))));
        return TimeZoneInfo.ConvertTime(Divorce.Deadline(couple), world.Zone)
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    });
}

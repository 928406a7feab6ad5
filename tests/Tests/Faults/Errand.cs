/*
 * Lists short stretches of play whose requests can be spoiled, each with a way to open a game in
 * the state it needs and a way to play it through. Entries made by OnFarm open an animated farm
 * after Stocked and their own arrangement have run on the server; the others start from a new
 * game, an installed player, the shopping street or the lessons. The arranging helpers take a
 * ServerSetup and run before the farm opens, while the playing helpers take a TestGame and tap by
 * label. Those labels and the awaited texts have to match the screen, and many stretches end by
 * waiting for the text or scene that shows the action was answered.
 */
using Wendra.Art.Items;
using Wendra.Game.Farm.Cells;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.SavedItems;
using Wendra.LocalServer.Weather;
using Wendra.Tests.Journeys.Board;
using Wendra.Tests.Journeys.Farm;
using Wendra.Tests.Journeys.Friend;
using Wendra.Tests.Journeys.Friend.Marriage;
using Wendra.Tests.Journeys.Home;
using Wendra.Tests.Journeys.Interior;
using Wendra.Tests.Journeys.Ranking;
using Wendra.Tests.Journeys.Tutorial;

namespace Wendra.Tests.Faults;

/// <summary>
/// A short stretch of play, and the requests in it that are worth spoiling. One that draws clothes by chance, as the
/// newcomer's lessons do, can only be held to the number of them.
/// </summary>
internal sealed record Errand(
    string Name, string Requests, Func<TestGame> Open, Action<TestGame> Play, bool DrawsClothes = false)
{
    /// <summary>
    /// InPen is the cell where the hen is grazed in the pen placed at PenCorner, so the two must be
    /// moved together. KomugiId and the name Komugi below stand for the same resident: the
    /// arrangements use the id, the taps the name.
    /// </summary>
    private const int Cell = 521, PenCorner = 470, InPen = 496, KomugiId = 1, Painting = 5000002, StarrySky = 16200020;
    private const int PresentLesson = 15;
    /// <summary>
    /// The topic and the two replies are tapped by their text, so the three must stay distinct.
    /// </summary>
    private const string Komugi = "こむぎ", OwnTopic = "きょうの日記", OwnReply = "つけたし", KomugisReply = "おつかれさま";

    /// <summary>
    /// Requests are parted by single spaces, so a list broken over two strings needs the space at
    /// the break. An entry that ends in a slash, such as OBJECT/, names a folder of pictures
    /// instead of a request.
    /// </summary>
    public static IReadOnlyList<Errand> All { get; } =
    [
        new(
            "register",
            "issue_uuid get_initial_avatar check_name register user.myroom CROP/",
            () => new TestGame(),
            game => game.Register(),
            DrawsClothes: true),
        new(
            "sign in",
            "login data.get_dl_list data.get_split data.get_version OBJECT/ user.myroom data.get_data data.get_const "
            + "data.get_event user.mypage user.get_item billing.get_sale_info telop.list return_time.get_info",
            Installed,
            game => game.EnterFarm()),
        new("restart", "data.get_rotation_banner", Installed, game =>
        {
            game.Restart();
            game.EnterFarm();
        }),
        OnFarm("plow", "farm.plow_field user.mypage user.get_item", _ => { }, game => Work(game, Cell)),
        OnFarm("sow", "farm.seed", Plowed, game => Work(game, Cell, "トマト", "はい")),
        OnFarm("tread", "farm.restore_field", Plowed, game => Work(game, Cell, "button_l_flat")),
        OnFarm("water", "farm.water", Dry, game => Work(game, Cell)),
        OnFarm("discard", "farm.remove_crop", Dry, game => Work(game, Cell, "破棄")),
        OnFarm("fertilize", "farm.use_item", Dry, game => Work(game, Cell, "アイテム", "すくすく肥料", "はい")),
        OnFarm("weed out", "farm.rid_worm", Wormy, game => Work(game, Cell)),
        OnFarm("chase birds", "farm.repel_bird", Pecked, game =>
        {
            // The birds leave a message behind that has to be closed.
            Work(game, Cell);
            game.Tap("OK");
        }),
        OnFarm("harvest", "farm.harvest user.sell_crop", Ripe, SellAll(Cell)),
        OnFarm("place", "farm.set_object", _ => { }, game => Work(game, Cell, "オブジェクト", "まるい木", "はい")),
        OnFarm("fence", "farm.set_cage", _ => { }, game => Work(game, PenCorner, "どうぶつの庭", "木のさくの庭(小)", "はい")),
        OnFarm("graze", "farm.graze", Pen, game => Work(game, InPen, "ニワトリ", "はい")),
        OnFarm("feed and pet", "farm.food farm.love", Hungry, game =>
        {
            // Feeding is spelt out because the turnip must be picked by index, which Work's plain
            // labels cannot carry. The second Work makes no choice and pets the hen that has just
            // been fed.
            game.TapCell(InPen);
            game.Tap("カブ", index: 1);
            game.Work(InPen);
            Work(game, InPen);
        }),
        OnFarm("brush", "farm.use_animal_item", Hungry, game => Work(game, InPen, "アイテム", "つやつやブラシ", "はい")),
        OnFarm("turn round", "farm.move_animal", Fed, game => Work(game, InPen, "反転")),
        OnFarm("ship", "farm.ship user.sell_ship_item", Laying, SellAll(InPen)),
        OnFarm("sell a hen", "farm.sell_animal", Hungry, game =>
        {
            // The sale is confirmed after the cell is worked, unlike grazing, where はい is one of
            // the choices made before it.
            Work(game, InPen, "売却");
            game.TapEach("はい", "閉じる");
        }),
        OnFarm("more fields", "house.extend_farm_field", _ => { }, Extend("畑を増やす")),
        OnFarm("more room", "house.extend_item_capacity", _ => { }, Extend("倉庫拡張")),
        OnFarm("more land", "farm.levelup", _ => { }, Extend("牧場拡大")),
        OnFarm("buy HP", "user.recover_ap", Tired, game => game.TapEach("apBtn", "goldBtn", "はい")),
        OnFarm("drink", "user.use_item", Tired, game => game.TapEach("apBtn", "itemBtn", "Row0", "はい")),
        OnFarm("come back", "user.return", Tired, game => game.Minimize(TimeSpan.FromMinutes(10))),
        OnFarm("forecast", "weather.forecast", _ => { }, game => game.TapEach("weather", "OK")),
        OnFarm("skills", "user.up_status", _ => { }, game => game.TapEach("button_107", "button_142", "はい")),
        OnFarm("visit", "farm.friend_list farm.get_status", _ => { }, game => game.TapEach("おでかけ", "Face1")),
        OnFarm("present", "user.get_contact user.get_item present.send",
            setup => setup.Give(ItemKind.CropS, Tomato, 1),
            game => game.TapEach("婚活", "こむぎ", "button_270", "Cell0", "はい")),
        OnFarm("couple farm", "farm.get_status", setup => setup.Marry(), game => game.Tap("カップル牧場")),
        OnFarm("couple chat", "couple.chat", setup => setup.Marry(), game =>
        {
            game.TapEach("メニュー", "btn_menu_015", "OK", "書く");
            game.Type("こんにちは");
            game.WaitForText("こんにちは");
        }),
        OnFarm("couple photo", "couple.photo", setup => setup.Marry(), game =>
        {
            game.TapEach("メニュー", "btn_menu_015", "OK", "写真");
            // Ends as soon as the shutter button is there, without tapping it.
            game.Locate("shootBtn");
        }),
        OnFarm("couple log", "couple.history", setup => setup.Marry(), game =>
        {
            game.TapEach("カップル牧場", "ふたりの記録");
            game.WaitForText("1/1");
        }),
        OnFarm("yell", "contest.vote", _ => { }, game =>
        {
            game.Visit(FarmType.Friend, Neighbour);
            game.Tap("button_216");
        }),
        OnFarm("new day", "user.mypage user.check_login_bonus user.get_login_bonus", _ => { }, game =>
        {
            // Offered while the farm is already open, and not in the arrangement, so that the
            // change of phase is what brings them up.
            game.Server.Setup.OfferLoginBonuses(daysBefore: 8);
            game.Farm.ChangeBasePhase();
            game.Tap("通算ボーナス");
        }),
        OnFarm("daily pack's day", "user.check_daily_pack", _ => { }, game =>
        {
            // As with the login bonuses, the pack is given during play and the change of phase
            // makes the farm ask for it. A pack of 30 days then shows its first day as 1/30.
            game.Server.Setup.GiveDailyPack("30日パック", gold: 50, days: 30);
            game.Farm.ChangeBasePhase();
            game.WaitForText("1/30日目");
        }),
        OnFarm("typhoon", "farm.check_typhoon", setup => setup.SetWeather(Sky.Sunny, Sky.Typhoon), game =>
        {
            // The arrangement sets sun first and a typhoon after it, so one day forward reaches
            // the typhoon.
            game.Advance(TimeSpan.FromDays(1));
            game.Farm.ChangeBasePhase();
            game.WaitForText("台風発生回数");
        }),
        OnFarm("spouse's takings", "farm.check_spouse_harvest", SpousesTakings, game =>
        {
            // Two windows come in turn: the 480 that SpousesTakings saved up, and after its OK the
            // rise to level 3.
            game.Tap("カップル牧場");
            game.WaitForText("480マリーを獲得しました。");
            game.Tap("OK");
            game.WaitForText("カップルレベルが3に");
        }),
        new("shop", "shop.get_product shop.buy user.get_item", OnTheStreet, game =>
            game.TapEach("スーパー", "タネ", "カブのタネ", "はい", "牧場へ")),
        new("diamonds", "billing.get_item billing.verify", OnTheStreet, game =>
            game.TapEach("ダイヤショップ", "20歳以上", "ダイヤ50個", "はい", "購入する", "OK")),
        new("daily pack", "billing.get_item billing.verify", OnTheStreet, game =>
        {
            game.TapEach("ダイヤショップ", "20歳以上", "限定券");
            // The label 購入 is tapped with an index because the label alone does not tell which
            // offer is meant.
            game.Tap("購入", 2);
            game.TapEach("はい", "購入する");
            game.WaitForText("パックが有効になりました");
            game.Tap("OK");
        }),
        OnFarm(
            "notices",
            "friend.list notice.list present.received_list present.sent_list user.get_consume_log notice.text",
            _ => { },
            game => game.TapEach("メニュー", "btn_menu_010", "ウェンドラへようこそ！", "OK")),
        OnFarm("notice card", "user.get_contact", setup => setup.MakeVeteran(), game =>
            game.TapEach("メニュー", "btn_menu_010", "もらったもの", "ダイチさんから「トマト」を受け取ったよ！", "OK")),
        OnFarm("rename", "user.change_name", _ => { }, InSettings("changeNameBtn", game =>
        {
            game.Tap("ここをタップして入力");
            game.Type("こはる");
            game.Tap("変更する");
        })),
        OnFarm("notifications", "user.get_notification user.set_notification", _ => { },
            InSettings("pushBtn", game => game.TapEach("PresentBtn", "OK"))),
        OnFarm("see the code", "user.get_transfer_code", _ => { }, InSettings("confirmBtn", _ => { })),
        OnFarm("issue a code", "user.issue_transfer_code", _ => { }, InSettings("issueBtn", game => game.Tap("発行"))),
        OnFarm("lost picture", "data.get_data_list OBJECT/", _ => { }, game =>
        {
            // The pictures are removed during play, so placing the tree has to fetch its picture
            // again.
            Directory.Delete(PicturePaths.CachePath(ItemPaths.ObjectFolder), recursive: true);
            Work(game, Cell, "オブジェクト", "まるい木", "はい");
        }),
        OnFarm("news", "notice.check_all", setup => setup.ForgetReadNotices(), game =>
        {
            // The arrangement marks the notices as unread; the new day and the change of phase
            // make the farm check them.
            game.Advance(TimeSpan.FromDays(1));
            game.Farm.ChangeBasePhase();
        }),
        OnFarm("ask a friend", "friend.search user.get_contact friend.request", _ => { },
            game => game.TapEach("婚活", "友達候補", "ミオ", "友達申請", "はい")),
        OnFarm("withdraw a request", "friend.request_list friend.cancel_request", setup => Request(setup, toMio: true),
            game => game.TapEach("婚活", "申請確認", "送信箱", "ミオ", "申請取り消し", "はい")),
        OnFarm("answer a request", "friend.reply_request", setup => Request(setup, toMio: false),
            game => game.TapEach("婚活", "申請確認", "ミオ", "申請に返事", "はい")),
        OnFarm("friend slots", "friend.upgrade_space", _ => { }, game => game.TapEach("婚活", "button_402", "はい")),
        OnFarm("draw a gacha", "gacha.get_gacha gacha.exec gacha.commit", _ => { }, game =>
        {
            // スキップ cuts the show short and button_184 leaves the prizes. The stretch is over only
            // when the gacha's own page can be found again.
            game.TapEach("ガチャ", "1回ガチャ", "yes_0", "スキップ", "button_184");
            game.Locate("parentDetailTop_2");
        }),
        OnFarm("gacha prizes", "gacha.prize_list", _ => { }, game =>
        {
            game.TapEach("ガチャ", "景品一覧", "OK");
            game.Locate("parentDetailTop_2");
        }),
        OnFarm("dress", "avatar.get_status avatar.change", _ => { }, game =>
        {
            game.TapEach("メニュー", "btn_menu_007", "Part5000010", "保存", "はい");
            game.WaitForText("着替えを保存しました");
        }),
        OnFarm("sell from the warehouse", "user.sell_object", _ => { }, game =>
        {
            game.OpenWarehouseAt("オブジェクト");
            game.TapEach("Cell0", "売る", "はい");
            game.WaitForText("売却価格：200マリーとなりました");
        }),
        OnFarm(
            "take a gift",
            "present.list present.receive",
            setup => GiftBoxJourney.Gift(setup, ServerItem.Object, Bench),
            game =>
            {
                // Row0Plate is the first row of the gift box, which holds the bench that the
                // arrangement gave.
                game.TapEach("button_012", "Row0Plate", "はい");
                game.WaitForText("プレゼントを受け取りました");
            }),
        OnFarm("profile", "user.get_profile user.set_birth user.set_kstate", _ => { },
            game => game.TapEach("b_parts002", "button_382", "button_380", "牧場集中", "button_193")),
        OnFarm("ranking history", "ranking.result_list", _ => { }, game => game.TapEach("b_parts002", "button_236")),
        OnFarm("rankings", "ranking.list ranking.ranking ranking.rule ranking.reward", _ => { }, game =>
        {
            RankingJourney.OpenBanner(game, RankingJourney.SalesRow);
            // Goes to the rules, back to the places and on to the prizes, so that the requests of
            // all three pages are made.
            game.TapEach("ルール", "順位へ", "賞品");
            game.WaitForText("1位");
        }),
        OnFarm("ranking result", "ranking.result", setup => setup.AddWeeklyScore(900000, weeksAgo: 1), game =>
        {
            // The arrangement gives a score dated one week back, so the previous result has a
            // reward to hand over.
            RankingJourney.OpenBanner(game, RankingJourney.SalesRow);
            game.Tap("前回結果");
            game.WaitForText("報酬を受け取りました");
        }),
        OnFarm("lower divorces", "user.dec_divorce", DivorcedOnce,
            game => game.TapEach("b_parts002", "button_379", "はい")),
        OnFarm("black list", "blacklist.register blacklist.get", _ => { }, game =>
        {
            // Once こむぎ is listed, the way leads through the profile of テスト to button_237, which
            // opens the list itself, as in the errand that unblocks.
            game.TapEach("婚活", "こむぎ", "プロフィール", "button_238", "はい", "button_295", "テスト", "プロフィール");
            game.Tap("button_237");
        }),
        OnFarm("write on the board", "board.topic_list board.post_topic", _ => { }, game =>
        {
            game.TapEach("button_084", "マイ掲示板", "button_056");
            game.Type("こんにちは");
        }),
        OnFarm("answer a friend's topic", "board.topic_good board.post_reply board.topic", _ => { }, game =>
        {
            game.TapEach("婚活", "こむぎ", "button_268", "今日も畑仕事がんばります！", "グッド");
            game.TapEach("今日も畑仕事がんばります！", "返信する");
            game.Type("いいね");
        }),
        OnFarm("yell for a room", "contest.vote contest.buy_ticket", LastRoomYell, game =>
        {
            game.TapEach("婚活", "こむぎ", "button_268", "今日も畑仕事がんばります！", "スレッドを見る");
            // The room behind the thread loads after it.
            game.WaitForText("残り1回");
            game.Play(2);
            // The first tap spends the one yell left by LastRoomYell. With none left,
            // yellRecoverBtn buys a ticket, and the count goes from 1 through 0 to 10.
            game.TapEach("button_thread_yell", "yellRecoverBtn", "はい");
            game.WaitForText("残り10回");
        }),
        OnFarm("propose", "friend.check_advice friend.propose", ProposalJourney.CloseToKomugi, game =>
        {
            // Here the player is close to こむぎ and has not proposed, so the advice to propose comes
            // up and must be passed first.
            ProposalJourney.OpenFriendsPastTheHint(game);
            game.TapEach(Komugi, "プロポーズ", "はい");
            game.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
        }),
        OnFarm(
            "withdraw a proposal",
            "friend.proposal_list friend.cancel_proposal",
            ProposalJourney.ProposingToKomugi,
            game =>
            {
                // One who has proposed is not advised to propose.
                ProposalJourney.OpenFriendsPastTheNotice(game, then: "button_289");
                // button_289 opens the list on the proposals received, and tab_066 turns to those
                // sent. Withdrawing therefore needs the tab, while answering こむぎ does not.
                game.TapEach("button_289", "tab_066", Komugi, "取り下げる", "はい");
                game.WaitForText("プロポーズを取り下げました");
            }),
        OnFarm("say yes", "friend.reply_proposal friend.close_wedding", ProposalJourney.KomugiProposes, game =>
        {
            // One who is proposed to is not advised to propose.
            ProposalJourney.OpenFriendsPastTheNotice(game, then: Komugi);
            game.TapEach("button_289", Komugi, "返事をする", "はい");
            // The wedding is skipped to its result, where friend.close_wedding belongs to the
            // requests of this errand.
            WeddingJourney.SkipToResult(game);
        }),
        OnFarm(
            "hear yes",
            "friend.list friend.attend_wedding friend.close_wedding",
            ProposalJourney.ProposingToKomugi,
            game =>
            {
                // The village's seed has こむぎ say yes.
                game.Advance(MarriageMoves.AnsweredWithin + TimeSpan.FromMinutes(5));
                // The clock stands five minutes past the longest wait for an answer, so opening
                // the friends finds it given.
                game.Tap("婚活");
                // The skip must wait for this request, since before it there is no wedding to
                // skip.
                game.WaitUntil(() => game.Wire.Count("friend.attend_wedding") > 0);
                WeddingJourney.SkipToResult(game);
            }),
        OnFarm("apply for a divorce", "couple.apply_divorce", setup => setup.Marry(KomugiId), game =>
        {
            ProfileJourney.OpenFriendProfile(game, Komugi);
            // The application is confirmed twice.
            game.TapEach("button_299", "はい", "はい");
            game.WaitForText("離婚の申請をしました");
        }),
        OnFarm("withdraw a divorce", "couple.cancel_divorce", Divorcing(byPlayer: true), game =>
        {
            // Entering the couple farm raises the question by itself. As the player is the one who
            // applied, はい withdraws the application; in the next errand the spouse applied, and
            // the same answer accepts it.
            game.TapEach("カップル牧場", "はい");
            game.WaitForText("離婚申請を取り下げました");
        }),
        OnFarm("accept a divorce", "couple.accept_divorce couple.confirm_divorce", Divorcing(byPlayer: false), game =>
        {
            game.TapEach("カップル牧場", "はい");
            game.WaitForText("それぞれ10000マリーを得ました。");
            game.Tap("婚活する");
            // The button leads to the search for friends, and the errand ends when that page is
            // the current one.
            game.WaitUntil(() => GameData.Navigation.FriendKind == FriendKind.Search);
        }),
        OnFarm("save the room", "interior.get_status interior.change", _ => { }, game =>
        {
            RoomJourney.OpenRoom(game);
            game.TapEach("makeoverBtn", "button_355", "tab_100", $"tile_{Painting}", "objSetBtn", "button_356", "はい");
            // Both conditions are needed: the request is counted while its answer may still be on
            // the way, and makeoverBtn alone does not show that a save was sent.
            game.WaitUntil(() => game.Wire.Count("interior.change") > 0 && game.CanTap("makeoverBtn"));
        }),
        OnFarm("like", "user.good", _ => { }, game =>
        {
            FriendListJourney.OpenFriends(game);
            game.TapEach(Komugi, "button_383");
            game.WaitForText("アバターをグッドしました");
        }),
        OnFarm("part as friends", "friend.leave", _ => { }, game =>
        {
            ProfileJourney.OpenFriendProfile(game, Komugi);
            game.TapEach("removeBtn", "はい");
            game.WaitForText("こむぎは友達リストから削除されました");
        }),
        OnFarm("lock", "user.lock_item", _ => { }, game =>
        {
            game.OpenWarehouseAt("オブジェクト");
            // Held and not tapped: a tap on the same cell opens the menu with the sale, as in the
            // errands that sell. The first object is the tree from Stocked, which the message
            // names.
            game.Hold("Cell0", 1);
            game.WaitForText("「まるい木」をロックしました");
        }),
        OnFarm("sell an animal", "user.sell_animal", _ => { }, game =>
        {
            game.OpenWarehouseAt("どうぶつ");
            game.TapEach("Cell0", "売る", "はい");
            // Only the start of the message is awaited, so the errand does not depend on the
            // price.
            game.WaitForText("売却価格：");
        }),
        OnFarm("take a valuable", "saved_item.list saved_item.receive", Valued, game =>
        {
            game.OpenWarehouseAt("貴重品");
            game.TapEach("Row0Plate", "はい");
            game.WaitForText("アイテムを受け取りました");
        }),
        OnFarm("sell clothes", "user.sell_avatar_item", setup => setup.Give(ServerItem.Avatar, StarrySky, 1),
            SellFromWarehouse("アバターアイテム")),
        OnFarm("sell furniture", "user.sell_interior_item", setup => setup.Give(ServerItem.Interior, Painting, 1),
            SellFromWarehouse("インテリア")),
        OnFarm("sell a pen", "user.sell_cage", _ => { }, SellFromWarehouse("どうぶつの庭")),
        OnFarm("sell eggs", "user.sell_product", setup => setup.Give(ServerItem.ProductA, Egg, 3),
            SellFromWarehouse("せいひん")),
        OnFarm("unblock", "blacklist.unregister", Blocked, game =>
        {
            game.TapEach("婚活", "テスト", "プロフィール");
            ProfileJourney.WaitForPage(game);
            // button_237 opens the black list, whose row0 is the entry that Blocked added. Its
            // page has to be waited for as well, because button_242 stands on it.
            game.TapEach("button_237", "row0");
            ProfileJourney.WaitForPage(game);
            game.TapEach("button_242", "はい");
            game.WaitForText("ブラックリスト登録を解除しました");
        }),
        OnFarm("see a refusal", "friend.close_proposal", Refused, game =>
        {
            ProposalJourney.OpenFriendsPastTheHint(game);
            // The refused proposal was the player's own, so it is found under tab_066 with those
            // sent.
            game.TapEach("button_289", "tab_066", Komugi);
            game.WaitForText("プロポーズが断られました……");
        }),
        OnFarm("birthday", "private_notice.check", BirthdayTomorrow, game =>
        {
            // BirthdayTomorrow set the date one day ahead, so this step lands on it.
            game.Advance(TimeSpan.FromDays(1));
            game.Farm.ChangeBasePhase();
            game.WaitForText("お誕生日おめでとうございます！");
            game.Tap("OK");
        }),
        OnFarm("greeting", "user.set_comment", _ => { }, game =>
        {
            BoardShortcuts.OpenOwnBoard(game);
            game.TapEach("greetingBtn", "greetingField");
            game.Type("畑が好きです");
            game.Tap("変更する");
            game.WaitForText("畑が好きです");
        }),
        OnFarm("watch a topic", "board.add_watch board.remove_watch", _ => { }, game =>
        {
            OwnBoardJourney.OpenKomugisBoard(game);
            game.TapEach(OwnBoardJourney.KomugisTopic, "watchBtn");
            // The same button turns the watch on and off. Waiting for the first message makes sure
            // that the second tap is a removal.
            game.WaitForText("ウォッチをONにしました");
            game.Tap("watchBtn");
            game.WaitForText("ウォッチをOFFにしました");
        }),
        OnFarm("delete posts", "board.delete_reply board.delete_topic", Posted, game =>
        {
            OpenOwnThread(game);
            // The reply is deleted first, because its thread is reached through the topic, which
            // goes next. Leaving afterwards shows the line that stands in place of a deleted post.
            game.TapEach(OwnReply, "削除", "はい");
            game.WaitForText("投稿されているコメントを\n削除しました");
            game.TapEach("button_193", "button_115", OwnTopic, "削除", "はい");
            game.WaitForText("投稿されているコメントを\n削除しました");
            game.Tap("button_193");
            game.WaitForText("このコメントは書き込んだユーザにより削除されました。");
        }),
        OnFarm("who liked", "board.topic_good_list board.reply_good_list", Posted, game =>
        {
            BoardShortcuts.OpenOwnBoard(game);
            game.TapEach(OwnTopic, "グッドした人");
            // Posted gave the topic one good and the reply one good, both from こむぎ, so each of the
            // two lists shows 1/1.
            game.WaitForText("1/1");
            game.TapEach("button_193", "スレッドを見る");
            BoardShortcuts.WaitForRoom(game);
            game.TapEach(OwnReply, "button_309");
            game.WaitForText("1/1");
            game.Tap("button_193");
        }),
        OnFarm("like a reply", "board.reply_good", Posted, game =>
        {
            OpenOwnThread(game);
            game.TapEach(KomugisReply, "グッド");
            game.WaitForText("グッドを押しました");
        }),
        OnFarm("report", "help.report", _ => { }, game =>
        {
            BoardShortcuts.OpenCommonBoard(game);
            game.TapEach("おすすめの作物は？", "topBase", "通報", "reason");
            game.Type("ふさわしくない内容です");
            game.Tap("はい");
            game.WaitForText("ご協力ありがとうございました");
        }),
        OnFarm("enter a contest", "contest.get_entrant contest.entry contest.get_voter", Experienced, game =>
        {
            var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
            game.TapEach("button_214", "はい");
            game.WaitForText("にエントリーしました");
            // OpenContest returns the voting page, which is loaded again under two filters in
            // turn. The last wait makes sure that the second one, the voters, is in force.
            ContestJourney.Reload(game, vote, "button_055");
            ContestJourney.Reload(game, vote, "button_cnt_004");
            game.WaitUntil(() => vote.Entrants.Filter == VoteFilterKind.Voter);
        }),
        new("take over", "transfer", Installed, TakeOver),
        OnFarm("developers", "debug.get_status", _ => { }, game =>
        {
            // Goes to the scene directly instead of by a button.
            SceneChanges.ChangeScene(SceneName.Debug);
            game.WaitForText("user_id");
            game.Tap("button_011");
            game.WaitForScene(SceneName.Title);
        }),
        new("skip a lesson", "quest.report", InTheFriendLessons, game =>
        {
            var player = new ArrowFollower(game);
            // The arrow is followed until the tutorial scene offers the skip; the scene is checked
            // too, so that a スキップ elsewhere does not end the search.
            player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.CanTap("スキップ"));
            game.TapEach("スキップ", "はい");
            game.WaitForScene(SceneName.MainFarm);
        }),
        OnFarm("quests", "quest.start quest.list quest.finish", _ => { }, game =>
        {
            // The quest is opened during play and found at the change of phase. It asks for
            // tomorrow's weather, so looking at the forecast completes it and brings the reward.
            game.Server.Setup.OpenQuest(FirstQuest);
            game.Farm.ChangeBasePhase();
            game.TapEach("OK", "クエスト", "あしたの天気は？", "牧場へ");
            game.WaitForScene(SceneName.MainFarm);
            game.TapEach("weather", "OK");
            game.WaitForText("受け取った報酬");
        }),
    ];

    private static Errand OnFarm(string name, string requests, Action<ServerSetup> arrange, Action<TestGame> play) =>
        new(name, requests, () => FarmScene.Open(animated: true, Stocked + arrange), play);

    private static void SpousesTakings(ServerSetup setup)
    {
        setup.Marry();
        // Read before the Run below, which works on the world by this id.
        var playerId = setup.PlayerId;
        setup.Run(world =>
        {
            // The couple stands at level 3 already, while the savings remember 2 as the level
            // before, so the takings come with a rise from 2 to 3 still to be told. The last
            // couple is the one just married.
            world.Db.All<Couple>().Last().Level = 3;
            var savings = SpouseSavings.Of(world.Db, playerId);
            (savings.Money, savings.CoupleLevelBefore) = (480, 2);
        });
    }

    /// <summary>
    /// The tutorial is kept, unlike on the other farms, because the errand is about skipping one of
    /// its lessons.
    /// </summary>
    private static TestGame InTheFriendLessons() => TestGame.AtFarm(
        setup => setup.OpenQuest(PresentLesson), skipTutorial: false);

    /// <summary>
    /// Stops before the farm is entered, so that signing in is left to the errand.
    /// </summary>
    private static TestGame Installed()
    {
        var game = new TestGame();
        game.InstallPlayer();
        return game;
    }

    // The street passes over a refused list of goods; the shops themselves do not.
    private static TestGame OnTheStreet()
    {
        var game = FarmScene.Open(animated: true, Stocked);
        game.Tap("ショップ");
        // Waits until the street is there, so the errands can tap its shops at once.
        game.Locate("スーパー");
        return game;
    }

    /// <summary>
    /// Holds what the errands pick by label: tomatoes to sow, turnips to feed, a tree and a small
    /// pen to place, hens to graze, and juice, fertilizer and brush to use. An item taken out here
    /// leaves those errands nothing to tap. The money, diamonds and status points pay for the
    /// extensions, purchases and skills.
    /// </summary>
    private static void Stocked(ServerSetup setup)
    {
        setup.Edit(player => (player.Money, player.Gold, player.StatusPoints) = (5000, 1000, 3));
        setup.Give(ServerItem.Crop, Tomato, 5);
        setup.Give(ServerItem.CropA, Turnip, 5);
        setup.Give(ServerItem.Object, Tree, 2);
        setup.Give(ServerItem.Cage, SmallPen, 2);
        setup.Give(ServerItem.Animal, Hen, 2);
        Array.ForEach([Juice, Fertilizer, Brush], item => setup.Give(ServerItem.Item, item, 3));
    }

    private static void Request(ServerSetup setup, bool toMio)
    {
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var (player, resident) = (world.Player(me), world.Player(Stranger));
            // The order of the two players decides who asks: with toMio the player's request lies
            // in the sent box, without it the resident's waits for a reply. The result is
            // discarded.
            _ = toMio ? FriendRequest.Send(world, player, resident) : FriendRequest.Send(world, resident, player);
        });
    }

    /// <summary>Sells the first holding of a tab of the warehouse.</summary>
    private static Action<TestGame> SellFromWarehouse(string tab) => game =>
    {
        game.OpenWarehouseAt(tab);
        game.TapEach("Cell0", "売る", "はい");
        game.WaitForText("売却価格：");
    };

    private static void Blocked(ServerSetup setup)
    {
        var me = setup.PlayerId;
        // The owner is the one who blocks, and UserId is the one blocked.
        setup.Run(world => world.Db.Add(new BlacklistEntry { OwnerId = me, UserId = KomugiId, ListedAt = world.Now }));
    }

    private static void Refused(ServerSetup setup) => ProposalJourney.KomugiAnswers(setup, yes: false);

    private static void BirthdayTomorrow(ServerSetup setup)
    {
        // Login bonuses and popup notices would also come up on the new day, so both are held back
        // and the birthday's window is left to be met.
        setup.WithholdLoginBonuses();
        setup.WithholdPopupNotices();
        var me = setup.PlayerId;
        setup.Run(world => world.Db.Execute($"UPDATE players SET birthday = {world.Today.AddDays(1)} WHERE id = {me}"));
    }

    private static void Experienced(ServerSetup setup) => setup.Edit(player => player.Level = 10);

    /// <summary>A topic of the player's own board with a good from こむぎ, and under it a reply of each.</summary>
    private static void Posted(ServerSetup setup)
    {
        // Only the id is taken outside; the players are looked up inside the Run, from the world
        // that the posts are written to.
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var (player, komugi) = (world.Player(me), world.Player(KomugiId));
            // The player is passed twice, as the writer and as the owner of the board. The topic
            // and the first reply are kept because the goods below need their ids.
            var topic = Posting.PostTopic(world, player, player, Topic.NoGenre, OwnTopic).Post!;
            var reply = Posting.PostReply(world, player, topic, OwnReply).Post!;
            Posting.PostReply(world, komugi, topic, KomugisReply);
            Goods.Give(world, komugi, PostKind.Topic, topic.Id);
            Goods.Give(world, komugi, PostKind.Reply, reply.Id);
        });
    }

    private static void OpenOwnThread(TestGame game)
    {
        BoardShortcuts.OpenOwnBoard(game);
        game.TapEach(OwnTopic, "スレッドを見る");
        // The room behind the thread loads later than the thread, so callers may tap only after
        // this wait.
        BoardShortcuts.WaitForRoom(game);
    }

    private static void Valued(ServerSetup setup)
    {
        var me = setup.PlayerId;
        // The name is written out because plain Goods in this file is the type that gives goods to
        // posts.
        setup.Run(world => SavedItemBox.Keep(
            world, world.Player(me), new LocalServer.Stock.Goods(ServerItem.Object, Bench, 1), "返ってきたアイテムです"));
    }

    /// <summary>
    /// Marries the player to こむぎ and lets one of the two apply: the player when byPlayer is true,
    /// so that the errand can withdraw, and the spouse when it is false, so that it can accept.
    /// </summary>
    private static Action<ServerSetup> Divorcing(bool byPlayer) => setup =>
    {
        var me = setup.PlayerId;
        var spouse = setup.Marry(KomugiId);
        // A farm worked up a level, whose sale brings each of the two 10000.
        setup.Run(world => Couple.Of(world, world.Player(me))!.Level = 2);
        // Apply answers 0 when the application is taken. The assertion stops the errand here if it
        // is not, instead of later at a question that never comes.
        setup.Run(world => Assert.Equal(0, Divorce.Apply(world, world.Player(byPlayer ? me : spouse))));
    };

    private static void DivorcedOnce(ServerSetup setup)
    {
        var me = setup.PlayerId;
        // Uses the player's count if there is one and adds it otherwise, then sets it to 1, so
        // there is one divorce to take off.
        setup.Run(world => world.Db.FindOrAdd(new LocalServer.Couples.DivorceCount { PlayerId = me }).Count = 1);
    }

    /// <summary>
    /// Leaves HP low, so that buying, drinking and returning have something to restore.
    /// </summary>
    private static void Tired(ServerSetup setup) => setup.Edit(player => player.Hp = 10);

    private static void Plowed(ServerSetup setup) => setup.EditFarm(farm => farm.LandAt(Cell).Plowed = true);

    /// <summary>A player who may yell, with one yell of the room contest left.</summary>
    private static void LastRoomYell(ServerSetup setup)
    {
        setup.Edit(player => player.Level = 10);
        var player = setup.Player();
        // The array has one entry for each yell given today, so a length one short of the day's
        // number leaves exactly one.
        setup.Run(world => Ballot.Today(world, Contest.Rooms, player).Yelled = new int[Ballot.YellsPerDay - 1]);
    }

    private static void Ripe(ServerSetup setup) => setup.Plant(Tomato, [Cell], ripe: true);

    private static void Dry(ServerSetup setup)
    {
        setup.Plant(Tomato, [Cell]);
        // The crop is planted first, since its entry in Crops must exist before its water can be
        // set to 0. Working the cell then waters it.
        setup.EditFarm(farm => farm.Crops[Cell].Water = 0);
    }

    private static void Wormy(ServerSetup setup)
    {
        setup.Plant(Tomato, [Cell]);
        setup.EditFarm(farm => farm.Crops[Cell].WormAt = 1);
    }

    private static void Pecked(ServerSetup setup) => setup.Plant(Tomato, [Cell], ripe: true, bird: true);

    private static void Pen(ServerSetup setup) => setup.Place(ServerItem.Cage, SmallPen, PenCorner);

    /// <summary>
    /// The pen has to stand before the hen is put into it. The hen is neither fed nor ready, so it
    /// can be fed, brushed or sold.
    /// </summary>
    private static void Hungry(ServerSetup setup)
    {
        Pen(setup);
        setup.Graze(Hen, InPen);
    }

    private static void Fed(ServerSetup setup)
    {
        Hungry(setup);
        // If no animal stood at InPen this would do nothing and raise no error, so Hungry has to
        // run first.
        setup.EditFarm(farm => farm.AnimalAt(InPen)?.Feed(CropRank.A));
    }

    private static void Laying(ServerSetup setup)
    {
        Pen(setup);
        // Being ready makes the same tap on the hen collect its product, which SellAll then sells.
        setup.Graze(Hen, InPen, ready: true);
    }

    /// <summary>Opens a cell's menu, makes the choices, and applies the action to that cell.</summary>
    private static void Work(TestGame game, int cell, params string[] choices)
    {
        // Without choices the cell's state decides what is done: the same call plows bare ground,
        // waters a dry crop, rids a wormy one of its worms and harvests a ripe one. The
        // arrangement of an errand is therefore what selects its request.
        game.TapCell(cell);
        game.TapEach(choices);
        game.Work(cell);
    }

    /// <summary>
    /// Serves the harvest and the hen's product alike: working the cell brings up the offer to
    /// sell, which is then taken.
    /// </summary>
    private static Action<TestGame> SellAll(int cell) => game =>
    {
        Work(game, cell);
        game.Tap("売却");
    };

    private static void TakeOver(TestGame game)
    {
        var playerId = game.Server.Setup.PlayerId;
        // Issued on the server directly, and before the switch, so that the transfer is the only
        // request this errand has to make and the code belongs to the player left behind.
        var code = game.Server.Setup.Run(world => TransferCode.Issue(world, playerId));
        game.SwitchInstallation("new");
        game.OpenTitleSettings();
        // The two fields are found by their hints: the one for digits only takes the player's id,
        // the one for letters and digits takes the code.
        game.TapEach("inputBtn", "半角数字のみ");
        game.Type($"{playerId}");
        game.Tap("半角英数字のみ");
        game.Type(code);
        game.Tap("入力");
    }

    private static Action<TestGame> InSettings(string row, Action<TestGame> play) => game =>
    {
        game.OpenFarmSettings();
        // The row is looked for in the list of settings, and play goes on from what it opens.
        game.TapInList(row);
        play(game);
    };

    private static Action<TestGame> Extend(string offer) => game =>
    {
        // The house is opened through its first cell, and each of its extensions is an offer in
        // that menu, confirmed once.
        game.TapCell(HouseObject.FirstFieldId);
        game.TapEach(offer, "はい");
    };
}

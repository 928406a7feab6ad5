/*
 * Fills a player's account to its limits on the test server and then walks the screens, taking a
 * screenshot of each so that cut or overlapping text can be seen. Brim does the filling for most
 * tests, before the farm loads; the courtship test builds its own single player, because Brim
 * marries the player. Few things are asserted: a test fails mainly when a text, button or scene it
 * waits for does not turn up. Menu moves from one screen to the next, and Shots repeats a picture
 * in the smallest and a large window.
 */
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Notice;

/// <summary>
/// The social screens of a player whose every thing stands at its edge: the longest name and greeting in the widest
/// letters, the largest figures, and a full friend list of players with names as wide.
/// </summary>
public sealed class BrimmingPlayerJourney
{
    /// <summary>The widest letter a name may hold, eight times: as many as a name may have.</summary>
    private const string WidestName = "ＷＷＷＷＷＷＷＷ";

    /// <summary>
    /// Nine digits, used for gold, money and the weekly scores alike, so that each of those figures
    /// is shown at the same width.
    /// </summary>
    private const long Most = 999_999_999;

    /// <summary>A greeting as long as the profile takes, in wide letters and emoji.</summary>
    private static readonly string LongestGreeting = Greeting();

    [Fact]
    public void The_friend_screens_of_a_brimming_player_show_their_widest_things()
    {
        using var game = TestGame.AtFarm(setup => Brim(setup));
        game.WaitForFarm();
        game.Screenshot("brim-farm");

        Menu(game, "btn_menu_006");
        // The list must be exactly full; the 120 has to agree with the cap that Brim works out
        // from the last grade and marriage level 100.
        game.WaitForText("(120 / 120人)");
        game.Play(2);
        Shots(game, "brim-friends");
        game.Tap("button_262");
        game.Play(3);
        game.Screenshot("brim-search");
        game.Tap("button_263");
        game.Play(3);
        game.Screenshot("brim-requests");
        game.Tap("button_295");
        game.Play(2);
        // This is the spouse, the one player whom Brim names in this letter, so the tap cannot
        // land on one of the friends named in Ｗ.
        game.Tap("鬱鬱鬱鬱鬱鬱鬱鬱");
        game.Locate("プロフィール");
        game.Play(2);
        game.Screenshot("brim-card");
        game.Tap("button_270");
        game.Play(3);
        game.Screenshot("brim-present");
        game.Tap("Cell0");
        game.Play(3);
        game.Screenshot("brim-present-confirm");
    }

    [Fact]
    public void The_home_screens_of_a_brimming_player_show_their_widest_things()
    {
        using var game = TestGame.AtFarm(setup => Brim(setup));
        game.WaitForFarm();
        game.Tap("b_parts002");
        game.WaitForScene(SceneName.MyHome);
        game.WaitForText(WidestName);
        game.Play(3);
        Shots(game, "brim-profile");

        Menu(game, "btn_menu_005");
        // Brim has the friends at indexes 30 to 54 send a present each, in that order. With
        // numbers that start at 1, 55 is the last sender.
        game.WaitForText($"{FriendName(55)}さんからのプレゼントです");
        game.Play(3);
        game.Screenshot("brim-gifts");
        Menu(game, "btn_menu_007");
        game.Play(3);
        game.Screenshot("brim-clothes");
        Menu(game, "btn_menu_015");
        game.WaitForScene(SceneName.Living);
        game.Tap("OK");
        game.Play(3);
        game.Screenshot("brim-living");
        game.Tap("Message0");
        game.Play(3);
        game.Screenshot("brim-living-message");
    }

    [Fact]
    public void The_village_screens_of_a_brimming_player_show_their_widest_things()
    {
        using var game = TestGame.AtFarm(setup => Brim(setup));
        game.WaitForFarm();
        // Each entry is opened from the screen before it, so every screen in this table must leave
        // the menu button within reach.
        foreach (var (entry, shot) in new[]
        {
            ("btn_menu_008", "brim-board"), ("btn_menu_016", "brim-common-board"), ("btn_menu_002", "brim-ranking"),
            ("btn_menu_003", "brim-gacha"), ("btn_menu_004", "brim-shop"), ("btn_menu_009", "brim-quests"),
            ("btn_menu_010", "brim-notices"),
        })
        {
            Menu(game, entry);
            game.Play(4);
            game.Screenshot(shot);
        }

        Menu(game, "btn_menu_010");
        game.Tap("プレー履歴");
        game.Play(3);
        game.Screenshot("brim-history");
        game.Tap("もらったもの");
        game.Play(3);
        game.Screenshot("brim-received");
        Menu(game, "btn_menu_018");
        game.Play(3);
        game.Screenshot("brim-settings");
        // The settings have to be closed first, as the next step needs the menu button again.
        game.Tap("OK");
        Menu(game, "btn_menu_017");
        game.Play(4);
        game.Screenshot("brim-interior");
    }

    [Fact]
    public void The_ranking_warehouse_and_gacha_of_a_brimming_player_show_their_largest_figures()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            Brim(setup);
            // This week and the week before both get the top score, so current and past standings
            // have the widest figure to show.
            setup.AddWeeklyScore(Most, playerId: me);
            setup.AddWeeklyScore(Most, weeksAgo: 1, playerId: me);
        });
        game.WaitForFarm();
        Menu(game, "btn_menu_002");
        game.Play(3);
        game.Tap("Row6");
        game.Play(4);
        game.Screenshot("brim-ranking-standings");
        game.Tap("友達");
        game.Play(4);
        game.Screenshot("brim-ranking-friends");

        game.TapEach("メニュー", "btn_menu_005");
        game.Play(2);
        game.ShowFirstWarehouseTabs();
        game.Tap("ごはん");
        game.Play(3);
        game.Screenshot("brim-warehouse");
        game.Tap("売却");
        game.Tap("Cell0");
        game.Play(2);
        game.Screenshot("brim-sale");
        // Leaves the sale before the menu is used again.
        game.Tap("もどる");

        Menu(game, "btn_menu_003");
        game.Play(3);
        game.Tap("連ガチャ");
        game.Play(3);
        game.Screenshot("brim-gacha-ask");
        game.Tap("回ひく");
        // The draw plays out over a long time, and the picture is meant to show its results.
        game.Play(60);
        game.Screenshot("brim-gacha-result");
    }

    [Fact]
    public void The_lesser_screens_of_a_brimming_player_show_their_widest_things()
    {
        using var game = TestGame.AtFarm(setup => Brim(setup));
        game.WaitForFarm();
        game.OpenFarmSettings();
        game.Tap("changeNameBtn");
        game.Play(3);
        game.Screenshot("brim-rename");
        game.Tap("button_193");
        game.Play(2);
        game.Tap("OK");

        Menu(game, "btn_menu_008");
        // The thread in Ｗ is the one the first friend wrote, and it carries the 25 replies. The
        // player's own thread is written in 鬱, so this label tells the two apart.
        game.Tap(new string('Ｗ', 32));
        game.Play(3);
        game.Screenshot("brim-thread");
        game.Tap("スレッドを見る");
        game.Play(4);
        Shots(game, "brim-replies");

        game.TapEach("メニュー", "ランキング");
        game.Play(3);
        game.Tap("Row1");
        game.Play(6);
        game.Screenshot("brim-contest");

        Menu(game, "btn_menu_004");
        game.Tap("スーパー");
        game.Play(4);
        game.Screenshot("brim-super");
    }

    [Fact]
    public void The_courtship_screens_of_a_single_brimming_player_show_their_widest_things()
    {
        // Brim is not used here because it marries the player, and proposals need a single one.
        // Only name, greeting and marriage level are set.
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player =>
                (player.Name, player.Comment, player.MarriageLevel) = (WidestName, LongestGreeting, 6));
            var me = setup.PlayerId;
            var others = setup.RegisterPlayers(60, FriendName);
            setup.Run(world =>
            {
                var player = world.Player(me);
                foreach (var (other, i) in others.Select((other, i) => (world.Player(other.Id), i)))
                {
                    (other.Comment, other.MarriageLevel) = (LongestGreeting, 100);
                    // The 60 others are split by index. Women below 25 become friends and propose;
                    // the men below 25 and everyone from 25 to 49 send a friend request; 50 to 59
                    // go on the blacklist. No one is both a friend and a requester.
                    if (i < 25 && other.Sex == Sex.Woman)
                    {
                        // The friendship has to stand at 600 points before the proposal is sent.
                        // Send answers 0 when it went through, so a refused proposal stops the
                        // test here and not later at an empty list.
                        Friendship.Begin(world, player, other).Points = 600;
                        Assert.Equal(0, Proposal.Send(world, other, player));
                    }
                    else if (i < 50)
                    {
                        Assert.Equal(0, FriendRequest.Send(world, other, player));
                    }
                    else
                    {
                        world.Db.Add(new BlacklistEntry { OwnerId = me, UserId = other.Id, ListedAt = world.Now });
                    }
                }
            });
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.Play(3);
        game.Screenshot("brim-single-friends");
        game.Tap("button_289");
        game.Play(3);
        game.Screenshot("brim-proposals");
        // Numbers up to 60 are written with three digits and so begin with ０. The prefix therefore
        // finds any of the others but not the player, whose name is Ｗ throughout.
        game.Tap(game.Texts.First(text => text.StartsWith("ＷＷＷＷＷ０", StringComparison.Ordinal)));
        game.Tap("返事をする");
        game.Play(3);
        game.Screenshot("brim-proposal-answer");
        game.Tap("button_030");
        game.Play(2);
        game.Tap("友達");
        game.Tap("button_263");
        game.Play(3);
        game.Screenshot("brim-requests-full");
        game.Tap(game.Texts.First(text => text.StartsWith("ＷＷＷＷＷ０", StringComparison.Ordinal)));
        game.Play(3);
        game.Screenshot("brim-request-card");
    }

    /// <summary>The name of the friend of that number, as wide as names go.</summary>
    private static string FriendName(int number) =>
        "ＷＷＷＷＷ" + string.Concat($"{number:000}".Select(digit => (char)('０' + (digit - '0'))));

    /// <summary>
    /// Makes the setup's player brim over: married, with every friend there is room for, posts and presents from
    /// them, and the most of every crop and gacha ticket.
    /// </summary>
    private static void Brim(ServerSetup setup)
    {
        var me = setup.PlayerId;
        setup.Edit(player =>
        {
            (player.Name, player.Comment) = (WidestName, LongestGreeting);
            (player.Level, player.MarriageLevel, player.Gold, player.Money) = (Rules.MaxLevel, 100, Most, Most);
            (player.BaseStr, player.BaseInt, player.Hp) = (999, 999, 999);
        });
        // The wedding comes first because the couple is looked up further down, and the spouse
        // gets a name unlike the friends' so that tests can tap it.
        var spouse = setup.Marry();
        setup.Edit(player => (player.Name, player.Comment) = ("鬱鬱鬱鬱鬱鬱鬱鬱", LongestGreeting), spouse);
        // As many players as the highest grade holds plus what marriage level 100 adds, the same
        // level the player was just given. Names keep to eight letters up to number 999: 7 becomes
        // ＷＷＷＷＷ００７.
        var friends = setup.RegisterPlayers(FriendSlots.Grades[^1].Cap + FriendSlots.PowerAt(100), FriendName);
        setup.Run(world =>
        {
            var player = world.Player(me);
            // Grades count from 1, so the length of the table is the highest grade. It must be set
            // before the loop, which asks whether the list is full.
            FriendSlots.Of(world, player).Grade = FriendSlots.Grades.Length;
            foreach (var friend in friends)
            {
                var other = world.Player(friend.Id);
                (other.Level, other.Comment) = (Rules.MaxLevel, LongestGreeting);
                // Whoever comes after the last free place stays a stranger, though with the same
                // level and greeting as the rest.
                if (!FriendSlots.IsFull(world, player))
                    Friendship.Begin(world, player, other);
            }

            var couple = Couple.Of(world, player)!;
            couple.Level = 100;
            // Even messages are the player's and odd ones the spouse's, so both sides of the chat
            // are filled with 15 long lines each.
            for (var i = 0; i < 30; i++)
                ChatMessage.Write(world, couple, i % 2 == 0 ? player : world.Player(spouse), new string('鬱', 48));
            var wide = new string('鬱', Posting.TextLimit);
            Posting.PostTopic(world, player, player, 0, wide);
            // A second thread on the player's own board, written by a friend. It is kept because
            // the replies below hang on it.
            var topic = Posting.PostTopic(
                world, world.Player(friends[0].Id), player, 0, new string('Ｗ', Posting.TextLimit)).Post!;
            foreach (var (friend, i) in friends.Take(25).Select((friend, i) => (friend, i)))
            {
                var writer = world.Player(friend.Id);
                // The times run from 30 minutes ago for the first reply to 6 minutes ago for the
                // last, so the replies have a clear order and none lies in the future.
                Reply.Add(world, writer, topic, new string('鬱', Posting.TextLimit), world.Now.AddMinutes(i - 30));
            }

            // The crop with the longest name is the one given away, which makes the present's text
            // as wide as it can get.
            var longest = Masters.Crops.All.MaxBy(crop => crop.Name.Length)!.Id;
            // Indexes 30 to 54 do not overlap the 25 friends who replied, so presents and replies
            // show different names.
            foreach (var friend in friends.Skip(30).Take(25))
            {
                world.InventoryOf(world.Player(friend.Id)).Give(ItemKind.CropS, longest, 1);
                Presents.Send(world, world.Player(friend.Id), player, ItemKind.CropS, longest, pay: false);
            }
        });
        // The full stock is given to the player by id, now that many other players are registered
        // in the same world.
        foreach (var crop in Masters.Crops.All)
            setup.Give(ItemKind.CropS, crop.Id, Rules.MaxItemCount, me);
        foreach (var gacha in Gachas.All)
            setup.Give(ItemKind.GachaTicket, gacha.Id, Rules.MaxItemCount, me);
        foreach (var avatar in Masters.Avatars.All)
            setup.Give(ItemKind.Avatar, avatar.Id, 1, me);
    }

    /// <summary>
    /// Lengths count UTF-16 units, of which the emoji takes two, so a round of the pattern is four.
    /// A piece that would pass the limit is left out whole, never cut: with a limit of 11, ten
    /// units are used and the emoji that would make twelve is dropped, leaving the text one short.
    /// </summary>
    private static string Greeting()
    {
        var letters = new System.Text.StringBuilder();
        string[] pattern = ["Ｗ", "鬱", "😀"];
        for (var i = 0; letters.Length + pattern[i % 3].Length <= ProfileCalls.CommentLimit; i++)
            letters.Append(pattern[i % 3]);
        return letters.ToString();
    }

    /// <summary>A shot at the game's own size, and in the smallest window and a large one.</summary>
    private static void Shots(TestGame game, string name)
    {
        game.Screenshot(name);
        game.Screenshot($"{name}-smallest", new ShotSize(240, 240));
        game.Screenshot($"{name}-largest", new ShotSize(2560, 1600));
    }

    /// <summary>
    /// Needs a screen on which the menu button can be tapped. The second of play lets the change
    /// begin; callers wait longer themselves where a screen has more to load.
    /// </summary>
    private static void Menu(TestGame game, string entry)
    {
        game.TapEach("メニュー", entry);
        game.Play(1);
    }
}

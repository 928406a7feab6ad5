using Wendra.Engine.Text;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Player;
using Wendra.Game.Friend;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The card of a friend and the player's own.</summary>
public sealed class UserCardJourney
{
    private const int Komugi = 1;

    [Fact]
    public void A_friend_is_liked_once_a_day()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var sounds = game.Desktop.Sounds.Count;
        OpenCard(game, "こむぎ");
        Assert.Contains(game.Desktop.Sounds.Skip(sounds), sound => sound.EndsWith("tap", StringComparison.Ordinal));
        game.Screenshot("user-card");
        game.Tap("グッド");
        game.WaitForText("アバターをグッドしました\n婚活ポイント 1、好感度 1UP！");
        game.WaitUntil(() => !game.CanTap("グッド"));
        Assert.True(game.Shows("1"));
        game.Screenshot("user-card-liked");
        game.Tap("OK");
        game.WaitUntil(() => !game.Shows("パンを焼くのが好きです。コムギ畑、見に来てね♪"));

        OpenCard(game, "こむぎ");
        Assert.False(game.CanTap("グッド"));
        game.Tap("OK");

        game.Advance(TimeSpan.FromDays(1));
        OpenCard(game, "こむぎ");
        game.Locate("グッド");
    }

    [Fact]
    public void A_friend_s_card_leads_to_the_present_screen_and_back_to_the_same_page()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "ダイチ");
        var sounds = game.Desktop.Sounds.Count;
        game.Tap("プレゼント");
        game.WaitUntil(() => SceneObject.Find(nameof(FriendBase))!.Get<FriendBase>()!.FriendPresent.IsOpen);
        Assert.Equal("tap", Path.GetFileName(game.Desktop.Sounds[sounds]));
        game.Play(1);
        game.Screenshot("user-card-present");
        game.Tap("button_295");
        game.Locate("ダイチ");
    }

    /// <summary>
    /// A friend found by name in the search gets a present from the card there: the search gives way to the present
    /// screen, and does not stand behind the friend list that the present screen returns to.
    /// </summary>
    [Fact]
    public void A_present_from_a_card_in_the_search_leaves_the_search_behind()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        FriendListJourney.LetNewsGo(game);
        game.Tap("友達候補");
        game.Tap("検索条件");
        game.Tap("plateName");
        game.Type("ダイチ");
        game.Tap("IDや名前で検索");
        OpenCard(game, "ダイチ");
        game.Tap("プレゼント");
        var scene = SceneObject.Find(nameof(FriendBase))!.Get<FriendBase>()!;
        game.WaitUntil(() => scene.FriendPresent.IsOpen, what: "the present screen");
        Assert.False(scene.FriendSearch.IsOpen, "The search stays open under the present screen.");

        // The way back takes taps once the present screen has listed what may be given.
        game.WaitForText("ここにはプレゼントできる\nごはんが並びます。\n現在プレゼントできる\nごはんはありません。\n\n" +
            "他のカテゴリを選択したいときは、\n左のタブをタップしてください。");
        game.Tap("button_295");
        game.WaitUntil(() => scene.FriendList.IsOpen, what: "the friend list");
        game.WaitForText("(6 / 50人)");
        Assert.False(scene.FriendSearch.IsOpen, "The search stands behind the friend list.");
    }

    [Fact]
    public void A_former_friend_s_card_offers_a_request_again()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "こむぎ");
        Assert.False(game.CanTap("友達申請"));
        game.Tap("OK");

        // The profile, which offers to end a friendship, is another scene's; the root opens its pop-up here.
        var scene = SceneObject.Find(nameof(FriendBase))!.Get<FriendBase>()!;
        scene.Requests.FriendRemove.Show(new UserStatus { Id = Komugi, Name = "こむぎ" });
        game.Tap("はい");
        game.WaitForText("こむぎは友達リストから削除されました");
        game.WaitForText("(5 / 50人)");

        FriendListJourney.LetNewsGo(game);
        game.Tap("友達候補");
        game.Tap("検索条件");
        game.Tap("plateId");
        game.Type($"{Komugi}");
        game.Tap("IDや名前で検索");
        OpenCard(game, "こむぎ");
        game.Locate("友達申請");
        Assert.False(game.CanTap("プレゼント"));
        game.Screenshot("user-card-stranger");
    }

    [Fact]
    public void The_own_greeting_is_written_on_the_card_and_kept()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "テスト");
        game.Tap("CommentTapObj");
        game.Type("畑仕事が大好きです！");
        game.WaitForText("畑仕事が大好きです！");
        game.Screenshot("user-card-own");

        game.Restart();
        game.EnterFarm();
        FriendListJourney.OpenFriends(game);
        game.Locate("畑仕事が大好きです");
        OpenCard(game, "テスト");
        game.WaitForText("畑仕事が大好きです！");
    }

    /// <summary>
    /// The scenery worn behind stands at the figure's own scale inside the portrait's square, and its whole height:
    /// the sheet it is drawn on is as tall as the figure's picture and narrower.
    /// </summary>
    [Fact]
    public void A_scenery_worn_behind_stands_inside_the_card_s_portrait_at_the_figure_s_scale()
    {
        using var game = TestGame.AtFarm(WearMeadow);
        FriendListJourney.OpenFriends(game);
        OpenCardAtRest(game, "テスト");
        game.WaitUntil(() => game.Stage.Look().Quads.ToArray().Any(IsScenery));
        game.Screenshot("user-card-scenery");

        var quads = game.Stage.Look().Quads.ToArray();
        var square = Assert.Single(quads, quad => IsPicture(quad, "ava_white")).Bounds;
        var scenery = SceneryBounds(quads);
        Assert.Equal(square.Height, scenery.Height, 1);
        Assert.Equal(square.Center.X, scenery.Center.X, 1);
        Assert.InRange(scenery.Width, square.Width / 2, square.Width);
    }

    /// <summary>
    /// A greeting whose closing stop would end its line just past the lines' share of the box takes the stop and the
    /// word before it to a second line, so that no line reaches the box's rim.
    /// </summary>
    [Fact]
    public void A_greeting_s_last_stop_stays_inside_its_box()
    {
        const string greeting = "ヒツジの毛でセーターを編んでます。よろしくね。";
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Comment = greeting));
        FriendListJourney.OpenFriends(game);
        OpenCardAtRest(game, "テスト");
        game.Screenshot("user-card-greeting");

        var quads = game.Stage.Look().Quads.ToArray();
        var box = quads.Where(quad => IsPicture(quad, "greetingCommentBG_0")).Select(quad => quad.Bounds)
            .Aggregate((all, part) => all.Union(part));
        var text = Assert.Single(quads, quad =>
            quad.Source is TextRenderer { Text: var shown } && shown.Replace("\n", "") == greeting);
        Assert.InRange(text.Source.LocalBounds.Width, 0, (int)(box.Width * FriendUserPopup.TextShare));
        Assert.InRange(text.Bounds.X, box.X, box.Right);
        Assert.InRange(text.Bounds.Right, box.X, box.Right);
    }

    /// <summary>The married mark at the name plate's left end lies over the corner of the portrait's frame.</summary>
    [Fact]
    public void The_spouse_s_married_mark_is_drawn_over_the_portrait_frame()
    {
        var wife = 0;
        using var game = TestGame.AtFarm(setup => wife = setup.Marry());
        FriendListJourney.OpenFriends(game);
        OpenCardAtRest(game, game.Server.Setup.Player(wife).Name);
        game.Screenshot("user-card-spouse");

        var quads = game.Stage.Look().Quads.ToArray();
        var mark = Array.FindLastIndex(quads, quad => IsPicture(quad, "icon_010"));
        Assert.True(mark >= 0, "The card shows no married mark.");
        var frames = Enumerable.Range(0, quads.Length).Where(at =>
            IsPicture(quads[at], "parts_155") && quads[at].Bounds.Overlaps(quads[mark].Bounds));
        Assert.NotEmpty(frames);
        Assert.All(frames, frame => Assert.True(frame < mark, "The portrait's frame is drawn over the married mark."));
    }

    /// <summary>
    /// The room seen through the card's window lies in the card: a level-up that a like brings covers it whole, its
    /// window frame and the items hung in it included.
    /// </summary>
    [Fact]
    public void The_marriage_level_up_over_a_card_covers_the_card_s_room()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player =>
        {
            player.MarriageLevel = 4;
            player.MarriageExp = LevelCurve.Marriage.Next(4) - 1;
        }));
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "こむぎ");
        game.Tap("グッド");
        game.WaitForText("婚活レベルが5になりました");
        var scene = SceneObject.Find(nameof(FriendBase))!.Get<FriendBase>()!;
        game.WaitUntil(() => !scene.MarriageLevelUpPopup.IsAnime, what: "the level-up at rest");
        game.Screenshot("user-card-level-up");

        var quads = game.Stage.Look().Quads.ToArray();
        var levelUp = Array.FindIndex(quads, quad => quad.Texture.Caption == "婚活レベルが5になりました");
        var room = Enumerable.Range(0, quads.Length)
            .Where(at => IsPicture(quads[at], "parts_room") || InRoom(quads[at].Source.Owner)).ToList();
        Assert.Contains(room, at => IsPicture(quads[at], "parts_room"));
        Assert.All(room, at => Assert.True(at < levelUp, $"The card's {quads[at].Texture.Name} lies over the window."));

        static bool InRoom(SceneObject? owner) =>
            owner is not null && (owner.Name == "interiorPreview" || InRoom(owner.Parent));
    }

    internal static bool IsPicture(DrawQuad quad, string name) =>
        Path.GetFileNameWithoutExtension(quad.Texture.Name) == name;

    /// <summary>Gives the player the meadow that stands behind a figure, and puts it on.</summary>
    internal static void WearMeadow(ServerSetup setup)
    {
        const int Meadow = 16200000;
        setup.Give(ServerItem.Avatar, Meadow, 1);
        setup.Edit(player => player.Wear = [.. player.Wear, Meadow]);
    }

    /// <summary>A quad of what a figure wears behind it.</summary>
    internal static bool IsScenery(DrawQuad quad) =>
        quad.Source.Owner.Path.Contains("/FigureBack/", StringComparison.Ordinal);

    /// <summary>Where the scenery behind a figure stands, all its quads together.</summary>
    internal static Rect SceneryBounds(DrawQuad[] quads) =>
        quads.Where(IsScenery).Select(quad => quad.Bounds).Aggregate((all, part) => all.Union(part));

    /// <summary>
    /// The card opens in the frame of its contact's answer; its frames, the avatar's plate and the room's backdrop are
    /// painted while that is awaited, at the sizes at which they then show, so that those rasters are the ones drawn.
    /// </summary>
    [Fact]
    public void A_friend_s_card_is_painted_while_its_contact_is_fetched()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var card = Card;

        var (_, foreseen) = PaintedAhead.Foreseen(game, () =>
        {
            game.Tap("こむぎ");
            game.WaitUntil(() => card.IsOpen, what: "the card");
        });
        game.WaitUntil(() => !card.IsAnime, what: "the card at rest");

        PaintedAhead.AssertShownAsForeseen(
            game, foreseen, "ava_white", "parts_155", "interia_init_bg", "parts_room", "button_193_0");
    }

    /// <summary>
    /// A card painted ahead for a contact that is refused never opens: the window is told to let go of all that it
    /// painted for it as the list is loaded afresh, rather than hold it through every clear-out for minutes.
    /// </summary>
    [Fact]
    public void A_card_painted_ahead_for_a_refused_contact_is_let_go_of()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var card = Card.Owner;
        game.Server.Setup.RefuseNext("user.get_contact", 1);
        var (foreseen, forgone) = (new HashSet<Texture>(), new HashSet<Texture>());
        PaintedAhead.Drawing(game, list =>
        {
            foreseen.UnionWith(list.ForeseenQuads.ToArray().Where(quad => quad.Source.Owner.IsWithin(card))
                .Select(quad => quad.Texture));
            forgone.UnionWith(list.Forgone);
        }, () =>
        {
            game.Tap("こむぎ");
            game.Tap("OK");
            game.WaitUntil(() => card.IsDestroyed, what: "the list loaded afresh");
            game.Locate("好感度");
        });

        Assert.Contains(foreseen, picture => picture.Name.EndsWith("interia_init_bg", StringComparison.Ordinal));
        Assert.Subset(forgone, foreseen);
    }

    /// <summary>
    /// The profile and the board open in scenes of their own, in the frame of the release, and the present screen as
    /// the card has dropped away: their windows are painted while the card's button is held, and first shown at the
    /// size painted, so that those rasters are the ones drawn.
    /// </summary>
    [Theory]
    [InlineData("プロフィール", "window_004")]
    [InlineData("button_268", "window_006")]
    [InlineData("button_270", "b_window_004")]
    public void A_held_button_of_the_card_paints_the_window_of_its_scene_ahead(string button, string window)
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "こむぎ");
        PaintedAhead.AssertHeldButtonPaintsAhead(game, button, picture: window);
    }

    /// <summary>Another scene's card holds no friend counts, and must not refuse for want of them.</summary>
    [Fact]
    public void A_request_from_a_card_counts_the_friends_afresh()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var stranger = game.Server.Setup.Run(world => Registration.Register(world, "しらないひと", Sex.Woman,
            new DateOnly(1990, 1, 1)).Id);
        var card = Card;

        Show(held: 0);
        var sounds = game.Desktop.Sounds.Count;
        game.Tap("友達申請");
        game.WaitUntil(() => !card.IsOpen);
        Assert.False(game.Shows("自分の友達数が上限に達しています"));
        Assert.Equal("tap", Path.GetFileName(game.Desktop.Sounds[sounds]));

        // With every slot taken the server's counts refuse, and the card stays.
        var me = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world => Enumerable.Range(0, 50).ToList().ForEach(i => Friendship.Begin(world,
            world.Player(me), Registration.Register(world, $"なかま{i}", Sex.Man, default))));
        Show(held: 999);
        sounds = game.Desktop.Sounds.Count;
        game.Tap("友達申請");
        game.WaitForText("自分の友達数が上限に達しています");
        Assert.True(card.IsOpen);

        // The refusal sounds as an error alone: the button's tap belongs to a request that may go.
        Assert.Equal(["error"], game.Desktop.Sounds.Skip(sounds).Select(Path.GetFileName));

        void Show(int held)
        {
            var counts = UserData.FriendStatus;
            (counts.FriendCount, counts.FriendCap, counts.FriendPow) = (0, held, 0);
            card.Show(new FriendUser { UserId = stranger, Name = "しらないひと", Sex = Gender.Woman });
            game.Locate("友達申請");
        }
    }

    /// <summary>The likes of a user's clothes have no most: the widest count stays on its plate.</summary>
    [Fact]
    public void The_widest_count_of_likes_stays_on_its_plate()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("user.get_contact", answer => answer["user"]!["good_num"] = 2_000_000_000);
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "こむぎ");
        var count = game.Stage.FindAll<Gui3DTextBase>().Single(text => text.Text == "2000000000").Bounds;
        var plate = game.Stage.FindAll<Gui3DTextureBase>()
            .Single(picture => picture.ImagePath.EndsWith("parts_a004", StringComparison.Ordinal)).Bounds;
        var like = SceneObject.FindAny("button_383")!.Get<GuiElement>()!.Bounds;
        Assert.InRange(count.X, like.Right, count.Right);
        Assert.InRange(count.Right, count.X, plate.Right - 0.02f * plate.Width);
    }

    internal static void OpenCard(TestGame game, string name)
    {
        game.Tap(name);
        game.Locate("プロフィール");
    }

    /// <summary>Opens a user's card and waits until it has come to rest.</summary>
    internal static FriendUserPopup OpenCardAtRest(TestGame game, string name)
    {
        OpenCard(game, name);
        var card = Card;
        game.WaitUntil(() => !card.IsAnime, what: "the card at rest");
        return card;
    }

    /// <summary>The friend scene's card of a user.</summary>
    private static FriendUserPopup Card => SceneObject.Find(nameof(FriendBase))!.Get<FriendBase>()!.FriendUserPopup;
}

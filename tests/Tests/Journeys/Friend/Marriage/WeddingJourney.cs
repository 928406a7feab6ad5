/*
 * Plays the engagement show, the proposal list and the wedding ceremony by taps, and checks the
 * screen, the calls sent and the server's records against each other. A test seeds its village,
 * mostly with a setup of ProposalJourney, and opens the friend list; from there a tap leads on to
 * the proposals, or the list itself starts a ceremony already due. SkipToResult takes the ceremony
 * to its result. The painting tests sort drawn quads by texture name with IsPart and IsStage, and
 * SlowWindow uses the same two to decide which pictures hold the ceremony back.
 */
using System.Text.RegularExpressions;
using Wendra.Game.App.Animation;
using Wendra.Game.Avatar;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Marriage;
using static Wendra.Tests.Journeys.Friend.Marriage.ProposalJourney;

namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>The engagement, the proposal list and the wedding, played by taps.</summary>
public sealed class WeddingJourney
{
    [Fact]
    public void A_proposal_plays_its_show_then_waits_on_the_sent_tab_where_it_is_withdrawn()
    {
        using var game = TestGame.AtFarm(CloseToKomugi);
        OpenFriendsPastTheHint(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("プロポーズ");
        game.Tap("はい");
        // The show is caught while it is open, since the text waited for next comes only once the
        // proposal is through.
        game.WaitUntil(() => game.Stage.FindAll<EngageShow>().Any(show => show.IsOpen), what: "the engagement");
        game.Play(1.2);
        game.Screenshot("engagement-show");
        game.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
        game.WaitForText("友達リスト");

        // The list opens on the received tab, which is empty here because the player is the one
        // who proposed; the player's own proposal is behind tab_066.
        game.Tap("button_289");
        game.WaitForText("0人からプロポーズされています");
        Assert.True(game.Shows("プロポーズの申請がありません"));
        game.Tap("tab_066");
        game.WaitForText("1件のプロポーズ中です");
        game.WaitForTextGone("プロポーズ状況はプロポーズリストから確認できます");
        game.Screenshot("proposal-list-sent");
        // The count of proposals that こむぎ has had stands over the corner of her face, not under it.
        var face = SceneObject.Find("face0")!.Position.Z;
        // A smaller Z is nearer to the viewer, so the order from back to front must be face,
        // frame, number.
        Assert.True(SceneObject.Find("propFrame0")!.Position.Z < face, "The face hides the count's frame.");
        Assert.True(SceneObject.Find("proposeNum0")!.Position.Z < SceneObject.Find("propFrame0")!.Position.Z);
        game.Tap("こむぎ");
        game.Tap("取り下げる");
        game.Tap("はい");
        game.WaitForText("プロポーズを取り下げました");
        Assert.Null(game.Server.Setup.Run(world => Proposal.SentBy(world, world.Player(UserData.User.Id))));

        // The list shown afresh starts again on the proposals received.
        game.WaitForText("プロポーズの申請がありません\nまずは友達と仲良くなろう！");
        Assert.Equal(FriendPropKind.Request, GameData.Navigation.FriendPropKind);
    }

    /// <summary>The list read again after the show fetches faces that it showed a moment ago.</summary>
    [Fact]
    public void The_friend_list_shown_again_after_the_engagement_has_every_face_from_its_first_frame()
    {
        using var game = TestGame.AtFarm(CloseToKomugi);
        OpenFriendsPastTheHint(game);
        // The faces must all have arrived before the proposal; otherwise a blank one afterwards
        // would only show that it had never been loaded.
        game.WaitUntil(() => ListFaces(game).Count > 0 && ListFaces(game).All(HasArrived), what: "the faces");
        var before = ListFaces(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("プロポーズ");
        game.Tap("はい");

        var frames = 0;
        // The loop goes on while the list is empty or still holds one of the old face objects, so
        // it ends on the first frame whose faces are all new. The limit of 600 frames turns a list
        // that is never rebuilt into a failure instead of an endless loop.
        while (ListFaces(game) is var faces && (faces.Count == 0 || faces.Intersect(before).Any()))
        {
            game.Step();
            Assert.True(++frames < 600, "The list was not built again after the show.");
        }

        // No step is taken between the end of the loop and this check, so a face that arrives even
        // one frame late fails it.
        Assert.All(ListFaces(game), face => Assert.True(HasArrived(face), $"{face.Owner.Name} is blank."));
    }

    /// <summary>
    /// The ceremony starts here from the player's own yes on the proposal list, not from the friend
    /// list's news as in the tests seeded with KomugiSaysYes. From the result the test goes on
    /// through the share offer to the couple farm.
    /// </summary>
    [Fact]
    public void A_residents_proposal_is_accepted_and_the_wedding_leads_to_the_couple_farm_that_the_spouse_works()
    {
        using var game = TestGame.AtFarm(KomugiProposes);
        OpenReceivedProposals(game);
        game.Play(1);
        game.Screenshot("proposal-list-received");
        game.Tap("こむぎ");
        game.Tap("返事をする");
        game.Tap("はい");

        game.WaitUntil(() => game.Stage.FindAll<WeddingShow>().Any(show => show.IsOpen), what: "the wedding");
        game.Play(3);
        game.Screenshot("wedding-show");
        Assert.Equal(2, game.Stage.FindAll<FriendBase>().Single().ProposeShow.Guests.Count);
        SkipToResult(game);
        game.Screenshot("wedding-result");
        Assert.True(game.Shows("カップル牧場が誕生しました"));

        game.Tap("button_137");
        game.WaitForText("こむぎさんと\n結婚できたことを\nみんなに自慢しましょう！");
        game.Play(1);
        game.Screenshot("wedding-share");
        // The post carries the game's tag once, which the share pop-up adds to the server's words.
        game.Tap("Twitter");
        Assert.Equal("こむぎさんと結婚しました！ #ウェンドラ", game.Desktop.LastPost);
        // The 13 hours pass while the share offer is still open, so that the couple farm entered
        // after OK has work of the spouse to report.
        game.Advance(TimeSpan.FromHours(13));
        game.Tap("OK");
        game.WaitForText("こむぎが\n牧場作業を行いました。");
        game.Play(1);
        game.Screenshot("wedding-spouse-work");
        game.Tap("OK");
        // The spouse's work raised the player's level.
        game.WaitForText("牧場レベルが2に上がりました");
        game.TapEach("OK", "いいえ");
        game.WaitForFarm();
        Assert.Equal(FarmType.Couple, GameData.Navigation.SelectFarmType);
        Assert.Equal(FriendKind.FriendList, GameData.Navigation.FriendKind);
        // The crops are read from the server's couple farm, which shows that the spouse's work was
        // really done there and not just announced.
        var crops = game.Server.Setup.ReadFarm(farm => farm.Crops.Count, FarmKind.Couple);
        Assert.True(crops > 0);
        game.Play(2);
        game.Screenshot("wedding-couple-farm");
    }

    [Fact]
    public void The_share_offer_after_the_wedding_keeps_the_bars_buttons_away_and_says_back_once()
    {
        using var game = TestGame.AtFarm(KomugiSaysYes);
        game.WaitForFarm();
        game.Tap("婚活");
        SkipToResult(game);
        // The bar is fetched before the offer opens, and the same object is asked afterwards
        // whether its buttons went inactive.
        var bar = game.Stage.FindAll<Game.Menu.ShortMenuMain>().Single();
        game.Tap("button_295");
        game.WaitForText("こむぎさんと\n結婚できたことを\nみんなに自慢しましょう！");
        game.Play(1);
        Assert.False(bar.AreButtonsActive());

        // Sounds are counted before and after a single tap and step, so the check is for exactly
        // one more: a pop-up and a bar that both answered the tap would make it two.
        var before = game.Desktop.Sounds.Count(sound => sound.EndsWith("back", StringComparison.Ordinal));
        game.Tap("button_193");
        game.Step();
        Assert.Equal(before + 1, game.Desktop.Sounds.Count(sound => sound.EndsWith("back", StringComparison.Ordinal)));
        game.WaitForText("友達リスト");
    }

    [Fact]
    public void A_refused_proposal_on_the_sent_tab_is_looked_up_before_it_is_closed()
    {
        using var game = TestGame.AtFarm(setup => KomugiAnswers(setup, yes: false));
        // Refused, the player may propose again, and is told so.
        OpenFriendsPastTheNotice(game, then: "button_289", notice: "こむぎさんと\nずいぶん仲がいいね！");
        Assert.True(game.ShowsPicture("icon_015"), "The propose button tells of the refusal.");
        game.Tap("button_289");
        game.WaitForPicture("icon_031");
        game.Screenshot("proposal-list-refused");
        game.Tap("こむぎ");
        game.WaitForText("プロポーズが断られました……");
        var calls = game.Wire.Sent.Select(sent => sent.Name).ToList();
        var closed = calls.LastIndexOf("friend.close_proposal");
        // LastIndexOf gives -1 when the proposal was never closed; the test for more than 0 comes
        // first, so the slice is then not taken and the assertion fails with the list of calls.
        // Otherwise a user.get_contact must stand somewhere before the last close.
        Assert.True(closed > 0 && calls[..closed].Contains("user.get_contact"), string.Join(", ", calls));
    }

    [Fact]
    public void The_list_that_tells_of_the_players_own_wedding_is_read_no_further()
    {
        using var game = TestGame.AtFarm(KomugiSaysYes);
        game.WaitForFarm();
        game.Tap("婚活");
        SkipToResult(game);
        var calls = game.Wire.Sent.Select(sent => sent.Name).Where(name => !name.Contains('/')).ToList();
        var attended = calls.IndexOf("friend.attend_wedding");
        Assert.True(attended > 0);
        Assert.Equal("friend.list", calls[attended - 1]);
        // The slice runs from the attendance to the next friend.list, as in friend.list,
        // attend_wedding, ..., friend.list. Within it user.myroom must be missing, because the
        // first list was dropped for the wedding; after the second list it may be read again.
        Assert.DoesNotContain("user.myroom", calls[attended..calls.IndexOf("friend.list", attended)]);
    }

    [Fact]
    public void A_wedding_told_without_the_partners_record_still_plays_to_its_result()
    {
        using var game = TestGame.AtFarm(KomugiSaysYes);
        // The rewrite is in place before the friend list is opened, as that is what sends the
        // call. With both fields gone, the answer itself holds no record of the partner.
        game.Wire.Rewrite("friend.attend_wedding", answer =>
        {
            answer.AsObject().Remove("users");
            answer.AsObject().Remove("partner");
        });
        game.WaitForFarm();
        game.Tap("婚活");
        SkipToResult(game);
        Assert.True(game.Shows("カップル牧場が誕生しました"));
    }

    [Fact]
    public void The_pair_is_painted_while_the_friend_list_is_read_at_the_size_at_which_the_show_stands_them()
    {
        using var game = TestGame.AtFarm(KomugiSaysYes);
        game.WaitForFarm();
        game.Tap("婚活");
        // The first run of the ceremony only brings the game to where the show can be begun again;
        // its figures are kept in a list so that those of the second run can be told from them.
        game.WaitUntil(() => game.CanTap("button_227"), what: "the ceremony");

        // Played again, it is taken at once, before the list has answered and before a window has drawn a frame.
        var played = game.Stage.FindAll<AvatarEdit>().ToList();
        game.Stage.FindAll<FriendBase>().Single().ProposeShow.Begin();
        // The foreseen quads are copied out straight after Begin, with no step between, so they
        // hold only what was known before the list could answer.
        var foreseen = game.Stage.Draw().ForeseenQuads.ToArray().Where(quad => IsPart(quad.Texture)).ToList();
        game.WaitUntil(() => game.Stage.FindAll<AvatarEdit>().Except(played).Count() >= 2, what: "the figures");

        // The two partners, not the guests, who are known only with the list. Figures on one spot share one size.
        var figures = game.Stage.Look().Quads.ToArray().Where(quad => IsPart(quad.Texture))
            .GroupBy(quad => quad.Source);
        // Quads of one source make up one figure. A figure counts as painted ahead only if each of
        // its sheets was foreseen with the same texture and with a size within 0.01 of the one now
        // shown; a sheet foreseen at another size does not count.
        var ahead = figures.Where(sheets => sheets.All(sheet => foreseen.Any(early =>
            early.Texture == sheet.Texture && Vector2.Distance(early.Bounds.Size, sheet.Bounds.Size) < 0.01f)));
        Assert.Equal(2, ahead.Count());
        Assert.All(ahead, sheets => Assert.Contains(sheets, sheet => sheet.Texture.Name.Contains("avatar_body_")));
    }

    /// <summary>
    /// The guests are known only from the friend list's answer. The ceremony waits behind the loading mask until the
    /// window has painted every figure's parts and the stage, which shows no sooner than they, and then starts from
    /// its first frame.
    /// </summary>
    [Fact]
    public void The_ceremony_waits_behind_the_mask_until_the_window_has_painted_every_figure_and_the_stage()
    {
        using var game = TestGame.AtFarm(KomugiSaysYes);
        game.WaitForFarm();
        var window = new SlowWindow();
        // The slow window takes over the frames before the list is opened, so that it sees every
        // picture from the moment the ceremony asks for it.
        game.RunFrame = window.RunFrame;
        game.Tap("婚活");

        // Looking for the button builds the frame's list again, as a look at the screen does.
        game.WaitUntil(() => game.CanTap("button_227"), what: "the ceremony");
        Assert.NotEmpty(game.Stage.FindAll<WeddingShow>().Single().Guests);
        var first = game.Stage.Look().Quads.ToArray().Where(quad => IsPart(quad.Texture)).ToList();
        // This guards the two checks below: their flags start at the passing value and would stay
        // there if nothing had ever been held back.
        Assert.True(window.WasHeld, "Nothing was still being painted when the ceremony was due.");
        Assert.True(window.MaskedTillShown, "The mask lifted before the figures showed.");
        Assert.False(window.BareStageShown, "The stage showed before the figures on it.");
        // Three sources mean the two partners and at least one guest, whose parts could not be
        // asked for before the list's answer.
        Assert.True(first.Select(quad => quad.Source).Distinct().Count() >= 3);
        Assert.All(first, quad => Assert.True(window.IsPainted(quad), $"{quad.Texture.Name} was not painted."));
        var stage = game.Stage.Look().Quads.ToArray().Where(quad => IsStage(quad.Texture)).ToList();
        Assert.NotEmpty(stage);
        Assert.All(stage, quad => Assert.True(window.IsPainted(quad), $"{quad.Texture.Name} was not painted."));
        var layers = game.Stage.FindAll<AnimControl>().Where(layer => layer.LoadPath.Contains("wedding_"));
        Assert.All(layers, layer => Assert.InRange(layer.Frame, 0, 1));
    }

    private static List<Gui3DTextureBase> ListFaces(TestGame game) => [.. game.Stage.FindAll<Gui3DTextureBase>()
        .Where(picture => Regex.IsMatch(picture.Owner.Name, @"^face\d+$"))];

    private static bool HasArrived(Gui3DTextureBase face) => face.Renderer.Texture?.Name != Paths.ImageNull;

    /// <summary>A window that takes a few frames to paint each picture it is told of, and says so meanwhile.</summary>
    private sealed class SlowWindow : PaintingWindow
    {
        /// <summary>
        /// Each entry is a picture at one size with the frame in which it was first told; the same
        /// picture at another size is an entry of its own and has its own wait.
        /// </summary>
        private readonly List<(Texture Picture, Vector2 Size, long Frame)> _told = [];

        public bool WasHeld { get; private set; }
        public bool MaskedTillShown { get; private set; } = true;
        public bool BareStageShown { get; private set; }

        public bool IsPainted(in DrawQuad quad)
        {
            // An in parameter cannot be captured by a lambda, hence the local copy.
            var shown = quad;
            return _told.Any(early => early.Picture == shown.Texture &&
                Vector2.Distance(early.Size, shown.Bounds.Size) < 0.01f && Frame - early.Frame >= FramesToPaint);
        }

        protected override bool IsStillPainting(Stage stage, DrawQuad quad)
        {
            var (picture, size) = (quad.Texture, quad.Bounds.Size);
            // Only the first telling is noted. Adding the picture again in each frame would do no
            // harm to IsPainted, which takes any entry old enough, but would let the list grow
            // without end.
            if (!_told.Any(early => early.Picture == picture && Vector2.Distance(early.Size, size) < 0.01f))
                _told.Add((picture, size, Frame));
            // Pictures other than figure parts and the stage are noted but never hold a frame
            // back.
            if (!(IsPart(picture) || IsStage(picture)) || IsPainted(quad))
                return false;
            // Parts held while no wedding is open, such as avatars elsewhere, do not count as a
            // held ceremony.
            WasHeld |= stage.FindAll<WeddingShow>().Any(show => show.IsOpen);
            return true;
        }

        protected override void Drawn(Stage stage, DrawQuad[] shown)
        {
            // Only frames with an open wedding and no figure on the screen are judged. In each of
            // them the mask must be up and the stage out of sight; one bad frame settles the flag
            // for good, through the &= and the |=.
            var isShown = shown.Any(quad => IsPart(quad.Texture));
            if (isShown || !stage.FindAll<WeddingShow>().Any(show => show.IsOpen))
                return;
            MaskedTillShown &= Game.App.AppManager.Current.Loading.IsLoadMaskShown;
            BareStageShown |= shown.Any(quad => IsStage(quad.Texture));
        }
    }

    private static bool IsPart(Texture picture) =>
        Path.GetFileName(picture.Name).StartsWith("avatar_", StringComparison.Ordinal);

    /// <summary>The sky, the arch and the petals of the ceremony's layers.</summary>
    private static bool IsStage(Texture picture) => picture.Name.Contains("wedding-", StringComparison.Ordinal);

    /// <summary>
    /// The answer is given on the server after the friend list was read, when the client still
    /// holds -1 for its couple. Only a later answer can bring the new number, and opening the
    /// proposal list is the one thing done before it is checked.
    /// </summary>
    [Fact]
    public void The_proposal_list_takes_the_players_couple_from_its_own_answer_not_from_the_friend_lists()
    {
        using var game = TestGame.AtFarm(ProposingToKomugi);
        OpenFriendsPastTheNotice(game, then: "button_289");
        Assert.Equal(-1, UserData.User.CoupleIndex);
        var me = UserData.User.Id;
        var couple = game.Server.Setup.Run(world =>
        {
            Proposal.Answer(world, world.Player(Komugi), world.Player(me), true, out var wed);
            return wed!.Idx;
        });
        game.Tap("button_289");
        game.WaitForText("人からプロポーズされています");
        Assert.Equal(couple, UserData.User.CoupleIndex);
    }

    /// <summary>The time left to a proposal stands on its plate, whose clock the face leaves in sight.</summary>
    [Fact]
    public void The_time_left_to_a_proposal_stands_inside_its_plate()
    {
        using var game = TestGame.AtFarm(ProposingToKomugi);
        OpenFriendsPastTheNotice(game, then: "button_289");
        game.Tap("button_289");
        game.Tap("tab_066");
        game.WaitForText("1件のプロポーズ中です");
        game.Play(1);
        game.Screenshot("proposal-list-deadline");
        TimeTags.AssertCountdownsInside(game, 1, "parts_140", "parts_propose_time");
    }

    /// <summary>
    /// The wedding is held on the server before the game opens the friend list, so the list has it
    /// to tell at its first reading. The friendship is read just before the applause, and must be
    /// higher after it.
    /// </summary>
    [Fact]
    public void Two_friends_wedding_is_told_once_and_applauded()
    {
        const int Daichi = 2, Sumire = 3;
        using var game = TestGame.AtFarm(setup =>
            setup.Run(world => LocalServer.Couples.Wedding.Hold(world, world.Player(Daichi), world.Player(Sumire))));
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("結婚します！");
        game.Play(1.5);
        game.Screenshot("wedding-applause");
        Assert.True(game.Shows("すみれさんと") || game.Shows("ダイチさんと"));
        var friendship = game.Server.Setup.Run(world =>
            Friendship.Between(world, world.Player(UserData.User.Id), world.Player(Daichi))!.Points);
        game.Tap("はい");
        game.WaitForText("拍手して2人の前途を祝福しました！");
        Assert.True(game.Server.Setup.Run(world =>
            Friendship.Between(world, world.Player(UserData.User.Id), world.Player(Daichi))!.Points) > friendship);

        // The list is left and opened anew; the call count covers the whole session, so 1 means
        // that the second opening attended no wedding.
        game.Tap("牧場");
        FriendListJourney.OpenFriends(game);
        game.Play(2);
        Assert.False(game.Shows("結婚します！"));
        Assert.Equal(1, game.Wire.Count("friend.attend_wedding"));
    }

    /// <summary>Waits for the ceremony, skips the rest of it and waits for its result.</summary>
    internal static void SkipToResult(TestGame game)
    {
        game.Tap("button_227");
        game.WaitForText("幸せな結婚式でした");
        game.Play(1);
    }

    /// <summary>
    /// The marriage already stands on the server when the game starts, but the ceremony has not
    /// been seen, so the first look at the friend list plays it.
    /// </summary>
    private static void KomugiSaysYes(ServerSetup setup) => KomugiAnswers(setup, yes: true);
}

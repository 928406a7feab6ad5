/*
 * Plays the couple's chat in its less usual situations: read by a visitor, holding text that a
 * length limit would cut inside a surrogate pair, answered without its users, and written to from
 * both sides by two real players. World data and rewritten answers are put in place before the
 * read that should show them. Sides are told apart by x = 568: a player's own messages stand right
 * of it and the partner's left, while a visitor sees the husband left and the wife right.
 */
using Wendra.Game.Living;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Players;
using Wendra.Protocol.Couples;

namespace Wendra.Tests.Journeys.Living;

/// <summary>A visitor's room, a text cut inside a character, a writer nobody knows, and a long press.</summary>
public sealed class ChatFaultsJourney
{
    /// <summary>
    /// One character on screen but two UTF-16 units in a string, so a cut by length can fall
    /// between its halves.
    /// </summary>
    private const string Emoji = "😀";

    [Fact]
    public void A_visitor_upright_gets_neither_the_input_bar_nor_the_present_nor_the_clothes()
    {
        using var game = TestGame.AtFarm();
        var husband = game.Server.Setup.Run(world =>
        {
            // Both residents must be single, so that Marry joins them to each other and the player
            // stays an outsider to the couple.
            var resident = world.Db.All<Player>().First(player => player.IsResident && player.Sex == Sex.Man
                && Couple.Of(world, player) is null);
            var wife = world.Db.All<Player>().First(player => player.IsResident && player.Sex == Sex.Woman
                && Couple.Of(world, player) is null);
            var couple = Couple.Marry(world, resident, wife);
            ChatMessage.Write(world, couple, resident, "ただいま");
            ChatMessage.Write(world, couple, wife, "おかえり");
            return resident.Id;
        });
        game.WaitForFarm();
        // The navigation data names whose room to show and that it opens on the chat, so it is set
        // before the scene changes.
        GameData.Navigation.SelectUserId = husband;
        GameData.Navigation.LivingKind = LivingKind.Chat;
        SceneChanges.ChangeScene(SceneName.Living);
        LivingJourney.CloseFirstNotice(game);
        game.WaitForText("おかえり");
        Assert.True(game.Locate("ただいま").X < 568);
        Assert.True(game.Locate("おかえり").X > 568);

        // Both are the other's words to a visitor, whichever side they stand on.
        Assert.True(game.ShowsPicture("wnd_chat_008") && game.ShowsPicture("wnd_chat_009"));
        Assert.False(game.ShowsPicture("wnd_chat_010") || game.ShowsPicture("wnd_chat_011"));
        Assert.False(game.CanTap("書く"));
        Assert.False(game.CanTap("プレゼント"));

        // This button turns the screen upright, where the input bar and its buttons have a layout
        // of their own to check.
        game.Tap("button_chat_01");
        game.WaitForText("おかえり");
        game.Play(1.5);
        game.Screenshot("living-visitor-portrait");
        Assert.False(game.CanTap("button_chat_03"));
        Assert.False(game.CanTap("button_chat_05"));
        Assert.False(game.CanTap("button_chat_06"));
        Assert.False(game.Shows("メッセージを入力してね♪"));
        // The chat is read for the couple visited, not for the visitor's own.
        var reads = game.Wire.Sent.Where(sent => sent.Name == "couple.chat").ToList();
        Assert.NotEmpty(reads);
        Assert.All(reads, sent => Assert.Equal($"{husband}", sent.Fields["ouid"]));
    }

    /// <summary>
    /// Lengths count UTF-16 units. 32 units stay whole, while 33 become 31 and an ellipsis. In the
    /// last case 30 + 2 + 1 also makes 33, but unit 31 is the emoji's first half, so only 30 are
    /// kept before the ellipsis.
    /// </summary>
    [Theory]
    [InlineData(32, "", 32, false)]
    [InlineData(33, "", 31, true)]
    [InlineData(30, Emoji + "い", 30, true)]
    public void A_long_message_is_cut_whole_characters_short_in_its_pop_up(
        int length, string tail, int kept, bool isCut)
    {
        var text = new string('あ', length) + tail;
        var shown = LivingChatListPopup.ShownText(new ChatLine { Text = text });
        Assert.Equal(new string('あ', kept) + (isCut ? "…" : ""), shown);
    }

    [Fact]
    public void A_typed_message_loses_a_half_character_at_its_end_and_a_writer_nobody_knows_opens_and_copies()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        LivingJourney.OpenChatPastNotice(game);

        // 49 units in all, with the emoji as the 48th and 49th. The message sent holds just the 47
        // before it, so no lone half reaches the server.
        var typed = new string('あ', 47) + Emoji;
        game.Tap("書く");
        game.Type(typed);
        game.WaitForText(new string('あ', 40));
        var sent = game.Wire.Sent.Last(request => request.Name == "couple.chat").Fields["message"];
        Assert.Equal(new string('あ', 47), sent);

        // An answer without its users still draws, opens and closes each message.
        game.Wire.Rewrite("couple.chat", answer => answer["users"] = new JsonArray());
        game.Tap("更新");
        // An empty user list proves that the rewritten answer has been read; tapping earlier could
        // open the message with its writer still known.
        game.WaitUntil(() => SceneObject.FindAny(nameof(LivingChat))!.Get<LivingChat>()!.CoupleUserList.Count == 0);
        game.Play(1);
        game.Tap("Message0");
        game.WaitForText("OK");
        game.Play(1);
        game.Screenshot("living-unknown-writer");
        game.Tap("OK");
        game.WaitForTextGone("OK");

        // A long press copies the words and must not also count as a tap, so the pop-up has to
        // stay closed.
        game.Hold("Message0", 1);
        game.Play(0.5);
        Assert.Equal(new string('あ', 47), game.Desktop.Clipboard);
        Assert.False(SceneObject.FindAny(nameof(LivingChatListPopup))!.Get<LivingChatListPopup>()!.IsOpen);
    }

    [Fact]
    public void Two_players_married_to_each_other_write_to_each_other()
    {
        using var host = TestGame.Hosting();
        using var other = OtherPlayer.Newcomers(host, out var first, out var second);
        host.Server.Setup.Marry(second, first);

        host.WaitForFarm();
        // The host writes before the other player opens the chat, so the other's first read
        // already holds this message.
        Write(host, "こんにちは、にばんさん");
        other.Do(game =>
        {
            game.WaitForFarm();
            Write(game, "いちばんさん、こんにちは");
            Assert.True(game.Locate("こんにちは、にばんさん").X < 568);
            game.Screenshot("living-two-players-second");
        });
        var stored = host.Server.Setup.Run(world => world.Db.All<ChatMessage>().Count);
        // Two messages in the whole world: each player's was stored once.
        Assert.Equal(2, stored);
        host.Play(3);
        // The host's chat was last read before the answer was written, so it is reloaded to fetch
        // it.
        host.Tap("更新");
        host.WaitForText("いちばんさん、こんにちは");
        Assert.True(host.Locate("いちばんさん、こんにちは").X < 568);
        host.Play(1);
        host.Screenshot("living-two-players-first");
    }

    /// <summary>
    /// Opens the chat past its first notice, so it suits a player's first visit only. It returns
    /// once the text is drawn on the writer's own side.
    /// </summary>
    private static void Write(TestGame game, string text)
    {
        LivingJourney.OpenChatPastNotice(game);
        game.Tap("書く");
        game.Type(text);
        game.WaitForText(text);
        Assert.True(game.Locate(text).X > 568);
    }
}

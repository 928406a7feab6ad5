using Wendra.LocalServer.Boards;

namespace Wendra.Tests.Journeys.Board;

/// <summary>The pop-ups on the boards' posts, and the buttons of the screen beneath them.</summary>
public sealed class BoardPopupJourney
{
    private const int FarmGenre = 3;
    private const string Title = "はじめての畑", Reply = "ありがとう！";

    /// <summary>Each pop-up on a post, by the screen that it opens on, and the buttons in its header.</summary>
    public static TheoryData<string, int> Popups => new()
    {
        { "common topic", 8 }, { "common reply", 8 }, { "own topic", 5 }, { "own reply", 5 },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void No_button_beneath_a_post_s_pop_up_answers_a_tap(string popup, int headerButtons)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var topic = Posting.PostTopic(world, world.Player(me), null, FarmGenre, Title).Post!;
                Posting.PostReply(world, world.Player(me), topic, Reply);
                var komugis = OwnBoardJourney.KomugisThread(world);
                Posting.PostReply(world, world.Player(me), komugis, Reply);
            });
        });
        // The screen beneath is reached, its header read while it answers, and the pop-up opened.
        string opener;
        if (popup.StartsWith("common", StringComparison.Ordinal))
        {
            BoardShortcuts.OpenCommonBoard(game);
            game.Tap(Title);
            game.WaitForText(Reply);
            opener = popup == "common topic" ? "topBase" : Reply;
        }
        else
        {
            OwnBoardJourney.OpenKomugisBoard(game);
            opener = OwnBoardJourney.KomugisTopic;
            if (popup == "own reply")
            {
                game.Tap(opener);
                game.Tap("スレッドを見る");
                BoardShortcuts.WaitForRoom(game);
                opener = Reply;
            }
        }

        game.Play(1);
        List<Vector2> header = [.. game.ButtonsBeneathPopups().Select(button => button.ScreenArea.Center)
            .Where(centre => centre.Y > 0.85f * game.Stage.ScreenSize.Y)];
        Assert.Equal(headerButtons, header.Count);
        game.Tap(opener);
        game.Play(1);
        Assert.Contains(game.Stage.FindAll<SlidePopup>(), window => window.IsOpen);
        var shown = OpenScreens(game);
        Assert.Empty(game.ButtonsBeneathPopups().Select(button => button.Owner.Path));

        // Each header button tapped on its middle leaves the pop-up up, asks nothing and opens nothing.
        var sent = game.Wire.Sent.Count;
        header.ForEach(game.TapAt);
        game.Play(1);
        Assert.Equal(shown, OpenScreens(game));
        Assert.Equal([], game.Wire.Sent.Skip(sent).Select(request => request.Name));
        Assert.Null(TextEntry.Current);
    }

    private static List<string> OpenScreens(TestGame game) =>
        [.. game.Stage.FindAll<GuiScreen>().Where(screen => screen.IsOpen).Select(screen => screen.Owner.Path)];
}

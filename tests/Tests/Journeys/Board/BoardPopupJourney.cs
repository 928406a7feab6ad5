using Wendra.Engine.Touch;
using Wendra.LocalServer.Boards;

namespace Wendra.Tests.Journeys.Board;

/// <summary>The pop-ups on the boards' posts, and the buttons of the screen beneath them.</summary>
public sealed class BoardPopupJourney
{
    private const int FarmGenre = 3;
    private const string Title = "はじめての畑", Reply = "ありがとう！";

    /// <summary>Each pop-up on a post, by the way a player opens it, and the button that closes it.</summary>
    public static TheoryData<string> Popups => ["common topic", "common reply", "own topic", "own reply"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void No_button_beneath_a_post_s_pop_up_answers_a_tap(string popup)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var topic = Posting.PostTopic(world, world.Player(me), null, FarmGenre, Title).Post!;
                Posting.PostReply(world, world.Player(me), topic, Reply);
                var komugis = world.Db.Where<Topic>($"text = {OwnBoardJourney.KomugisTopic} AND owner_id = 1")
                    .Single();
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
        var header = Beneath(game).Where(button => button.Centre.Y > 0.85f * game.Stage.ScreenSize.Y).ToList();
        Assert.NotEmpty(header);
        game.Tap(opener);
        game.Play(1);
        var shown = OpenScreens(game);
        Assert.NotEmpty(shown);
        Assert.Empty(Beneath(game).Select(button => button.Path));

        // Each header button tapped on its middle leaves the pop-up up, asks nothing and opens nothing.
        var sent = game.Wire.Sent.Count;
        foreach (var (_, centre) in header)
            game.TapAt(centre);
        game.Play(1);
        Assert.Equal(shown, OpenScreens(game));
        Assert.Equal([], game.Wire.Sent.Skip(sent).Select(request => request.Name));
        Assert.Null(TextEntry.Current);
    }

    private static List<string> OpenScreens(TestGame game) =>
        [.. game.Stage.FindAll<GuiScreen>().Where(screen => screen.IsOpen).Select(screen => screen.Owner.Path)];

    /// <summary>The buttons that a tap on their middle would reach, outside the pop-ups that are up.</summary>
    private static List<(string Path, Vector2 Centre)> Beneath(TestGame game)
    {
        List<string> popups = [.. game.Stage.FindAll<SlidePopup>().Where(shown => shown.IsOpen)
            .Select(shown => shown.Owner.Path + "/")];
        return
        [
            .. game.Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                .Where(item => item.Get<GuiElement>() is { OnMouse.OnUpAsButton: not null }
                    && !popups.Any(shown => item.Path.StartsWith(shown, StringComparison.Ordinal)))
                .Select(item => item.Get<Collider>())
                .Where(button => button is { Touchable: true }
                    && game.Stage.Touch.HitAt(button.ScreenArea.Center) == button)
                .Select(button => (button!.Owner.Path, button.ScreenArea.Center)),
        ];
    }
}

using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Friends;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Presents;
using Wendra.Protocol.Enums;

namespace Wendra.Benchmarks;

/// <summary>
/// A village long in play: a thousand registered players, and a veteran among them with the longest lists the game
/// must bear. It is written straight into the server's state, as the tests arrange their veterans.
/// </summary>
internal static class BigVillage
{
    public const int Players = 1000;
    public const int Friends = 300;
    public const int ChatMessages = 1000;
    public const int Gifts = 1000;
    public const int Posts = 10_000;
    public const int CommonThreads = 20_000;

    private const int Turnip = 1;

    /// <summary>
    /// Registers the other players, and then the veteran on this installation, who comes last so that the setup and
    /// the harness's shortcuts take them for their subject.
    /// </summary>
    public static void Install(TestGame game)
    {
        var setup = game.Server.Setup;
        var others = setup.RegisterPlayers(Players - 1, number => $"むら{number}").Select(other => other.Id).ToList();
        game.InstallPlayer();
        setup.MakeVeteran();
        var playerId = setup.PlayerId;

        setup.Run(world =>
        {
            var player = world.Player(playerId);
            var friends = others.Take(Friends - Friendship.FriendsOf(world, player).Count)
                .Select(world.Player).ToList();
            foreach (var friend in friends)
                Friendship.Begin(world, player, friend);

            var couple = Couple.Of(world, player)!;
            var spouse = world.Player(couple.SpouseOf(player));
            for (var message = ChatMessage.CountOf(world, couple); message < ChatMessages; message++)
            {
                var writer = message % 2 == 0 ? player : spouse;
                ChatMessage.Write(world, couple, writer, $"きょうの{message}番めのひとこと");
            }

            for (var gift = 0; gift < Gifts; gift++)
            {
                world.Db.Add(new Present
                {
                    Id = world.Db.NextId<Present>(), SenderId = friends[gift % friends.Count].Id,
                    RecipientId = player.Id, Kind = ItemKind.CropB, ItemId = Turnip, Count = 1, SentAt = world.Now,
                });
            }

            for (var post = 0; post < Posts; post++)
            {
                var writer = post % 3 == 0 ? player : friends[post % friends.Count];
                Posting.PostTopic(world, writer, player, Topic.NoGenre, $"{post}番めの書きこみです");
            }
        });
    }

    /// <summary>
    /// One of the others and the veteran have opened thread after thread on the common board, a minute apart, in
    /// every genre, the other two of every three: the veteran's own are found in every genre too. They go into the
    /// table in one statement: posted one by one, they would take the benchmark longer than its measuring.
    /// </summary>
    public static void FloodCommonBoard(TestGame game)
    {
        var setup = game.Server.Setup;
        var writer = setup.Run(world => world.Db.Where<Player>($"name = {"むら7"}").Single().Id);
        setup.OpenThreads(CommonThreads, [writer, writer, setup.PlayerId]);
    }
}

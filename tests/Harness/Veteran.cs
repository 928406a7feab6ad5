using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Friends;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Presents;
using Wendra.LocalServer.Setup;
using Wendra.Protocol.Enums;

namespace Wendra.Harness;

/// <summary>
/// A player well into the game: level 30, married, with more friends than the welcome brings, friend requests both
/// ways, a chat with the spouse, presents received and given, diamonds spent, a furnished room and posts on their
/// board. Journeys that walk every screen start from here.
/// </summary>
public static class Veteran
{
    public const int Level = 30;

    /// <summary>Residents who are not among the first friends, and who become friends here.</summary>
    public static readonly int[] LaterFriends = [7, 8];

    private const int Turnip = 1, Tomato = 3, Juice = 1, Asking = 9, Asked = 10;

    /// <summary>Makes the subject of the setup the veteran, and returns the spouse's id.</summary>
    public static int MakeVeteran(this ServerSetup setup)
    {
        setup.Edit(player =>
            (player.Level, player.MarriageLevel, player.Gold, player.Money) = (Level, 12, 500, 80_000));
        var spouse = setup.Marry();
        foreach (var friend in LaterFriends)
            setup.Befriend(friend);

        setup.Give(ItemKind.Crop, Turnip, 20);
        setup.Give(ItemKind.CropS, Tomato, 5);
        setup.Give(ItemKind.Item, Juice, 3);
        var playerId = setup.PlayerId;
        setup.Run(world =>
        {
            var player = world.Player(playerId);
            var friends = Friendship.FriendsOf(world, player)
                .Where(friend => friend.IsResident && friend.Id != spouse).Take(3).ToList();
            foreach (var friend in friends)
            {
                world.InventoryOf(friend).Give(ItemKind.Crop, Tomato, 1);
                Presents.Send(world, friend, player, ItemKind.Crop, Tomato, pay: false);
                Presents.Send(world, player, friend, ItemKind.Crop, Turnip, pay: false);
            }

            Presents.Send(world, player, world.Player(spouse), ItemKind.CropS, Tomato, pay: false);
            world.Db.Add(new Spending
            {
                Id = world.Db.NextId<Spending>(), PlayerId = player.Id, Purpose = Purpose.HpRecovery, Amount = 3,
                PaidAt = world.Now,
            });

            // One resident waits for an answer, and one has been asked.
            FriendRequest.Send(world, world.Player(Asking), player);
            FriendRequest.Send(world, player, world.Player(Asked));

            var couple = Couple.Of(world, player)!;
            ChatMessage.Write(world, couple, player, "今日もおつかれさま！");
            ChatMessage.Write(world, couple, world.Player(spouse), "ありがとう、カブ畑を見てきたよ。");

            Room.Of(world, player, RoomScene.Own);
            Room.Of(world, player, RoomScene.Couple);
            Posting.PostTopic(world, player, player, 0, "今日はカブがたくさんとれました！");
            Posting.PostTopic(world, friends[0], player, 0, "遊びに来たよ、また来るね。");
        });
        return spouse;
    }
}

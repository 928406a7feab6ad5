/*
 * Supplies named starting states for the fault tests. Each entry of ByName holds a function, so no
 * game is opened until a test calls it, and each call opens another one. The farm states build on
 * one another: Married and Social first run Rich, which first runs Questing and ends by planting
 * and stocking the player's own farm. Rich is also used directly by DamagedFileTests.
 */
using Wendra.Tests.Journeys.Friend.Marriage;

namespace Wendra.Tests.Faults;

/// <summary>Players at different points of the game.</summary>
internal static class Beginnings
{
    private const int Sheep = 301;

    /// <summary>
    /// Rich gives nine of each id listed here, kind by kind.
    /// </summary>
    private static readonly (ServerItem Kind, int[] Ids)[] Riches =
    [
        (ServerItem.Crop, [.. Enumerable.Range(1, 11), 1001, 1002, 2002]),
        (ServerItem.CropA, [1, 2, 3]),
        (ServerItem.CropS, [1, 4]),
        (ServerItem.ProductB, [1, 2]),
        (ServerItem.Object, [1, 2, 3, 4, 5, 6, 7, 8, 104, 201, 401]),
        (ServerItem.Cage, [1000, 11000, 3000]),
        (ServerItem.Animal, [101, 102, 201, 202, 301, 302, 501]),
        (ServerItem.Item, [1, 2, 101, 201, 202, 401, 501, 502, 601, 701, 801]),
    ];

    private static readonly (ServerItem Kind, int Id)[] Gifts =
        [(ServerItem.Object, Bench), (ServerItem.Crop, Tomato), (ServerItem.Item, 1), (ServerItem.Interior, 5000002)];

    public static Dictionary<string, Func<TestGame>> ByName { get; } = new()
    {
        ["title"] = () => new TestGame(),
        ["tutorial"] = () => TestGame.AtFarm(skipTutorial: false),
        ["beginner"] = () => TestGame.AtFarm(Questing),
        ["rich"] = () => TestGame.AtFarm(Rich),
        ["married"] = () => TestGame.AtFarm(Married),
        ["social"] = () => TestGame.AtFarm(Social),
    };

    public static void Rich(ServerSetup setup)
    {
        Questing(setup);
        setup.Edit(player => (player.Level, player.BaseStr, player.BaseInt, player.StatusPoints) = (14, 10, 10, 5));
        setup.Edit(player => (player.Money, player.Gold, player.FieldSteps) = (500_000, 5000, 10));
        foreach (var (kind, ids) in Riches)
            Array.ForEach(ids, id => setup.Give(kind, id, 9));
        Cultivate(setup, FarmKind.Own);
    }

    private static void Questing(ServerSetup setup)
    {
        setup.OpenQuest(FirstQuest);
        setup.OfferLoginBonuses();
    }

    /// <summary>This player also has the resort, and prefers still pictures.</summary>
    private static void Married(ServerSetup setup)
    {
        Rich(setup);
        setup.Marry();
        setup.Give(ServerItem.ResortFarm, 0, 1);
        setup.Plant(1, [447], ripe: true, FarmKind.Couple);
        // Unlike the steps above, this goes to the game's static settings and not through the
        // server setup. The flag is set first because the save takes no argument and can only
        // store what is already there.
        GameData.Settings.AnimationSetting.AnimationFlag = 0;
        ConfigFileSetting.SaveFarmAnimationSetting();
    }

    /// <summary>A rich player whom others ask, propose to and send gifts.</summary>
    private static void Social(ServerSetup setup)
    {
        Rich(setup);
        ProposalJourney.KomugiProposes(setup);
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var player = world.Player(me);
            FriendRequest.Send(world, world.Player(Stranger), player);
            // Each gift is sent as a present of its own with a count of 1, so four of them wait.
            foreach (var (kind, id) in Gifts)
                Present.Send(world, Present.FromTheGame, player, kind, id, 1);
        });
    }

    /// <summary>
    /// Leaves work at different stages: crops 520 and 521 are ripe while 522 and 523 still grow,
    /// and the hen is ready while the sheep is not. The pen is placed before the animals.
    /// </summary>
    private static void Cultivate(ServerSetup setup, FarmKind kind)
    {
        setup.Plant(3, [520, 521], ripe: true, kind);
        setup.Plant(11, [522, 523], kind: kind);
        setup.Place(ServerItem.Object, 7, 420, kind);
        setup.Place(ServerItem.Cage, SmallPen, 396, kind);
        setup.Graze(Hen, 422, ready: true, kind);
        setup.Graze(Sheep, 448, kind: kind);
    }
}

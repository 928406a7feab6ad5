using System.Security.Cryptography;

namespace Wendra.LocalServer.Accounts;

/// <summary>Raised for a new player, who already has the starting money and clothes.</summary>
public sealed record PlayerRegistered(Player Player);

/// <summary>The avatar parts that a new player owns, and those of them that are worn.</summary>
public sealed record StartingAvatar(int[] Items, int[] Equip)
{
    private static readonly StartingAvatar[] BySex = Bundled.Json<StartingAvatar[]>("Accounts/starting_avatars.json");

    public static StartingAvatar Of(Sex sex) => BySex[(int)sex];
}

/// <summary>Makes new players.</summary>
public static class Registration
{
    private const int StartingMoney = 500;
    private const int StartingDiamonds = 10;

    // Nine digits, as many as the friend search takes. Lower ids are left to the residents.
    private const int LowestId = 100_000_000;
    private const int IdLimit = 1_000_000_000;

    public static Player Register(World world, string name, Sex sex, DateOnly birthday)
    {
        var avatar = StartingAvatar.Of(sex);
        var player = world.Db.Add(new Player
        {
            Id = FreeId(world),
            Name = name,
            Sex = sex,
            Birthday = birthday,
            Money = StartingMoney,
            Gold = StartingDiamonds,
            Wear = avatar.Equip,
            HpCountedAt = world.Now,
            RegisteredAt = world.Now,
            LastLoginAt = world.Now,
        });
        player.Hp = player.HpMax;
        foreach (var part in avatar.Items)
            world.InventoryOf(player).Give(ItemKind.Avatar, part, 1);
        world.Raise(new PlayerRegistered(player));
        return player;
    }

    private static int FreeId(World world)
    {
        int id;
        do
            id = RandomNumberGenerator.GetInt32(LowestId, IdLimit);
        while (world.FindPlayer(id) is not null);
        return id;
    }
}

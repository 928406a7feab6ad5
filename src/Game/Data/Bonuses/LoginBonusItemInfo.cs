using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Data.Bonuses;

/// <summary>One reward of a login bonus's table.</summary>
public sealed class LoginBonusItemInfo : ItemInfo
{
    /// <summary>The step at which it is given.</summary>
    public int Cond { get; set; }

    public static LoginBonusItemInfo From(RewardRow row) => new()
    {
        Kind = (ItemKind)row.ItemKind,
        Id = row.ItemId,
        Num = row.ItemNum,
        Cond = row.Cond,
    };
}

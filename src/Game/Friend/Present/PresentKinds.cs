using Wendra.Game.Gui.Items;
using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Friend.Present;

/// <summary>What the confirmation knows of a kind of present: its word in the limits, and the limits.</summary>
internal sealed record PresentKind(WarehouseKind Tab, string Label, Func<int> Level, Func<int> Age)
{
    private static readonly PresentKind[] All =
    [
        new(WarehouseKind.Crop, "ごはん",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_CROP, () => PRESENT_SEND_LIMIT_REGISTER_TIME_CROP),
        new(WarehouseKind.Object, "オブジェクト",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT, () => PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT),
        new(WarehouseKind.Avatar, "アバターアイテム",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR, () => PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR),
        new(WarehouseKind.Item, "アイテム",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM, () => PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM),
        new(WarehouseKind.Interior, "インテリア",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR, () => PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR),
        new(WarehouseKind.Product, "せいひん",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT, () => PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT),
        new(WarehouseKind.Animal, "どうぶつ",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL, () => PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL),
        new(WarehouseKind.Cage, "どうぶつの庭",
            () => PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE, () => PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE),
    ];

    public static PresentKind? Of(WarehouseKind tab) => All.FirstOrDefault(kind => kind.Tab == tab);

    /// <summary>The kind code that the server is sent: crops and products by their rank.</summary>
    public static ItemKind Code(WarehouseKind tab, CropRankEnum rank, ProductRankEnum productRank) =>
        ItemCell.Code(tab, rank, productRank);

    /// <summary>
    /// Why the player may not give this kind yet, and whether it is the account's age that holds it back; null when
    /// they may.
    /// </summary>
    public (string Text, bool ByAge)? Refusal()
    {
        var user = Player;
        if (user.Level < Level())
            return ($"{Label}を送るには\n牧場レベル{Level()}以上が必要です", false);
        var age = Age();
        if (age >= 1 && DateText.Parse(user.RegisterDttm).AddSeconds(age) >= ServerClock.Now)
            return ($"ごはん以外を送るには\nゲーム開始から\n{age / 3600}時間後に可能になります", true);
        return null;
    }
}

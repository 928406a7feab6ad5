using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Friend.Present;

/// <summary>What the confirmation knows of a kind of present: its word in the limits, and the limits.</summary>
internal sealed record PresentKind(WarehouseKind Tab, string Label, Func<int> Level, Func<int> Age)
{
    private static readonly PresentKind[] All =
    [
        new(WarehouseKind.Crop, "ごはん",
            () => PresentSendLimitFarmLevelCrop, () => PresentSendLimitRegisterTimeCrop),
        new(WarehouseKind.Object, "オブジェクト",
            () => PresentSendLimitFarmLevelObject, () => PresentSendLimitRegisterTimeObject),
        new(WarehouseKind.Avatar, "アバターアイテム",
            () => PresentSendLimitFarmLevelAvatar, () => PresentSendLimitRegisterTimeAvatar),
        new(WarehouseKind.Item, "アイテム",
            () => PresentSendLimitFarmLevelItem, () => PresentSendLimitRegisterTimeItem),
        new(WarehouseKind.Interior, "インテリア",
            () => PresentSendLimitFarmLevelInterior, () => PresentSendLimitRegisterTimeInterior),
        new(WarehouseKind.Product, "せいひん",
            () => PresentSendLimitFarmLevelProduct, () => PresentSendLimitRegisterTimeProduct),
        new(WarehouseKind.Animal, "どうぶつ",
            () => PresentSendLimitFarmLevelAnimal, () => PresentSendLimitRegisterTimeAnimal),
        new(WarehouseKind.Cage, "どうぶつの庭",
            () => PresentSendLimitFarmLevelCage, () => PresentSendLimitRegisterTimeCage),
    ];

    public static PresentKind? Of(WarehouseKind tab) => All.FirstOrDefault(kind => kind.Tab == tab);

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

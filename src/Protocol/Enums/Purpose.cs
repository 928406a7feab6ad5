namespace Wendra.Protocol.Enums;

/// <summary>What diamonds, or tickets, were paid for, in the player's log. The numbers are those of the wire.</summary>
public enum Purpose
{
    None = 0,
    ShopProduct = 10,
    Gacha = 20,
    GachaStep = 21,
    HpRecovery = 30,
    FarmEnlargement = 40,
    FriendSpace = 50,
    HouseUpgrade = 60,
    WarehouseExtension = 70,
    FieldExtension = 80,
    ContestTicket = 90,
    DivorceDecrease = 110,
}

namespace Wendra.Game.Data.Enums;

/// <summary>Screen the shop scene opens.</summary>
public enum ShopKind { None = 0, NoCharge = 1, Charge = 2, Gold = 3, Ticket = 4 }

/// <summary>Tab of the goods list.</summary>
public enum ShopTabKind
{
    New = 0,
    Crop = 1,
    Object = 2,
    Avatar = 3,
    Item = 4,
    Interior = 5,
    Animal = 6,
    Cage = 7,
}

/// <summary>Age band the player chose in the diamond and ticket shops.</summary>
public enum GoldShopAgeKind { First = 0, Second = 1, Third = 2 }

/// <summary>Normal or special gacha.</summary>
public enum GachaSpecialKind { Normal = 0, Special = 1 }

/// <summary>Draw button of the gacha screen.</summary>
public enum GachaButtonKind
{
    Product0 = 0,
    Product1 = 1,
    Ticket = 2,
    LimitTicket = 5,
    Step0 = 10,
    Step1 = 11,
    StepLimitTicket = 15,
}

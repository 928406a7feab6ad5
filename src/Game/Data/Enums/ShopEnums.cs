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

/// <summary>Purchase limit of a store product: none, limited, per day, per month.</summary>
public enum BillingLimitType { NOT_REST = 0, REST = 1, DAY = 2, MONTH = 4 }

/// <summary>What an entry of the player's consumption log was for.</summary>
public enum ConsumeType
{
    NULL = 0,
    SHOP_PRODUCT = 10,
    GACHA_PRODUCT = 20,
    GACHA_STEP = 21,
    AP_RECOVERY = 30,
    FARM_LEVEL_UP = 40,
    FRIEND_SPACE_UPGRADE = 50,
    HOUSE_UPGRADE = 60,
    ITEM_CAPACITY_EXTENSION = 70,
    FARM_FIELD_EXTENSION = 80,
    CONTEST_TICKET = 90,
    DEC_DIVORCE = 110,
}

/// <summary>Normal or special gacha.</summary>
public enum GachaSpecialKind { Normal = 0, Special = 1 }

/// <summary>Draw button of the gacha screen.</summary>
public enum GachaBtnKind
{
    Product_0 = 0,
    Product_1 = 1,
    Ticket = 2,
    Limit_Ticket = 5,
    Step_0 = 10,
    Step_1 = 11,
    Step_Limit_Ticket = 15,
}

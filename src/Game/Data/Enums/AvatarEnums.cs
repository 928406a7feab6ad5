namespace Wendra.Game.Data.Enums;

/// <summary>Category of an avatar part and tab of the clothes and warehouse screens.</summary>
public enum AvatarCategory
{
    None = -1,
    Face = 0,
    Eye = 1,
    Nose = 2,
    Mouth = 3,
    Hair = 4,
    Top = 5,
    Bottom = 6,
    Socks = 7,
    Shoes = 8,
    Hair_orn = 9,
    Neck_orn = 10,
    Rhand_orn = 11,
    Lhand_orn = 12,
    Face_orn = 13,
    Wing = 14,
    Front = 15,
    Back = 16,
    Last = 17,
}

/// <summary>Type of an avatar part: one of the five base parts of a face and hair, or None.</summary>
public enum AvatarType { None = -1, Face = 0, Eye = 1, Nose = 2, Mouth = 3, Hair = 4 }

/// <summary>Drawing layer of an avatar part used by the avatar compositor.</summary>
public enum AvatarLayer
{
    Face = 0,
    Eye = 1,
    Nose = 2,
    Mouse = 3,
    Hair = 4,
    Body = 5,
    Tops = 10,
    Bottoms = 15,
    Socks = 20,
    Shoes = 25,
    Hair_orn = 30,
    Neck_orn = 35,
    Hand_orn_R = 40,
    Hand_orn_L = 45,
    Face_orn = 50,
    Wing = 55,
    Hand_orn_L_B = 60,
    Dress = 100,
    Costume = 127,
    ObjectBg = 120,
    ObjectFt = 120,
}

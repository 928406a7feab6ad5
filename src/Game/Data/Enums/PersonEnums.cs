namespace Wendra.Game.Data.Enums;

/// <summary>Sex of a player.</summary>
public enum Gender { Man = 0, Woman = 1, None = 2 }

/// <summary>Sex an avatar part or a gacha is meant for.</summary>
public enum AvatarSex { None = 0, Man = 1, Woman = 2 }

/// <summary>Marital condition of an avatar master row and the marriage filter of the friend list.</summary>
public enum MaritalStatus { None = 0, UnMarried = 1, Married = 2 }

/// <summary>Star sign of a birthday.</summary>
public enum ConstellationKind
{
    Capricorn = 0,
    Aquarius = 1,
    Pisces = 2,
    Aries = 3,
    Taurus = 4,
    Gemini = 5,
    Cancer = 6,
    Leo = 7,
    Virgo = 8,
    Libra = 9,
    Scorpio = 10,
    Sagittarius = 11,
}

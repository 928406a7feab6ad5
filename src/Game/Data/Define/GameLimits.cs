namespace Wendra.Game.Data.Define;

// Limits of texts, counts and birthdays.
public static class GameLimits
{
    // Text lengths, in characters.
    public const int StatusNameMax = 8;
    public const int UserWriterChatTopicMax = 32;
    public const int CopyClipBoardCommentMax = 38;
    public const int FriendPropCountMax = 999;
    public const int FriendListMaxListCount = 20;
    public const int FirstAgeBandMonthlyYen = 5000;
    public const int SecondAgeBandMonthlyYen = 20000;
    public const int ShopItemViewCropSkillActive = 20;
    public const int ShopItemViewObjectSkillActive = 10;
    public const int ShopItemViewAnimalSkillActive = 10;
    public const int ShopItemViewCageSkillActive = 10;
    public const int FarmActOwnMinAp = 1;
    public const int YellShowUpperLimitFarm = 9999;
    public const int YellShowUpperLimitContest = 99999;

    public const int BirthYearMin = 1900;
    public const int BirthYearMax = 2100;
    public const int BirthYearDefault = 1990;

    /// <summary>Each star sign with the last day of its period, written as month * 100 + day.</summary>
    public static readonly IReadOnlyList<ConstellationPeriod> Constellations =
    [
        new(ConstellationKind.Capricorn, 119),
        new(ConstellationKind.Aquarius, 218),
        new(ConstellationKind.Pisces, 320),
        new(ConstellationKind.Aries, 419),
        new(ConstellationKind.Taurus, 520),
        new(ConstellationKind.Gemini, 621),
        new(ConstellationKind.Cancer, 722),
        new(ConstellationKind.Leo, 822),
        new(ConstellationKind.Virgo, 922),
        new(ConstellationKind.Libra, 1023),
        new(ConstellationKind.Scorpio, 1122),
        new(ConstellationKind.Sagittarius, 1221),
        new(ConstellationKind.Capricorn, 1231),
    ];
}

/// <summary>A star sign with the last day of its period, written as month * 100 + day.</summary>
public sealed record ConstellationPeriod(ConstellationKind Kind, int LastDay);

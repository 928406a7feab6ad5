namespace Wendra.Game.Farm.Hud;

/// <summary>How the farm writes times and bonuses.</summary>
public static class HudText
{
    private const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;

    /// <summary>A remaining time in its two largest units. The last seconds still read as one minute.</summary>
    public static string GetFarmTimeText(int seconds) => seconds switch
    {
        > Day => $"{seconds / Day:d2}日{seconds % Day / Hour:d2}時間",
        > Hour => $"{seconds / Hour:d2}時間{seconds % Hour / Minute:d2}分",
        > 0 => $"{Math.Max(1, seconds / Minute)}分",
        _ => "0分",
    };

    /// <summary>A bonus given in tenths of a percent; nothing for none.</summary>
    public static string Bonus(int tenths) => tenths == 0
        ? ""
        : (tenths / 10f).ToString(CultureInfo.InvariantCulture) + (tenths > 0 ? "%UP" : "%DOWN");
}

using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Shopping;

/// <summary>The daily pack that the player holds, or today's delivery.</summary>
public sealed class UserDailyPack : DailyPack
{
    /// <summary>Days delivered so far.</summary>
    public int Cnt { get; set; }

    public string Name { get; set; } = "";
    public string ImagePath { get; set; } = "";
    public int ImageVersion { get; set; }

    public static UserDailyPack From(RunningDailyPack pack) =>
        new() { Gold = pack.Gold, Num = pack.Days, Cnt = pack.Delivered, Name = pack.Name };
}

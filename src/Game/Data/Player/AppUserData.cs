using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data.Player;

/// <summary>
/// The logged-in player's state as the server last sent it, with the farm actions applied that it has not confirmed
/// yet. The placement lists always describe the farm that was loaded last, whoever owns it.
/// </summary>
public sealed partial class AppUserData
{
    private const int MissingId = -1;

    public UserStatus User { get; } = new();
    public UserWearAvatar WearAvatar { get; } = new();

    /// <summary>The index lists by which the warehouse and the stock menus sort and filter their rows.</summary>
    public ItemIdxList ItemIdx { get; } = new();

    /// <summary>Limited gacha tickets held.</summary>
    public int Algt { get; set; }

    public LoginData LoginData { get; set; } = new();
    public EnvData EnvData { get; } = new();

    /// <summary>Orders possessions newest first.</summary>
    public static int CompareUpdateDttm(BaseUserHaveItem x, BaseUserHaveItem y) =>
        y.SortUnixTimeCnt.CompareTo(x.SortUnixTimeCnt);

    /// <summary>Reads a worn set into the given record, or into the player's own.</summary>
    public void SetWearAvatar(JsonObject data, UserWearAvatar? wearAva = null) => (wearAva ?? WearAvatar).Read(data);
}

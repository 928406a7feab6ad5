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

    public UserStatus m_user { get; } = new();
    public UserWearAvatar m_wearAvatar { get; } = new();

    /// <summary>The index lists by which the warehouse and the stock menus sort and filter their rows.</summary>
    public ItemIdxList m_itemIdx { get; } = new();

    /// <summary>Limited gacha tickets held.</summary>
    public int m_algt { get; set; }

    public LoginData m_loginData { get; set; } = new();
    public EnvData m_env_data { get; } = new();

    /// <summary>Orders possessions newest first.</summary>
    public static int CompareUpdateDttm(BaseUserHaveItem x, BaseUserHaveItem y) =>
        y.sortUnixTimeCnt.CompareTo(x.sortUnixTimeCnt);

    /// <summary>Reads a worn set into the given record, or into the player's own.</summary>
    public void setWearAvatar(JsonObject data, UserWearAvatar? wearAva = null) => (wearAva ?? m_wearAvatar).Read(data);
}

/*
 * Ties the login-bonus and daily-pack requests to their wire names, as public static fields
 * because Calls.All gathers only such fields by reflection.
 */
using Wendra.Protocol.Bonuses;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<LoginBonusRequest, LoginBonusAnswer> UserLoginBonus = new("user.get_login_bonus");

    public static readonly Call<CheckLoginBonusRequest, CallAnswer> UserCheckLoginBonus =
        new("user.check_login_bonus");

    public static readonly Call<CheckDailyPackRequest, CallAnswer> UserCheckDailyPack = new("user.check_daily_pack");
}

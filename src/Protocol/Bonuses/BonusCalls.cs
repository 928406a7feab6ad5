using Wendra.Protocol.Bonuses;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<LoginBonusRequest, LoginBonusAnswer> UserLoginBonus = new("user.get_login_bonus");
}

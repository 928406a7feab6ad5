using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Data.Bonuses;

/// <summary>What the client reads off a login bonus.</summary>
public static class LoginBonuses
{
    extension(LoginBonusRow bonus)
    {
        /// <summary>Which days the bonus counts.</summary>
        public LoginBonusType Kind => (LoginBonusType)bonus.Type;
    }
}

namespace Wendra.Game.Data.Player;

// The answers that describe a user, whoever it is.
public sealed partial class AppUserData
{
    /// <summary>A leap year, so that every hidden birthday is a valid date with it.</summary>
    private const string HiddenBirthYear = "1988-";

    /// <summary>
    /// Reads the answer of "user.get_profile". With <paramref name="is_gdata"/> it describes the user whom the game
    /// data store has selected.
    /// </summary>
    public void setApi_get_profile(string text, UserStatus userStatus, UserWearAvatar wearAvatar, bool is_gdata)
    {
        var answer = AnswerReader.Parse(text);
        if (answer.Section("profile") is { } profile)
        {
            setUserProfile(profile, userStatus);
            bool isPlayer = (is_gdata ? Game.m_selectUserId : userStatus.id) == m_user.id;
            if (isPlayer && is_gdata)
                setUserProfile(profile);
            if (!isPlayer && userStatus.birthPublic == 0)
                userStatus.birthDttm = HiddenBirthYear + userStatus.birthDttm;
        }
        if (answer.Section("avatar") is { } avatar)
            setWearAvatar(avatar, wearAvatar);
    }
}

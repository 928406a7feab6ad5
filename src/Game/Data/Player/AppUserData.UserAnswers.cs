using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;

namespace Wendra.Game.Data.Player;

// The answers that describe a user, and what the server offers the player at home.
public sealed partial class AppUserData
{
    public List<BannerInfo> bannerInfoList { get; } = [];
    public SNSInfo snsInfo { get; } = new();

    /// <summary>Serial codes are being accepted.</summary>
    public bool serialCodeFlag { get; private set; }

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
            bool isPlayer = (is_gdata ? GameData.m_selectUserId : userStatus.id) == m_user.id;
            if (isPlayer && is_gdata)
                setUserProfile(profile);
            userStatus.birthDttm = DateText.Birthday(userStatus.birthDttm);
        }
        if (answer.Section("avatar") is { } avatar)
            setWearAvatar(avatar, wearAvatar);
    }

    /// <summary>Reads the answer of "user.get_contact" into the caller's records.</summary>
    public void setApi_get_contact(string text, FriendUser user, InteriorContestInfo info)
    {
        var answer = AnswerReader.Parse(text);
        if (answer.Section("user") is { } contact)
            GameData.setContactUser(user, contact);
        info.contestId = MissingId;
        if (answer.Section("contest") is { } contest)
            GameData.setInteriorContestInfo(info, contest);
        info.seriousYellInfo = new SeriousYellInfo();
        if (answer.Section("serious_yell_info") is { } yell)
            GameData.setSeriousYellInfo(info.seriousYellInfo, yell);
    }

    /// <summary>Reads the answer of "user.myroom". The banners, the flag and the share texts start afresh.</summary>
    public void setApi_user_myroom(string text, bool is_present = false)
    {
        var answer = AnswerReader.Parse(text);
        if (is_present && answer.Section("present") is { } present)
            setPresentStatus(present);
        bannerInfoList.Clear();
        GameData.setBannerInfo(bannerInfoList, answer["banner"]);
        serialCodeFlag = answer.Bool("serial");
        GameData.setSNSInfo(snsInfo, answer.Section("sns") ?? []);
    }
}

using Wendra.Protocol.Players;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;

namespace Wendra.Game.Data.Player;

// The answers that describe a user, and what the server offers the player at home.
public sealed partial class AppUserData
{
    public List<BannerInfo> BannerInfoList { get; } = [];
    public SNSInfo SnsInfo { get; } = new();

    /// <summary>Serial codes are being accepted.</summary>
    public bool SerialCodeFlag { get; private set; }

    /// <summary>
    /// Reads the answer of "user.get_profile". With <paramref name="is_gdata"/> it describes the user whom the game
    /// data store has selected.
    /// </summary>
    public void SetApiGetProfile(string text, UserStatus userStatus, UserWearAvatar wearAvatar, bool is_gdata)
    {
        var answer = AnswerReader.Parse(text);
        if (answer.Section("profile") is { } profile)
        {
            SetUserProfile(profile, userStatus);
            bool isPlayer = (is_gdata ? GameData.SelectUserId : userStatus.Id) == User.Id;
            if (isPlayer && is_gdata)
                SetUserProfile(profile);
            userStatus.BirthDttm = DateText.Birthday(userStatus.BirthDttm);
        }
        if (answer.Section("avatar") is { } avatar)
            SetWearAvatar(avatar, wearAvatar);
    }

    /// <summary>Reads the answer of "user.get_contact" into the caller's records.</summary>
    public void SetApiGetContact(string text, FriendUser user, InteriorContestInfo info)
    {
        var answer = AnswerReader.Parse(text);
        if (answer.Section("user") is { } contact)
            GameData.SetContactUser(user, contact);
        info.ContestId = MissingId;
        if (answer.Section("contest") is { } contest)
            GameData.SetInteriorContestInfo(info, contest);
        info.SeriousYellInfo = new SeriousYellInfo();
        if (answer.Section("serious_yell_info") is { } yell)
            GameData.SetSeriousYellInfo(info.SeriousYellInfo, yell);
    }

    /// <summary>Takes the banners, the flag and the share texts of the player's room afresh.</summary>
    public void SetMyRoom(MyRoomAnswer answer)
    {
        BannerInfoList.Clear();
        BannerInfoList.AddRange(answer.Banners.Select(BannerInfo.From));
        SerialCodeFlag = answer.Serial;
        SnsInfo.Take(answer.Share);
    }
}

using Wendra.Protocol.Players;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Profiles;

namespace Wendra.Game.Data.Player;

// The answers that describe a user, and what the server offers the player at home.
public sealed partial class AppUserData
{
    public List<BannerInfo> BannerInfoList { get; } = [];
    public SNSInfo SnsInfo { get; } = new();

    /// <summary>Serial codes are being accepted.</summary>
    public bool SerialCodeFlag { get; private set; }

    /// <summary>
    /// Reads a user's profile. With <paramref name="isGdata"/> it describes the user whom the game data store has
    /// selected.
    /// </summary>
    public void SetApiGetProfile(ProfileAnswer answer, UserStatus userStatus, UserWearAvatar wearAvatar, bool isGdata)
    {
        if (answer.Profile is { } profile)
        {
            SetUserProfile(profile, userStatus);
            bool isPlayer = (isGdata ? GameData.Navigation.SelectUserId : userStatus.Id) == User.Id;
            if (isPlayer && isGdata)
                SetUserProfile(profile);
            userStatus.BirthDttm = DateText.Birthday(userStatus.BirthDttm);
        }

        if (answer.Avatar is { } avatar)
            wearAvatar.Fill(avatar);
    }

    /// <summary>Reads a user's card into the caller's records.</summary>
    public void SetApiGetContact(ContactAnswer answer, FriendUser user, InteriorContestInfo info)
    {
        if (answer.User is { } contact)
            user.ReadContact(contact);
        info.ContestId = MissingId;
        if (answer.Contest is { } contest)
            info.Read(contest);
        info.SeriousYellInfo = answer.SeriousYell is { } yell
            ? new SeriousYellInfo { Score = yell.Score, Price = yell.Price }
            : new SeriousYellInfo();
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

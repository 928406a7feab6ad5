/*
 * Serves the taps on an entrant's card. An avatar tap opens a preview at once from the listed
 * entrants, while a name plate tap asks the server first. That answer is laid over a copy of the
 * friend's data, or over an empty user, given a couple index where it lacks one, and shown in the
 * host's friend card. One single and one couple preview are held at most, until the next replaces
 * them or Close destroys them.
 */
using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// What an entrant's card opens on the voting screen: the avatar's preview, alone or as a couple, and from the name
/// plate the user card, filled from the server's contact of the user.
/// </summary>
public sealed class EntrantPopups(
    ContestEntrants entrants, IReadOnlyList<FriendUser> friends, IContestHost host, Action leave)
{
    private PopupContestSingle? _singlePreview;
    private PopupContestCouple? _couplePreview;

    public void OnAvatarPreview(AvatarContestEntryUserInfo user)
    {
        DebugLog.Info($"OnAvatarPreview : {user.UserId}");
        SoundPlayer.PlaySE("tap");
        // Every look starts from a fresh preview.
        _singlePreview?.Destroy();
        _singlePreview = new PopupContestSingle();
        _singlePreview.SetInfo(user.Figure(), user.Avatar);
        _singlePreview.SetActiveState(true);
    }

    /// <summary>
    /// Beyond its sound, a tap does nothing unless the couple is listed with both halves; the
    /// checks come before Destroy, so a refused tap leaves the earlier preview standing.
    /// </summary>
    public void OnCoupleAvatarPreview(int coupleIndex)
    {
        DebugLog.Info($"OnCoupleAvatarPreview : {coupleIndex}");
        SoundPlayer.PlaySE("tap");
        if (!entrants.EntryCoupleInfoList.Exists(couple => couple.CoupleIndex == coupleIndex))
            return;
        var members = entrants.Entrants.Where(user => user.CoupleIndex == coupleIndex).ToList();
        var husband = members.LastOrDefault(user => user.Part == CoupleRole.Husband);
        // Whoever is not the husband counts as the wife, and of several matches the last listed is
        // taken.
        var wife = members.LastOrDefault(user => user.Part != CoupleRole.Husband);
        if (husband is null || wife is null)
            return;
        _couplePreview?.Destroy();
        _couplePreview = new PopupContestCouple();
        _couplePreview.SetInfo(husband.Figure(), husband.Avatar, wife.Figure(), wife.Avatar);
        _couplePreview.SetActiveState(true);
    }

    /// <summary>Asks for the user's contact and opens their card; a friend's card is foreseen meanwhile.</summary>
    public void OnContactPopup(int userId)
    {
        SoundPlayer.PlaySE("tap");
        if (!entrants.Entrants.Exists(user => user.UserId == userId))
            return;
        SceneChanges.LoadScreenIndicator(true);
        if (FindFriend(userId) is { } friend)
            host.FriendUserPopup.Foresee(friend);
        Api.Call(Calls.UserContact, new(userId), answer => OnContact(userId, answer),
            afterError: leave);
    }

    /// <summary>The previews go with the screen.</summary>
    public void Close()
    {
        _singlePreview?.Destroy();
        _couplePreview?.Destroy();
        (_singlePreview, _couplePreview) = (null, null);
    }

    private FriendUser? FindFriend(int userId) => friends.FirstOrDefault(friend => friend.UserId == userId);

    private void OnContact(int userId, ContactAnswer answer)
    {
        DebugLog.Info("RequestUserGetContact");
        Shell.Loading.LoadAndServerObjectActive(false);
        // The clone keeps the answer from being written onto the entry in the friends list. A
        // stranger starts at -1, because 0 is a valid couple index and would stop SetPopupUserInfo
        // from looking one up.
        var contact = FindFriend(userId)?.Clone() ?? new FriendUser { CoupleIndex = -1 };
        var card = host.FriendUserPopup;
        UserData.Answers.SetApiGetContact(answer, contact, card.InteriorContestInfo);
        SetPopupUserInfo(contact);
    }

    private void SetPopupUserInfo(FriendUser user)
    {
        GameData.Navigation.SelectUserId = user.UserId;
        // Only a missing couple index is filled in: a contact at -1 whose entrant has 12 is shown
        // with 12, while a contact that has 5 keeps 5.
        if (user.CoupleIndex < 0
            && entrants.Entrants.Find(entrant => entrant.UserId == user.UserId
                && entrant.CoupleIndex >= 0)
                is { } married)
            user.CoupleIndex = married.CoupleIndex;
        host.FriendUserPopup.Show(user);
    }
}

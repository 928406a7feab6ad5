/*
 * Loads the farm on show and what the player owns, and spreads the answers over the stores, the
 * page and the scenery. The two farm requests go through Load, which runs their reader and then
 * the caller's callback; the possessions have a simpler request of their own. Both readers store
 * the farm data first and then call ReadSurroundings, which depends on it. The page's objects and
 * lists are reused between loads, so most are cleared or reset before they are filled.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Shopping;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Gui.Shows;
using Wendra.Protocol;

namespace Wendra.Game.Farm.Server;

// The three requests by which a farm is loaded.
public sealed partial class FarmServer
{
    /// <summary>
    /// The values are sent to the server as one number, so they must not be renumbered.
    /// </summary>
    [Flags]
    private enum Possessions
    {
        Crops = 1,
        Objects = 2,
        Items = 8,
        Animals = 32,
        Pens = 64,
        Products = 128,
        /// <summary>
        /// Adds up to 1 + 2 + 8 + 32 + 64 + 128 = 235, which is what GetServerPossData sends.
        /// </summary>
        ForTheFarm = Crops | Objects | Items | Animals | Pens | Products,
    }

    /// <summary>Loads the player's own farm, with everything that waits for them there.</summary>
    public void GetServerMyPage(Action onDone) => Load("user.mypage", [], GetRequestMyPage, onDone, Destinations.Title);

    /// <summary>Loads any other farm.</summary>
    public void GetServerFarmData(Action onDone) => Load(
        "farm.get_status", SetFarmParameter(!parentBase.IsOwn), GetRequestFarmData, onDone, Destinations.OwnFarm);

    public void GetServerPossData(Action onDone) => Call(
        Calls.Items,
        new((int)Possessions.ForTheFarm),
        answer =>
        {
            UserData.SetItems(answer);
            onDone();
        },
        () => Shell.IsActiveFarmMask(false),
        Destinations.Title);

    /// <summary>
    /// Shared by both farm requests: read differs, while the farm mask is lifted the same way for
    /// each.
    /// </summary>
    private void Load(
        string api, Dictionary<string, object> parameters, Action<JsonObject> read, Action onDone, Action leave)
    {
        Call(api, parameters, OnAnswer, () => Shell.IsActiveFarmMask(false), leave);

        void OnAnswer(JsonObject answer)
        {
            // Reading comes first because onDone may rely on the stores and the page being filled.
            // If the reader throws, onDone does not run.
            read(answer);
            onDone();
        }
    }

    private void GetRequestMyPage(JsonObject answer)
    {
        DebugLog.Info("RequestMyPage ok");
        ReadPlayer(answer);
        UserData.SetFarmData(answer, parentBase.Kind.Type);
        ReadSurroundings(answer);
        ReadArrival(answer);
        // Needs the quest that ReadSurroundings has just put on the page.
        parentBase.TutorialFarmMain?.Settle(parentBase.Page.QuestInfo);

        parentBase.Page.NoticeYet = answer.Int("notice_yet", -1);
        parentBase.Page.HistoryDttm = answer.Text("history_dttm");
        parentBase.Page.CommonBBSNewReply = answer.Int("common_board_new_reply");
        parentBase.Page.FriendProposalNum = answer.Int("friend_proposal");
        parentBase.Page.FarmFieldLevelPrice = answer.Int("farm_levelup_price");
        GameData.TutorialKindId = answer.Enum("tutorialId", TutorialQuestKind.None);
        // Cleared before the bonus is read, so that nothing from an earlier load stays behind.
        UserData.Divorce.Clear();
        UserData.SetDivorceBonus(answer);
        UserData.FarmCouple.NewChat = answer.Bool("new_chat");
    }

    private void ReadPlayer(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
        {
            // Filled twice on purpose: once for the player's own record and once for the page,
            // which on this farm shows the same user.
            UserData.SetMyPageUser(user);
            UserData.SetMyPageUser(user, parentBase.Page.UserData);
        }

        // Comes after the user section, so the page and the selection both take the id of the
        // player as just read.
        GameData.SelectUserId = parentBase.Page.UserData.Id = Player.Id;
        if (answer.Section("avatar") is { } avatar)
            UserData.SetWearAvatar(avatar);
        if (answer.Section("present") is { } present)
            UserData.SetPresentStatus(present);
        UserData.SetCoupleStatusClear();
        UserData.SetCoupleStatusClear(parentBase.Page.UserData);
        // Must precede the owner entry below, which copies the house grade.
        if (answer.Section("house") is { } house)
            UserData.SetHouse(house);

        // Leaves exactly one owner. FarmPage.YellIndex relies on that count: with one entry it
        // gives the user's id, otherwise the couple's index.
        parentBase.Page.FarmOwnerList.Clear();
        parentBase.Page.FarmOwnerList.Add(new FarmOwnerUser
        {
            UserId = Player.Id,
            Name = Player.Name,
            Level = Player.Level,
            Sex = Player.Sex,
            HouseGrade = UserData.House.Grade,
        });
    }

    private void ReadArrival(JsonObject answer)
    {
        parentBase.Page.LoginBonusList.Clear();
        GameData.SetLoginBonusInfo(parentBase.Page.LoginBonusList, answer["login_bonus"]);
        // The login is reported only when a calendar bonus is among those just read, so the list
        // has to be filled first.
        if (parentBase.Page.LoginBonusList.Exists(bonus => bonus.Type == LoginBonusInfo.Calendar))
            Shell.AppFlyerManager.Login(Player.Id);
        // A missing section gives null here and for the daily pack, which removes what an earlier
        // load left to be shown.
        parentBase.Page.ComebackBonusInfo = answer.Section("comeback_bonus")?.As<ComebackBonusInfo>();
        parentBase.Page.DailyPackResult = answer.Section("daily_pack_result")?.As<UserDailyPack>();
        parentBase.Page.NoticeId = answer.Int("notice", FarmPage.None);
        parentBase.Page.PrivateNoticeId = answer.Int("private_notice", FarmPage.None);
        if (answer.Section("typhoon") is { } typhoon)
            GameData.SetTyphoonInfo(parentBase.Page.TyphoonInfo, typhoon);
    }

    private void GetRequestFarmData(JsonObject answer)
    {
        DebugLog.Info("RequestFarmData ok");
        UserData.SetFarmData(answer, parentBase.Kind.Type);
        ReadOwners(answer);

        // Has to happen before the couple's level-ups are queued at the end of this method, or
        // they would be lost.
        parentBase.CheckShow.SetClear();
        var couple = answer.Section("couple");
        UserData.FarmCouple.Clear();
        if (couple is null)
        {
            // Without a couple section the chat flag is taken from the top level of the answer.
            UserData.FarmCouple.NewChat = answer.Bool("new_chat");
        }
        else
        {
            UserData.SetFarmCouple(UserData.FarmCouple, couple);
            // Reads the value that the line above has just stored, so the two cannot change
            // places.
            Player.FarmMax = UserData.FarmCouple.FieldMax;

            // Only the player's own couple farm has this section, the freshest word on a pending divorce.
            UserData.SetCoupleStatus(couple);
        }

        ReadSurroundings(answer);
        if (answer.Section("levelup") is { } levelUp)
            UserData.SetUserLevelUp(levelUp);
        // Reset first, so that a farm without a contest does not show that of the farm visited
        // before.
        parentBase.Page.FarmContestInfo.ContestId = FarmPage.None;
        if (answer.Section("contest") is { } contest)
            GameData.SetFarmContestInfo(parentBase.Page.FarmContestInfo, contest);

        // The partner's work may have raised a level. Those shows wait for their turn among the arrival pop-ups.
        if (couple is not null)
            SetResultLevelUp(LevelUps.In(couple));
    }

    private void ReadOwners(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            UserData.SetFarmUser(user, parentBase.Page.UserData);
        // An answer that names no owner is taken to be about the player. This follows the user
        // section, so the id set here is the one that stands.
        parentBase.Page.UserData.Id = answer.Int("owner_id", Player.Id);
        parentBase.Page.UserData.PartnerUserId = answer.Int("pertner_id", -1);
        parentBase.Page.IsFriend = answer.Bool("is_friend");
        parentBase.Page.IsSpouse = answer.Bool("is_spouse");

        // On their own shared farm the player is named last.
        var owners = parentBase.Page.FarmOwnerList;
        owners.Clear();
        GameData.SetFarmOwner(owners, answer["owner_user"]);
        // The pattern fails on an empty list, so an answer without owners is left alone. On the
        // player's own farm, player then partner becomes partner then player; a single owner stays
        // in place, and on others' farms the server's order is kept.
        if (parentBase.IsOwn && owners is [var first, ..] && first.UserId == Player.Id)
        {
            owners.RemoveAt(0);
            owners.Add(first);
        }

        parentBase.Page.FarmOwnerCouple.Clear();
        if (answer.Section("owner_couple") is { } couple)
            UserData.SetFarmOwnerCouple(parentBase.Page.FarmOwnerCouple, couple);
    }

    /// <summary>What every farm's answer holds: the land's size, the weather, the quest and the lessons.</summary>
    private void ReadSurroundings(JsonObject answer)
    {
        // Uses the land's level from the store, so SetFarmData must have run before this method.
        parentBase.BackLand.ChangeBackgroundFieldLevel(UserData.FarmFieldLevel);
        parentBase.Camera.InitCamera();
        parentBase.Clock.RestartClock(FarmClock.ForecastIn(answer));

        // The same QuestInfo object serves each load. Without this reset, an answer with no quest
        // would leave the last one's id, and the guide check below would judge by it.
        parentBase.Page.QuestInfo.Id = FarmPage.None;
        if (answer.Section("quest") is { } quest)
            GameData.SetQuestInfo(parentBase.Page.QuestInfo, quest);
        if (TutorialGuidePopup.Guides(parentBase.Page.QuestInfo))
            parentBase.TutorialGuide.Foresee(parentBase.Page.QuestInfo);
        GameData.ReadTutorialTasks(answer);
    }
}

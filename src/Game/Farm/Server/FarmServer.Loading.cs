using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Shopping;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Gui.Shows;

namespace Wendra.Game.Farm.Server;

// The three requests by which a farm is loaded.
public sealed partial class FarmServer
{
    [Flags]
    private enum Possessions
    {
        Crops = 1,
        Objects = 2,
        Items = 8,
        Animals = 32,
        Pens = 64,
        Products = 128,
        ForTheFarm = Crops | Objects | Items | Animals | Pens | Products,
    }

    /// <summary>Loads the player's own farm, with everything that waits for them there.</summary>
    public void getServerMyPage(Action onDone) => Load("user.mypage", [], getRequestMyPage, onDone, Destinations.Title);

    /// <summary>Loads any other farm.</summary>
    public void getServerFarmData(Action onDone) => Load(
        "farm.get_status", _setFarmParameter(!parentBase.IsOwn), getRequestFarmData, onDone, Destinations.OwnFarm);

    public void getServerPossData(Action onDone) => Load(
        "user.get_item", new() { ["id"] = Possessions.ForTheFarm }, UserData.setApi_get_item, onDone,
        Destinations.Title);

    private void Load(
        string api, Dictionary<string, object> parameters, Action<JsonObject> read, Action onDone, Action leave)
    {
        Call(api, parameters, OnAnswer, () => Shell.isActiveFarmMask(false), leave);

        void OnAnswer(JsonObject answer)
        {
            read(answer);
            onDone();
        }
    }

    private void getRequestMyPage(JsonObject answer)
    {
        DebugLog.Info("RequestMyPage ok");
        ReadPlayer(answer);
        UserData.setFarmData(answer, parentBase.Kind.Type);
        ReadSurroundings(answer);
        ReadArrival(answer);
        parentBase.tutorialFarmMain?.Settle(parentBase.Page.questInfo);

        parentBase.Page.noticeYet = answer.Int("notice_yet", -1);
        parentBase.Page.historyDttm = answer.Text("history_dttm");
        parentBase.Page.commonBBSNewReply = answer.Int("common_board_new_reply");
        parentBase.Page.friendProposalNum = answer.Int("friend_proposal");
        parentBase.Page.farmFieldLevelPrice = answer.Int("farm_levelup_price");
        GameData.m_tutorialKindId = answer.Enum("tutorialId", TutorialQuestKind.None);
        UserData.m_divorce.clear();
        UserData.SetDivorceBonus(answer);
        UserData.m_farmCouple.newChat = answer.Bool("new_chat");
    }

    private void ReadPlayer(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
        {
            UserData.setMyPageUser(user);
            UserData.setMyPageUser(user, parentBase.Page.userData);
        }

        GameData.m_selectUserId = parentBase.Page.userData.id = Player.id;
        if (answer.Section("avatar") is { } avatar)
            UserData.setWearAvatar(avatar);
        if (answer.Section("present") is { } present)
            UserData.setPresentStatus(present);
        UserData.setCoupleStatusClear();
        UserData.setCoupleStatusClear(parentBase.Page.userData);
        if (answer.Section("house") is { } house)
            UserData.setHouse(house);

        parentBase.Page.farmOwnerList.Clear();
        parentBase.Page.farmOwnerList.Add(new FarmOwnerUser
        {
            userId = Player.id,
            name = Player.name,
            level = Player.level,
            sex = Player.sex,
            houseGrade = UserData.m_house.grade,
        });
    }

    private void ReadArrival(JsonObject answer)
    {
        parentBase.Page.loginBonusList.Clear();
        GameData.setLoginBonusInfo(parentBase.Page.loginBonusList, answer["login_bonus"]);
        if (parentBase.Page.loginBonusList.Exists(bonus => bonus.type == LoginBonusInfo.Calendar))
            Shell.appFlyerManager.Login(Player.id);
        parentBase.Page.comebackBonusInfo = answer.Section("comeback_bonus")?.As<ComebackBonusInfo>();
        parentBase.Page.dailyPackResult = answer.Section("daily_pack_result")?.As<UserDailyPack>();
        parentBase.Page.noticeId = answer.Int("notice", FarmPage.None);
        parentBase.Page.privateNoticeId = answer.Int("private_notice", FarmPage.None);
        if (answer.Section("typhoon") is { } typhoon)
            GameData.setTyphoonInfo(parentBase.Page.typhoonInfo, typhoon);
    }

    private void getRequestFarmData(JsonObject answer)
    {
        DebugLog.Info("RequestFarmData ok");
        UserData.setFarmData(answer, parentBase.Kind.Type);
        ReadOwners(answer);

        parentBase.checkShow.setClear();
        var couple = answer.Section("couple");
        UserData.m_farmCouple.clear();
        if (couple is null)
        {
            UserData.m_farmCouple.newChat = answer.Bool("new_chat");
        }
        else
        {
            UserData.setFarmCouple(UserData.m_farmCouple, couple);
            Player.farmMax = UserData.m_farmCouple.fieldMax;

            // Only the player's own couple farm has this section, the freshest word on a pending divorce.
            UserData.setCoupleStatus(couple);
        }

        ReadSurroundings(answer);
        if (answer.Section("levelup") is { } levelUp)
            UserData.setUserLevelUp(levelUp);
        parentBase.Page.farmContestInfo.contestId = FarmPage.None;
        if (answer.Section("contest") is { } contest)
            GameData.setFarmContestInfo(parentBase.Page.farmContestInfo, contest);

        // The partner's work may have raised a level. Those shows wait for their turn among the arrival pop-ups.
        if (couple is not null)
            _setResultLevelUp(LevelUps.In(couple));
    }

    private void ReadOwners(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            UserData.setFarmUser(user, parentBase.Page.userData);
        parentBase.Page.userData.id = answer.Int("owner_id", Player.id);
        parentBase.Page.userData.partnerUserId = answer.Int("pertner_id", -1);
        parentBase.Page.isFriend = answer.Bool("is_friend");
        parentBase.Page.isSpouse = answer.Bool("is_spouse");

        // On their own shared farm the player is named last.
        var owners = parentBase.Page.farmOwnerList;
        owners.Clear();
        GameData.setFarmOwner(owners, answer["owner_user"]);
        if (parentBase.IsOwn && owners is [var first, ..] && first.userId == Player.id)
        {
            owners.RemoveAt(0);
            owners.Add(first);
        }

        parentBase.Page.farmOwnerCouple.clear();
        if (answer.Section("owner_couple") is { } couple)
            UserData.setFarmOwnerCouple(parentBase.Page.farmOwnerCouple, couple);
    }

    /// <summary>What every farm's answer holds: the land's size, the weather, the quest and the lessons.</summary>
    private void ReadSurroundings(JsonObject answer)
    {
        parentBase.backLand.changeBackgroundFieldLevel(UserData.m_farmFieldLevel);
        parentBase.Camera.initCamera();
        parentBase.Clock.RestartClock(FarmClock.ForecastIn(answer));

        parentBase.Page.questInfo.id = FarmPage.None;
        if (answer.Section("quest") is { } quest)
            GameData.setQuestInfo(parentBase.Page.questInfo, quest);
        if (TutorialGuidePopup.Guides(parentBase.Page.questInfo))
            parentBase.TutorialGuide.Foresee(parentBase.Page.questInfo);
        GameData.ReadTutorialTasks(answer);
    }
}

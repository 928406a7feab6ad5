namespace Wendra.Game.Data.Player;

// The sections of answers that fill a status. A key that a section leaves out resets its field. Where no status is
// given, the player's own is filled.
public sealed partial class AppUserData
{
    private const string NeverDttm = "0000-00-00 00:00:00";

    /// <summary>Copies the player parameters that come with every answer.</summary>
    public void setUserParam(JsonObject search)
    {
        if (search.Section("user_param") is { } data)
            _setPrivateUserParam(data);
    }

    public void setUserProfile(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        setBoardOwner(data, user);
        ReadLevels(data, user);
        user.apMax = data.Int("ap_max");
        user.str = data.Int("str");
        user.inte = data.Int("int");
        user.atr = data.Int("atr");
        user.marriageExp = data.Long("kexp_now");
        user.marriageExpNext = data.Long("kexp_next");
        user.totalAsset = data.Long("total_assets");
        user.divorceNum = data.Int("divorce_num");
        user.coupleIdx = data.Int("couple_idx", MissingId);
        user.code = data.Int("code");
        user.birthPublic = data.Int("birth_public");
        user.proposeNum = data.Int("proposal_cnt");
        user.goodNum = data.Int("good_num");
        user.kstate = data.Enum<MarriageStatus>("kstate");
        user.status = data.Int("status");
        user.lastLoginDttm = data.Text("last_login_dttm", DateText.None);
        // A hidden birthday comes without its year.
        user.birthDttm = data.Text("birth_dt", user.birthPublic != 0 ? "1970-01-01" : "01-01") + " 00:00:00";
        ReadRelation(data, user);
    }

    /// <summary>Reads the owner of the farm on show, and the divorce bonus that goes with that farm.</summary>
    public void setFarmUser(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        user.str = data.Int("str");
        user.inte = data.Int("int");
        user.farmMax = data.Int("field_max");
        user.farmPt = data.Int("farm_pt");
        SetDivorceBonus(data);
    }

    public void SetDivorceBonus(JsonObject data)
    {
        m_divorceBonusExpiry = data.Text("divorce_bonus");
        m_MYdivorceBonusExpiry = GameData.m_selectFarmType == FarmType.Single ? m_divorceBonusExpiry : "";
    }

    /// <summary>Without "blevel" both levels end up equal, which reads as no level-up.</summary>
    public void setUserLevelUp(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        user.level = data.Int("level", user.level);
        user.beforeLevel = data.Int("blevel", user.level);
        user.apBase = data.Int("base_ap");
        user.strBase = data.Int("base_str");
        user.inteBase = data.Int("base_int");
        user.farmMax = data.Int("field_max");
        user.statusPt = data.Int("status_pt");
    }

    public void setMyPageUser(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        setUserStatusUp(data, user);
        user.farmMax = data.Int("field_max");
        _setUserWarehouse(data, user, itemCapKey: "item_cap");
        user.proposeNum = data.Int("proposal_cnt");
        user.friendRecvNum = data.Int("recv_friend_request");
        user.farmPt = data.Int("farm_pt");
        user.code = data.Int("code");
        user.newTopic = data.Int("new_topic");
        user.newReply = data.Int("new_reply");
        user.registerDttm = data.Text("register_dttm");
    }

    public void setUserAtr(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        user.atr = data.Int("atr");
        user.atrBase = data.Int("base_atr");
        user.atrAva = data.Int("avatar_atr");
        user.atrObj = data.Int("object_atr");
        user.atrHouse = data.Int("house_atr");
    }

    public void setUserStatusUp(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        user.str = data.Int("str");
        user.inte = data.Int("int");
        user.strBase = data.Int("base_str");
        user.inteBase = data.Int("base_int");
        user.statusPt = data.Int("status_pt");
    }

    public void setBoardOwner(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        ReadIdentity(data, user);
        user.comment = data.Text("comment", AppDefine.DEFAULT_BBSALLTATION);
    }

    public void setPresentStatus(JsonObject data, UserStatus? user = null)
    {
        user ??= m_user;
        user.presentNum = data.Int("num");
        user.lastPresentDttm = data.Text("last_dttm");
    }

    public void setCoupleStatusClear(UserStatus? user = null)
    {
        user ??= m_user;
        user.coupleIdx = user.divorceUserId = user.partnerUserId = MissingId;
        user.partnerName = user.divorceDttm = "";
        user.partnerNeglect = 0;
    }

    private void _setPrivateUserParam(JsonObject data)
    {
        ReadIdentity(data, m_user);
        m_user.ap = data.Int("ap_now");
        m_user.apMax = data.Int("ap_max");
        m_user.apInterval = data.Int("ap_interval");
        ReadLevels(data, m_user);
        m_user.gold = data.Long("gold");
        m_user.money = data.Long("money");
        m_user.restriction = data.Int("flag");
        m_user.coupleIdx = data.Int("couple_idx", MissingId);
        m_user.goldChip = data.Int("gold_chip");
        string counted = data.Text("ap_update_dttm", DateText.None);
        if (counted.Contains(NeverDttm))
            counted = DateText.None;
        // A time that cannot be read keeps the clock where it was, rather than counting HP from 1970.
        if (counted == "" || DateText.TryParse(counted, out _))
            m_user.apUpdateDttm = DateText.ToUnixTime(DateText.Parse(counted));
        else
            DebugLog.Warning($"unreadable date : {counted}");
    }

    private static void _setUserWarehouse(JsonObject data, UserStatus user, string itemCapKey)
    {
        user.cropCap = data.Int("crop_cap");
        user.objectCap = data.Int("object_cap");
        user.avatarCap = data.Int("avatar_item_cap");
        user.itemCap = data.Int(itemCapKey);
        user.interiorCap = data.Int("interior_item_cap");
        user.animalCap = data.Int("animal_cap");
        user.cageCap = data.Int("cage_cap");
        user.productCap = data.Int("product_cap");
    }

    private static void ReadIdentity(JsonObject data, UserStatus user)
    {
        user.id = data.Int("user_id");
        user.name = data.Text("name");
        user.sex = data.Enum<SexEnum>("sex");
    }

    private static void ReadLevels(JsonObject data, UserStatus user)
    {
        user.level = data.Int("level");
        user.marriyLevel = data.Int("klevel");
        user.exp = data.Long("exp_now");
        user.expNext = data.Long("exp_next");
    }

    private static void ReadRelation(JsonObject data, UserStatus user)
    {
        user.blackListFlag = data.Flag("black");
        user.friend = data.Int("friend");
        user.friendship = data.Long("friendship");
        user.presentStatus = data.Int("present_status");
        user.sendProposeStatus = data.Int("send_proposal_status");
        user.recvProposeStatus = data.Int("recv_proposal_status");
        user.sendProposeExpliry = data.Text("send_proposal_expiry", DateText.None);
        user.recvProposeExpliry = data.Text("recv_proposal_expiry", DateText.None);
        user.avatarGoodDttm = data.Text("avatar_good_dttm", DateText.None);
        user.lastPresentDttm = data.Text("present_dttm", DateText.None);
    }
}

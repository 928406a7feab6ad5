using Wendra.Protocol;

namespace Wendra.Game.Data.Player;

// The sections of answers that fill a status. A key that a section leaves out resets its field. Where no status is
// given, the player's own is filled.
public sealed partial class AppUserData
{
    private const string NeverDttm = "0000-00-00 00:00:00";

    /// <summary>Copies the player parameters that come with every answer.</summary>
    public void SetUserParam(PlayerFigures? figures)
    {
        if (figures is not null)
            SetPrivateUserParam(figures);
    }

    public void SetUserProfile(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        SetBoardOwner(data, user);
        ReadLevels(data, user);
        user.ApMax = data.Int("ap_max");
        user.Str = data.Int("str");
        user.Inte = data.Int("int");
        user.Atr = data.Int("atr");
        user.MarriageExp = data.Long("kexp_now");
        user.MarriageExpNext = data.Long("kexp_next");
        user.TotalAsset = data.Long("total_assets");
        user.DivorceNum = data.Int("divorce_num");
        user.CoupleIdx = data.Int("couple_idx", MissingId);
        user.Code = data.Int("code");
        user.BirthPublic = data.Int("birth_public");
        user.ProposeNum = data.Int("proposal_cnt");
        user.GoodNum = data.Int("good_num");
        user.Kstate = data.Enum<MarriageStatus>("kstate");
        user.Status = data.Int("status");
        user.LastLoginDttm = data.Text("last_login_dttm", DateText.None);
        // A hidden birthday comes without its year.
        user.BirthDttm = data.Text("birth_dt", user.BirthPublic != 0 ? "1970-01-01" : "01-01") + " 00:00:00";
        ReadRelation(data, user);
    }

    /// <summary>Without "blevel" both levels end up equal, which reads as no level-up.</summary>
    public void SetUserLevelUp(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        user.Level = data.Int("level", user.Level);
        user.BeforeLevel = data.Int("blevel", user.Level);
        user.ApBase = data.Int("base_ap");
        user.StrBase = data.Int("base_str");
        user.InteBase = data.Int("base_int");
        user.FarmMax = data.Int("field_max");
        user.StatusPt = data.Int("status_pt");
    }

    public void SetUserAtr(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        user.Atr = data.Int("atr");
        user.AtrBase = data.Int("base_atr");
        user.AtrAva = data.Int("avatar_atr");
        user.AtrObj = data.Int("object_atr");
        user.AtrHouse = data.Int("house_atr");
    }

    public void SetUserStatusUp(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        user.Str = data.Int("str");
        user.Inte = data.Int("int");
        user.StrBase = data.Int("base_str");
        user.InteBase = data.Int("base_int");
        user.StatusPt = data.Int("status_pt");
    }

    public void SetBoardOwner(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        ReadIdentity(data, user);
        user.Comment = data.Text("comment", AppDefine.DEFAULT_BBSALLTATION);
    }

    public void SetPresentStatus(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        user.PresentNum = data.Int("num");
        user.LastPresentDttm = data.Text("last_dttm");
    }

    public void SetCoupleStatusClear(UserStatus? user = null)
    {
        user ??= User;
        user.CoupleIdx = user.DivorceUserId = user.PartnerUserId = MissingId;
        user.PartnerName = user.DivorceDttm = "";
        user.PartnerNeglect = 0;
    }

    private void SetPrivateUserParam(PlayerFigures figures)
    {
        (User.Id, User.Name, User.Sex) = (figures.UserId, figures.Name ?? "", (SexEnum)figures.Sex);
        User.Ap = figures.ActionPoints;
        User.ApMax = figures.ActionPointsMax;
        User.ApInterval = figures.ActionPointSeconds;
        (User.Level, User.MarriyLevel) = (figures.Level, figures.MarriageLevel);
        (User.Exp, User.ExpNext) = (figures.Exp, figures.ExpNext);
        User.Gold = figures.Gold;
        User.Money = figures.Money;
        User.Restriction = figures.Flags;
        User.CoupleIdx = figures.CoupleIdx ?? MissingId;
        User.GoldChip = checked((int)figures.GoldChips);
        var counted = figures.ActionPointsCountedAt ?? DateText.None;
        if (counted.Contains(NeverDttm))
            counted = DateText.None;
        // A time that cannot be read keeps the clock where it was, rather than counting HP from 1970.
        if (counted == "" || DateText.TryParse(counted, out _))
            User.ApUpdateDttm = DateText.ToUnixTime(DateText.Parse(counted));
        else
            DebugLog.Warning($"unreadable date : {counted}");
    }

    private static void SetUserWarehouse(JsonObject data, UserStatus user, string itemCapKey)
    {
        user.CropCap = data.Int("crop_cap");
        user.ObjectCap = data.Int("object_cap");
        user.AvatarCap = data.Int("avatar_item_cap");
        user.ItemCap = data.Int(itemCapKey);
        user.InteriorCap = data.Int("interior_item_cap");
        user.AnimalCap = data.Int("animal_cap");
        user.CageCap = data.Int("cage_cap");
        user.ProductCap = data.Int("product_cap");
    }

    private static void ReadIdentity(JsonObject data, UserStatus user)
    {
        user.Id = data.Int("user_id");
        user.Name = data.Text("name");
        user.Sex = data.Enum<SexEnum>("sex");
    }

    private static void ReadLevels(JsonObject data, UserStatus user)
    {
        user.Level = data.Int("level");
        user.MarriyLevel = data.Int("klevel");
        user.Exp = data.Long("exp_now");
        user.ExpNext = data.Long("exp_next");
    }

    private static void ReadRelation(JsonObject data, UserStatus user)
    {
        user.BlackListFlag = data.Flag("black");
        user.Friend = data.Int("friend");
        user.Friendship = data.Long("friendship");
        user.PresentStatus = data.Int("present_status");
        user.SendProposeStatus = data.Int("send_proposal_status");
        user.RecvProposeStatus = data.Int("recv_proposal_status");
        user.SendProposeExpliry = data.Text("send_proposal_expiry", DateText.None);
        user.RecvProposeExpliry = data.Text("recv_proposal_expiry", DateText.None);
        user.AvatarGoodDttm = data.Text("avatar_good_dttm", DateText.None);
        user.LastPresentDttm = data.Text("present_dttm", DateText.None);
    }
}

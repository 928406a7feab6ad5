/*
 * Copies sections of server answers into a UserStatus, writing its fields in place. The overloads
 * that take a JsonObject for a level-up or for skill points deserialize it and hand the typed
 * record to their twin, while the other JsonObject methods read their keys one by one.
 * SetUserParam takes no status: it goes through SetPrivateUserParam and always writes to the
 * player's own User. Several methods write the same fields, such as Level, Str and Atr, so the
 * answer applied last wins.
 */
using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Profiles;
using Wendra.Protocol.Players;

namespace Wendra.Game.Data.Player;

// The sections of answers that fill a status. A key that a section leaves out resets its field. Where no status is
// given, the player's own is filled.
public sealed partial class AppUserData
{
    /// <summary>
    /// SetPrivateUserParam treats a time containing this text as no time at all.
    /// </summary>
    private const string NeverDttm = "0000-00-00 00:00:00";

    /// <summary>Copies the player parameters that come with every answer.</summary>
    public void SetUserParam(PlayerFigures? figures)
    {
        // Without figures the player's status stays as it was, rather than being reset.
        if (figures is not null)
            SetPrivateUserParam(figures);
    }

    /// <summary>
    /// Ap, Gold, Money and the Base fields are not part of a profile and keep their values.
    /// SetApiGetProfile can call this twice for one answer, once for the caller's status and once
    /// for the player's own.
    /// </summary>
    public void SetUserProfile(UserProfile profile, UserStatus? user = null)
    {
        user ??= User;
        (user.Id, user.Name, user.Sex) = (profile.UserId, profile.Name, (Gender)profile.Sex);
        user.Comment = profile.Comment;
        (user.Level, user.MarriyLevel) = (profile.Level, profile.MarriageLevel);
        (user.Exp, user.ExpNext) = (profile.Exp, profile.ExpNext);
        (user.ApMax, user.Str, user.Inte) = (profile.ActionPointsMax, profile.Strength, profile.Intelligence);
        // Only Atr is reset here; AtrBase, AtrAva, AtrObj and AtrHouse keep their values until
        // SetUserAtr or SetUserSense writes them.
        user.Atr = 0;
        (user.MarriageExp, user.MarriageExpNext) = (profile.MarriageExp, profile.MarriageExpNext);
        (user.TotalAsset, user.DivorceNum) = (profile.Assets, profile.Divorces);
        (user.CoupleIdx, user.Code) = (profile.CoupleIdx, profile.Code);
        user.BirthPublic = profile.BirthPublic ? 1 : 0;
        user.ProposeNum = (int)profile.ProposalCount;
        user.GoodNum = profile.GoodCount;
        user.Kstate = (MarriageStatus)profile.MarriageState;
        user.Status = profile.Status;
        user.LastLoginDttm = profile.LastLogin ?? DateText.None;
        // A hidden birthday comes without its year.
        user.BirthDttm = profile.Birthday + " 00:00:00";
        user.BlackListFlag = profile.BlackListed;
        user.Friend = profile.Relation;
        user.Friendship = profile.Friendship;
        user.PresentStatus = profile.MaySendPresent ? 1 : 0;
        user.SendProposeStatus = profile.SentProposalStatus;
        user.RecvProposeStatus = profile.ReceivedProposalStatus;
        user.SendProposeExpliry = profile.SentProposalExpiry ?? DateText.None;
        user.RecvProposeExpliry = profile.ReceivedProposalExpiry ?? DateText.None;
        user.AvatarGoodDttm = profile.LikedAt ?? DateText.None;
        user.LastPresentDttm = profile.PresentSentAt ?? DateText.None;
    }

    /// <summary>Without "blevel" both levels end up equal, which reads as no level-up.</summary>
    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetUserLevelUp(JsonObject data, UserStatus? user = null) =>
        SetUserLevelUp(data.Deserialize(WireContext.Wire.FarmLevelUp)!, user);

    /// <summary>
    /// Str and Inte are left alone; only their base values change here, whereas SetUserStatusUp
    /// writes both pairs.
    /// </summary>
    public void SetUserLevelUp(FarmLevelUp levelUp, UserStatus? user = null)
    {
        user ??= User;
        // Level must be set before BeforeLevel, whose fallback reads it. With a stored level of 7
        // and an answer of 8 without a previous level, both become 8; in the reverse order
        // BeforeLevel would be 7 and show a level-up.
        user.Level = levelUp.Level ?? user.Level;
        user.BeforeLevel = levelUp.LevelBefore ?? user.Level;
        user.ApBase = levelUp.BaseHp;
        user.StrBase = levelUp.BaseStrength;
        user.InteBase = levelUp.BaseIntelligence;
        user.FarmMax = levelUp.FieldMax;
        user.StatusPt = levelUp.StatusPoints;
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

    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetUserStatusUp(JsonObject data, UserStatus? user = null) =>
        SetUserStatusUp(data.Deserialize(WireContext.Wire.SkillPoints)!, user);

    public void SetUserStatusUp(SkillPoints points, UserStatus? user = null)
    {
        user ??= User;
        (user.Str, user.Inte) = (points.Strength, points.Intelligence);
        (user.StrBase, user.InteBase) = (points.BaseStrength, points.BaseIntelligence);
        user.StatusPt = points.StatusPoints;
    }

    /// <summary>
    /// Fills only the identity and the comment; a missing comment becomes the default text from
    /// AppDefine.
    /// </summary>
    public void SetBoardOwner(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        ReadIdentity(data, user);
        user.Comment = data.Text("comment", AppDefine.DefaultBbsalltation);
    }

    /// <summary>
    /// Writes the number of presents and the time of the last one. The field PresentStatus is not
    /// touched; SetUserProfile sets that.
    /// </summary>
    public void SetPresentStatus(JsonObject data, UserStatus? user = null)
    {
        user ??= User;
        user.PresentNum = data.Int("num");
        user.LastPresentDttm = data.Text("last_dttm");
    }

    /// <summary>
    /// Ids go to -1, the partner's name and the divorce time to empty text. Kstate, MarriyLevel and
    /// the marriage experience are not cleared.
    /// </summary>
    public void SetCoupleStatusClear(UserStatus? user = null)
    {
        user ??= User;
        user.CoupleIdx = user.DivorceUserId = user.PartnerUserId = MissingId;
        user.PartnerName = user.DivorceDttm = "";
        user.PartnerNeglect = 0;
    }

    private void SetPrivateUserParam(PlayerFigures figures)
    {
        (User.Id, User.Name, User.Sex) = (figures.UserId, figures.Name ?? "", (Gender)figures.Sex);
        User.Ap = figures.ActionPoints;
        User.ApMax = figures.ActionPointsMax;
        User.ApInterval = figures.ActionPointSeconds;
        (User.Level, User.MarriyLevel) = (figures.Level, figures.MarriageLevel);
        (User.Exp, User.ExpNext) = (figures.Exp, figures.ExpNext);
        User.Gold = figures.Gold;
        User.Money = figures.Money;
        User.Restriction = figures.Flags;
        // A missing couple gets -1, the same mark that SetCoupleStatusClear leaves.
        User.CoupleIdx = figures.CoupleIdx ?? MissingId;
        // A value beyond the int range, above 2,147,483,647, throws an OverflowException instead
        // of wrapping to a wrong balance.
        User.GoldChip = checked((int)figures.GoldChips);
        var counted = figures.ActionPointsCountedAt ?? DateText.None;
        // A zero time is handled like a missing one, so both reach the check below as
        // DateText.None.
        if (counted.Contains(NeverDttm))
            counted = DateText.None;
        // A time that cannot be read keeps the clock where it was, rather than counting HP from 1970.
        if (counted == "" || DateText.TryParse(counted, out _))
            User.ApUpdateDttm = DateText.ToUnixTime(DateText.Parse(counted));
        else
            DebugLog.Warning($"unreadable date : {counted}");
    }

    /// <summary>
    /// SetItems calls this only when the answer carries capacities, so the limits are replaced
    /// together or not at all.
    /// </summary>
    private static void SetUserWarehouse(WarehouseCapacities capacities, UserStatus user)
    {
        user.CropCap = capacities.Crops;
        user.ObjectCap = capacities.Objects;
        user.AvatarCap = capacities.AvatarItems;
        user.ItemCap = capacities.SupportItems;
        user.InteriorCap = capacities.InteriorItems;
        user.AnimalCap = capacities.Animals;
        user.CageCap = capacities.Cages;
        user.ProductCap = capacities.Products;
    }

    private static void ReadIdentity(JsonObject data, UserStatus user)
    {
        user.Id = data.Int("user_id");
        user.Name = data.Text("name");
        user.Sex = data.Enum<Gender>("sex");
    }

}

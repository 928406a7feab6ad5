using System.Text.Json;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Player.Couple;
using Wendra.Game.Data.Shopping;
using Wendra.Protocol;
using Wendra.Protocol.Avatars;
using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Interior;
using Wendra.Protocol.Players;
using Wendra.Protocol.Presents;
using Wendra.Protocol.Profiles;
using Wendra.Protocol.SavedItems;
using Wendra.Protocol.Shop;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player;

/// <summary>
/// Applies the sections of answers to the player's state. A status section resets each field whose key it leaves
/// out; a list of possessions that an answer does not carry stays. Where no status is given, the player's own is
/// filled.
/// </summary>
public sealed class PlayerAnswers(AppUserData player)
{
    private const int MissingId = -1;
    private const string NeverTime = "0000-00-00 00:00:00";

    private UserStatus User => player.User;

    /// <summary>Copies the player parameters that come with every answer.</summary>
    public void SetUserParam(PlayerFigures? figures)
    {
        if (figures is not null)
            SetPrivateUserParam(figures);
    }

    public void SetUserProfile(UserProfile profile, UserStatus? user = null)
    {
        user ??= User;
        (user.Id, user.Name, user.Sex) = (profile.UserId, profile.Name, (Gender)profile.Sex);
        user.Comment = profile.Comment;
        (user.Level, user.MarriageLevel) = (profile.Level, profile.MarriageLevel);
        (user.Exp, user.ExpNext) = (profile.Exp, profile.ExpNext);
        (user.ApMax, user.Strength, user.Intelligence) = (profile.ActionPointsMax, profile.Strength,
            profile.Intelligence);
        user.Sense = profile.Sense;
        (user.MarriageExp, user.MarriageExpNext) = (profile.MarriageExp, profile.MarriageExpNext);
        (user.TotalAsset, user.DivorceCount) = (profile.Assets, profile.Divorces);
        (user.CoupleIndex, user.Code) = (profile.CoupleIdx, profile.Code);
        user.BirthPublic = profile.BirthPublic ? 1 : 0;
        user.ProposeCount = (int)profile.ProposalCount;
        user.GoodCount = profile.GoodCount;
        user.Kstate = (MarriageStatus?)profile.MarriageState ?? MarriageStatus.None;
        user.Status = profile.Status;
        user.LastLoginAt = profile.LastLogin ?? DateText.None;
        // A hidden birthday comes without its year; one that does not come at all is the first of January.
        var birthday = profile.Birthday is { Length: > 0 } sent ? sent : profile.BirthPublic ? "1970-01-01" : "01-01";
        user.Birthday = birthday + " 00:00:00";
        user.IsBlackListed = profile.BlackListed;
        user.Friend = profile.Relation;
        user.Friendship = profile.Friendship;
        user.PresentStatus = profile.MaySendPresent ? 1 : 0;
        user.SendProposeStatus = profile.SentProposalStatus;
        user.RecvProposeStatus = profile.ReceivedProposalStatus;
        user.SendProposeExpiry = profile.SentProposalExpiry ?? DateText.None;
        user.RecvProposeExpiry = profile.ReceivedProposalExpiry ?? DateText.None;
        user.AvatarGoodGivenAt = profile.LikedAt ?? DateText.None;
        user.LastPresentAt = profile.PresentSentAt ?? DateText.None;
    }

    /// <summary>Without "blevel" both levels end up equal, which reads as no level-up.</summary>
    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetUserLevelUp(JsonObject data, UserStatus? user = null) =>
        SetUserLevelUp(data.Deserialize(WireContext.Wire.FarmLevelUp)!, user);

    public void SetUserLevelUp(FarmLevelUp levelUp, UserStatus? user = null)
    {
        user ??= User;
        user.Level = levelUp.Level ?? user.Level;
        user.BeforeLevel = levelUp.LevelBefore ?? user.Level;
        user.ApBase = levelUp.BaseHp;
        user.BaseStrength = levelUp.BaseStrength;
        user.BaseIntelligence = levelUp.BaseIntelligence;
        user.FarmMax = levelUp.FieldMax;
        user.StatusPt = levelUp.StatusPoints;
    }

    public void SetUserStatusUp(SkillPoints points, UserStatus? user = null)
    {
        user ??= User;
        (user.Strength, user.Intelligence) = (points.Strength, points.Intelligence);
        (user.BaseStrength, user.BaseIntelligence) = (points.BaseStrength, points.BaseIntelligence);
        user.StatusPt = points.StatusPoints;
    }

    private void SetPrivateUserParam(PlayerFigures figures)
    {
        (User.Id, User.Name, User.Sex) = (figures.UserId, figures.Name ?? "", (Gender)figures.Sex);
        User.Ap = Math.Max(0, figures.ActionPoints - User.ApOnHold);
        User.ApMax = figures.ActionPointsMax;
        User.ApInterval = figures.ActionPointSeconds;
        (User.Level, User.MarriageLevel) = (figures.Level, figures.MarriageLevel);
        (User.Exp, User.ExpNext) = (figures.Exp, figures.ExpNext);
        User.Gold = figures.Gold;
        User.Money = figures.Money;
        User.Restriction = figures.Flags;
        ReadCouple(figures.CoupleIdx ?? MissingId);
        // A divorce waits only while the couple stands: once it has parted, by either of the two or by its deadline,
        // none is pending, whichever screen read the deadline before.
        if (User.CoupleIndex == MissingId)
            (User.DivorcedAt, User.DivorceUserId) = ("", MissingId);
        User.GoldChip = checked((int)figures.GoldChips);
        var counted = figures.ActionPointsCountedAt ?? DateText.None;
        if (counted.Contains(NeverTime))
            counted = DateText.None;
        // A time that cannot be read keeps the clock where it was, rather than counting HP from 1970.
        if (counted == "" || DateText.TryParse(counted, out _))
            User.ApUpdatedAt = DateText.ToUnixTime(DateText.Parse(counted));
        else
            DebugLog.Warning($"unreadable date : {counted}");
    }

    /// <summary>Takes the capacities; which of the two names carries the support items depends on the call.</summary>
    private static void SetUserWarehouse(WarehouseCapacities capacities, UserStatus user, int supportItems)
    {
        user.CropCap = capacities.Crops;
        user.ObjectCap = capacities.Objects;
        user.AvatarCap = capacities.AvatarItems;
        user.ItemCap = supportItems;
        user.InteriorCap = capacities.InteriorItems;
        user.AnimalCap = capacities.Animals;
        user.CageCap = capacities.Cages;
        user.ProductCap = capacities.Products;
    }

    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetFarmCoupleLevelUp(FarmCouple info, JsonObject data) =>
        SetFarmCoupleLevelUp(info, data.Deserialize(WireContext.Wire.CoupleLevelUp)!);

    public void SetFarmCoupleLevelUp(FarmCouple info, CoupleLevelUp levelUp) =>
        (info.Level, info.AddFarmPt, info.NextFarmPtLevel) =
            (levelUp.Level, levelUp.AddedFarmPoints, levelUp.NextFarmPointLevel);

    /// <summary>Reads the couple and a pending divorce from the "status" of the friend list or the proposals.</summary>
    public void SetCoupleStatus(MarriageCounts status)
    {
        var user = User;
        ReadCouple(status.CoupleIdx);
        user.DivorcedAt = status.DivorceAt;
        user.DivorceUserId = status.DivorceApplicant;
        user.DivorceCount = status.Divorces;
    }

    /// <summary>The player's couple as an answer tells it, noting one that has parted since the last.</summary>
    private void ReadCouple(int couple)
    {
        if (User.CoupleIndex >= 0 && couple < 0)
            User.PartedCoupleIndex = User.CoupleIndex;
        User.CoupleIndex = couple;
    }

    /// <summary>Reads what the friend list tells of the player, where it is loaded for the friends alone.</summary>
    public void SetFriendList(FriendListAnswer answer)
    {
        if (answer.Status is { } status)
            SetFriendStatus(status);
        SetDivorce(answer.Divorce);
    }

    /// <summary>Takes the time of the latest present that waits, which the friend list tells; none leaves it.</summary>
    public void SetLatestPresent(FriendListAnswer answer)
    {
        if (answer.Present is { } latest)
            User.LastPresentAt = latest;
    }

    /// <summary>Reads the player's counts of friends and requests, the couple and a pending divorce.</summary>
    public void SetFriendStatus(MarriageCounts status)
    {
        player.FriendStatus.Read(status);
        SetCoupleStatus(status);
    }

    /// <summary>Takes the notice of a divorce; a divorce told before and not again is over.</summary>
    public void SetDivorce(DivorceNotice? notice)
    {
        var info = player.Divorce;
        info.Clear();
        if (notice is not null)
            (info.CoupleIndex, info.Compensation, info.ExSpouseName) =
                (notice.CoupleIdx, notice.Compensation, notice.ExSpouseName);
    }

    /// <summary>
    /// Takes the presents that wait in the player's gift box; no latest time means none waits. An answer without them
    /// leaves the player's count as it was.
    /// </summary>
    public void SetPresentStatus(GiftBoxTally? presents)
    {
        if (presents is not null)
            (User.PresentCount, User.LastPresentAt) = (presents.Num, presents.LatestAt ?? "");
    }

    /// <summary>Takes the player's figures and the warehouse's capacities as the own farm's page shows them.</summary>
    public void SetMyPageUser(MyPageUser figures, UserStatus? user = null)
    {
        user ??= User;
        (user.Strength, user.Intelligence, user.BaseStrength, user.BaseIntelligence) =
            (figures.Str, figures.Int, figures.BaseStr, figures.BaseInt);
        user.StatusPt = figures.StatusPoints;
        user.FarmMax = figures.FieldMax;
        SetUserWarehouse(figures, user, figures.Items);
        (user.ProposeCount, user.FriendRecvCount) = (figures.ProposalCount, figures.ReceivedRequests);
        user.FarmPt = figures.FarmPoints;
        user.Code = figures.Code;
        user.NewTopic = figures.NewTopics ?? 0;
        user.NewReply = figures.NewReplies ?? 0;
        user.RegisteredAt = figures.RegisteredAt ?? "";
    }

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
            userStatus.Birthday = DateText.Birthday(userStatus.Birthday);
        }

        if (answer.Avatar is { } avatar)
            wearAvatar.Fill(avatar);

        // The player's own couple comes with every page, so that a divorce that the spouse applied for, withdrew or
        // accepted meanwhile shows on the spouse's page.
        if (answer.Status is { } status)
            SetCoupleStatus(status);
    }

    /// <summary>Reads a user's card into the caller's records.</summary>
    public void SetApiGetContact(ContactAnswer answer, FriendUser user, InteriorContestInfo info)
    {
        if (answer.User is { } contact)
            user.ReadContact(contact);
        info.ContestId = MissingId;
        if (answer.Contest is { } contest)
            info.Read(contest);
        info.SeriousYellInfo = answer.SeriousYell ?? new();
    }

    /// <summary>Takes the banners, the flag and the share texts of the player's room afresh.</summary>
    public void SetMyRoom(MyRoomAnswer answer)
    {
        player.BannerInfoList.Clear();
        player.BannerInfoList.AddRange(answer.Banners.Select(BannerInfo.From));
        player.AcceptsSerialCodes = answer.Serial;
        player.SnsInfo.Take(answer.Share);
    }

    /// <summary>Takes the lists of the warehouse that the answer carries.</summary>
    public void SetItems(ItemsAnswer answer)
    {
        if (answer.Capacities is { } capacities)
            SetUserWarehouse(capacities, User, capacities.SupportItems);
        var masters = GameData.Masters;
        player.HaveCrop.Fill(answer.Crops, "crop", id => masters.GetMasterCropData(id).Id);
        player.HaveObject.Fill(answer.Objects, "object", id => masters.GetMasterObjectData(id).Id);
        SetHaveAvatar(answer.AvatarItems);
        player.HaveInterior.Fill(answer.InteriorItems, "interior", id => masters.GetMasterInteriorData(id).Id);
        player.Item.Fill(answer.SupportItems, "item", id => masters.GetMasterItemData(id).Id);
        player.HaveAnimal.Fill(answer.Animals, "animal", id => masters.GetMasterAnimalData(id).Id);
        player.HaveCage.Fill(answer.Cages, "cage", id => masters.GetMasterCageData(id).Id);
        player.HaveProduct.Fill(answer.Products, "product", id => masters.GetMasterProductData(id).Id);
    }

    /// <summary>Takes the wardrobe's sense, outfit and parts, and hands back the couple when it came along.</summary>
    public Spouses? SetWardrobe(WardrobeAnswer answer)
    {
        if (answer.Sense is { } sense)
            SetUserSense(sense);
        if (answer.Avatar is { } avatar)
            player.WearAvatar.Fill(avatar);
        SetHaveAvatar(answer.Items);
        return answer.Partner;
    }

    /// <summary>Takes the sense of a new outfit; the parts of the sense that it leaves out are reset.</summary>
    public void SetUserSense(Sense sense)
    {
        User.Sense = sense.Atr;
        User.AvatarSense = sense.AvatarAtr;
        User.BaseSense = User.ObjectSense = User.HouseSense = 0;
    }

    /// <summary>Appends the goods of "shop.get_product" and tells whether limited tickets have goods too.</summary>
    public bool SetApiShopGetProduct(ProductsAnswer answer, List<ShopProduct> shopItemAll)
    {
        shopItemAll.AddRange(answer.Products.Select(ShopProduct.From));
        return answer.SellsTickets;
    }

    /// <summary>Reads the answer of "house.extend_item_capacity".</summary>
    public void SetApiHouseExtendItemCapacity(ExtendWarehouseAnswer answer) =>
        player.House.WarehouseCapStep = answer.Steps ?? player.House.WarehouseCapStep;

    private void SetHaveAvatar(IEnumerable<HeldAvatarItem>? rows) =>
        player.HaveAvatar.Fill(rows, "avatar", id => GameData.Masters.GetMasterAvatarData(id).Id);

    public void SetGift(IReadOnlyList<WaitingPresent> presents)
    {
        DebugLog.Info($"set gift count : {presents.Count}");
        player.Gift.Refill(presents.Select(UserGift.From));
    }

    public void SetSavedItem(IEnumerable<SavedEntry> entries) =>
        player.SavedItem.Refill(entries.Select(UserSavedItem.From));

    /// <summary>Takes a room as its answer tells it.</summary>
    public void SetPutInterior(FurnishedRoom room)
    {
        player.InteriorVersion = room.Version;
        player.PutInterior.Refill(UserPutInterior.FromRoom(room));
    }

    /// <summary>Reads an answer's "farm". A list that it leaves out stays; a value is reset.</summary>
    public void SetFarmData(FarmSection? farm, FarmType farmType)
    {
        var land = player.Farm;
        if (farm is not null)
        {
            ReadPlacements(land.Field, farm.Lands, UserField.From);
            ReadPlacements(land.PutCrop, farm.Crops, UserPutCrop.From);
            ReadPlacements(land.PutObject, farm.Objects, UserPutObject.From);
            ReadPlacements(land.PutAnimal, farm.Animals, UserPutAnimal.From);
            ReadPlacements(land.PutCage, farm.Pens, UserPutCage.From);
            land.ScarecrowTime = farm.ScarecrowTime ?? 0;
            land.FarmFieldLevel = farm.Level;
            land.HarvestUpRate = farm.HarvestUpRate;
            land.EventHarvestUpRate = farm.EventHarvestUpRate ?? 0;
            land.EventHarvestUpExpiry = farm.EventHarvestUpExpiry ?? DateText.None;
            land.EventCostDownRate = farm.EventCostDownRate ?? 0;
            land.EventCostDownExpiry = farm.EventCostDownExpiry ?? DateText.None;
        }
        if (farmType == FarmType.Single)
            land.KeepOwnFarmBonuses();
    }

    private static void ReadPlacements<TRow, T>(List<T> list, IReadOnlyList<TRow>? rows, Func<TRow, T> read)
    {
        if (rows is not null)
            list.Refill(rows.Select(read));
    }
}

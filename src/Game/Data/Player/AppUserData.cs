using Wendra.Game.Data.Friends;
using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Player.Couple;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data.Player;

/// <summary>
/// The logged-in player's state as the server last sent it: the status, the outfit, the couple, and what the player
/// owns, with the actions applied that the server has not confirmed yet. The farm on show is <see cref="Farm"/>;
/// <see cref="Answers"/> applies the answers of calls to both.
/// </summary>
public sealed class AppUserData
{
    private const int MissingId = -1;
    private const int PlaceholderItems = 20;

    public AppUserData()
    {
        Farm = new PlayerFarm(User);
        Answers = new PlayerAnswers(this);
    }

    public UserStatus User { get; } = new();
    public UserWearAvatar WearAvatar { get; } = new();
    public PlayerFarm Farm { get; }
    public PlayerAnswers Answers { get; }

    /// <summary>The index lists by which the warehouse and the stock menus sort and filter their rows.</summary>
    public ItemIndexList ItemIndex { get; } = new();

    /// <summary>Limited gacha tickets held.</summary>
    public int Algt { get; set; }

    public LoginData LoginData { get; set; } = new();

    /// <summary>The player's own friend counters, from the "status" of the friend answers.</summary>
    public FriendStatus FriendStatus { get; } = new();

    public FarmCouple FarmCouple { get; } = new();

    /// <summary>A divorce that waits to be confirmed.</summary>
    public DivorceInfo Divorce { get; } = new();

    public List<BannerInfo> BannerInfoList { get; } = [];
    public SnsInfo SnsInfo { get; } = new();

    /// <summary>Serial codes are being accepted.</summary>
    public bool AcceptsSerialCodes { get; internal set; }

    public List<UserHaveCrop> HaveCrop { get; } = [];
    public List<UserHaveObject> HaveObject { get; } = [];
    public List<UserHaveAnimal> HaveAnimal { get; } = [];
    public List<UserHaveProduct> HaveProduct { get; } = [];
    public List<UserHaveCage> HaveCage { get; } = [];
    public List<UserHaveInterior> HaveInterior { get; } = [];

    /// <summary>Support items owned; placeholders stand here until the first item answer.</summary>
    public List<UserItem> Item { get; } =
        [.. Enumerable.Range(0, PlaceholderItems).Select(id => new UserItem { ItemId = id, Count = id + 1 })];

    public List<UserHaveAvatar> HaveAvatar { get; } = [];
    public List<UserGift> Gift { get; } = [];
    public List<UserSavedItem> SavedItem { get; } = [];
    public UserHouse House { get; } = new();

    /// <summary>The room's placements. The room editor passes working copies; without one this list is used.</summary>
    public List<UserPutInterior> PutInterior { get; } = [];

    /// <summary>The version of the room's layout, which a save sends back.</summary>
    public int InteriorVersion { get; set; }

    /// <summary>Orders possessions newest first.</summary>
    public static int CompareUpdatedAt(BaseUserHaveItem x, BaseUserHaveItem y) =>
        y.SortUnixTimeCount.CompareTo(x.SortUnixTimeCount);

    public void SetCoupleStatusClear(UserStatus? user = null)
    {
        user ??= User;
        user.CoupleIndex = user.DivorceUserId = user.PartnerUserId = MissingId;
        user.PartnerName = user.DivorcedAt = "";
        user.PartnerNeglect = 0;
    }

    /// <summary>The live record, or one with id 0 when the crop is not owned.</summary>
    public UserHaveCrop GetHaveCrop(int cropId) => HaveCrop.Owned(cropId, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each crop in stock.</summary>
    public int CropSlots => HaveCrop.Slots();

    /// <summary>Seeds, then the harvest of rank B, A and S.</summary>
    public int[] GetCropCount(int cropId) => GetHaveCrop(cropId).Counts;

    public bool HasSeeds(int cropId) => GetHaveCrop(cropId).SeedCount > 0;

    public bool HasStrengthForCrop(int cropId) => User.Strength >= GameData.Masters.GetMasterCropData(cropId).NeedStr;

    public bool SetSubCropSeed(int cropId, int subCount) =>
        HasSeeds(cropId) && GetHaveCrop(cropId).Take(CropRank.Seed, subCount);

    /// <summary>Takes harvested crops of one rank, never seeds.</summary>
    public bool SubCrop(int cropId, CropRank rank, int subCount) =>
        rank != CropRank.Seed && HaveCrop.WithId(cropId) is { } crop && crop.Take(rank, subCount);

    /// <summary>The live record, or one with id -1 when the object is not owned.</summary>
    public UserHaveObject GetHaveObject(int objectId) => HaveObject.Owned(objectId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int ObjectSlots => HaveObject.Slots();

    public bool HasObject(int objectId) => HaveObject.CountOf(objectId) > 0;

    public bool HasIntelligenceForObject(int objectId) =>
        User.Intelligence >= GameData.Masters.GetMasterObjectData(objectId).NeedInte;

    public bool SubObject(int objectId, int subCount) => HasObject(objectId) && HaveObject.Take(objectId, subCount);

    public bool AddObject(int objectId, int addCount) =>
        HaveObject.Put(objectId, addCount, inMaster: GameData.Masters.GetMasterObjectData(objectId).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed object back.</summary>
    public bool CanStoreObject(int id, int cap)
    {
        bool fits = HaveObject.HasRoomFor(id, cap);
        DebugLog.Info($"remove obj({id}) : {fits}");
        return fits;
    }

    /// <summary>Warehouse slots taken.</summary>
    public int AnimalSlots => HaveAnimal.Slots();

    public int AnimalsHeld(int id) => HaveAnimal.CountOf(id);

    public bool HasStrengthForAnimal(int animalId) =>
        User.Strength >= GameData.Masters.GetMasterAnimalData(animalId).NeedStr;

    public bool SubHaveAnimal(int animalId, int subCount) => HaveAnimal.Take(animalId, subCount);

    /// <summary>The live record, or one with id 0 when the product is not owned.</summary>
    public UserHaveProduct GetHaveProduct(int id) => HaveProduct.Owned(id, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each product in stock.</summary>
    public int ProductSlots => HaveProduct.Slots();

    /// <summary>The counts of rank B, A and S.</summary>
    public int[] GetProductCount(int id) => GetHaveProduct(id).Counts;

    /// <summary>Warehouse slots taken.</summary>
    public int CageSlots => HaveCage.Slots();

    /// <summary>
    /// The slots taken on the warehouse's shelf of a kind, in any rank, and the shelf's room; null for a kind that
    /// the warehouse does not hold.
    /// </summary>
    public Shelf? Shelf(ItemKind kind) => kind.Unranked() switch
    {
        ItemKind.Crop => new Shelf(CropSlots, User.CropCap),
        ItemKind.Object => new Shelf(ObjectSlots, User.ObjectCap),
        ItemKind.Avatar => new Shelf(AvatarSlots, User.AvatarCap),
        ItemKind.Item => new Shelf(ItemSlots, User.ItemCap),
        ItemKind.Interior => new Shelf(InteriorSlots, User.InteriorCap),
        ItemKind.ProductB => new Shelf(ProductSlots, User.ProductCap),
        ItemKind.Animal => new Shelf(AnimalSlots, User.AnimalCap),
        ItemKind.Cage => new Shelf(CageSlots, User.CageCap),
        _ => null,
    };

    public int CagesHeld(int id) => HaveCage.CountOf(id);

    public bool HasStrengthForCage(int cageId) => User.Strength >= GameData.Masters.GetMasterCageData(cageId).NeedStr;

    public bool SubHaveCage(int cageId, int subCount) => HaveCage.Take(cageId, subCount);

    public bool AddHaveCage(int cageId, int addCount) =>
        HaveCage.Put(cageId, addCount, inMaster: GameData.Masters.GetMasterCageData(cageId).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed pen back.</summary>
    public bool CanStoreCage(int cageId) => HaveCage.HasRoomFor(cageId, User.CageCap);

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserItem GetHaveItem(int itemId) => Item.Owned(itemId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int ItemSlots => Item.Slots();

    public bool HasItem(int itemId) => Item.CountOf(itemId) > 0;

    public bool SubItem(int itemId, int subCount) => HasItem(itemId) && Item.Take(itemId, subCount);

    /// <summary>The live record, or one with id -1 when the part is not owned.</summary>
    public UserHaveAvatar GetHaveAvatar(int avatarId) => HaveAvatar.Owned(avatarId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int AvatarSlots => HaveAvatar.Slots();

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserHaveInterior GetHaveInterior(int interiorId, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).Owned(interiorId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int InteriorSlots => HaveInterior.Slots();

    public bool HasInterior(int id, List<UserHaveInterior>? have = null) => GetHaveInterior(id, have).Count > 0;

    public bool SubInteriorItem(int id, int subCount, List<UserHaveInterior>? have = null) =>
        HasInterior(id, have) && (have ?? HaveInterior).Take(id, subCount);

    public bool AddInteriorItem(int id, int addCount, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).Put(id, addCount, inMaster: GameData.Masters.GetMasterInteriorData(id).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed item back.</summary>
    public bool CanStoreInterior(int id, int cap, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).HasRoomFor(id, cap);

    /// <summary>The placements of one category, live; an item that the master table lacks counts as None.</summary>
    public List<UserPutInterior> GetPutInteriorCategoryList(InteriorCategory kind, List<UserPutInterior>? put = null) =>
        (put ?? PutInterior).FindAll(item => GameData.Masters.GetMasterInteriorData(item.InteriorId).Category == kind);

    /// <summary>The last placement of the category on that cell, or one with item id -1.</summary>
    public UserPutInterior GetPutInteriorCategoryFieldId(
        int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null) =>
        GetPutInteriorCategoryList(kind, put).FindLast(item => item.FieldId == fieldId) ?? new UserPutInterior();

    /// <summary>The cells on which none of the placements starts.</summary>
    public List<int> GetPutInteriorFieldIds(int cellCount, List<UserPutInterior> put) =>
        [.. Enumerable.Range(0, Math.Max(0, cellCount)).Where(cell => put.At(cell) is null)];

    /// <summary>Every cell that the category's placements cover.</summary>
    public List<int> GetPutInstallSizeFieldId(InteriorCategory kind, List<UserPutInterior>? put = null) =>
    [
        .. GetPutInteriorCategoryList(kind, put).SelectMany(item =>
            Enumerable.Range(item.FieldId, Math.Max(0, GameData.Masters.GetMasterInteriorData(item.InteriorId).SizeX))),
    ];

    /// <summary>Places an item for the player; neither the cell nor the stock is checked.</summary>
    public void SetPutInstallInterior(int itemId, int fieldId, List<UserPutInterior>? put = null)
    {
        if (GameData.Masters.GetMasterInteriorData(itemId).Id != MissingId)
            (put ?? PutInterior).Add(new UserPutInterior(itemId) { FieldId = fieldId, OwnerId = User.Id });
    }

    /// <summary>Removes the first placement of the category on that cell.</summary>
    public void SetPutRemoveInterior(int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null)
    {
        if (GetPutInteriorCategoryList(kind, put).At(fieldId) is { } item)
            (put ?? PutInterior).Remove(item);
    }
}

/// <summary>A shelf of the warehouse: the slots taken on it, in any rank, and its room.</summary>
public readonly record struct Shelf(int Used, int Capacity);

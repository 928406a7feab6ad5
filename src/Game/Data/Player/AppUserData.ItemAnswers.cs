using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Avatars;
using Wendra.Protocol.Players;
using Wendra.Protocol.Shop;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player;

// The answers that list what the player owns. Each carries only the lists that were asked for; the others stay.
public sealed partial class AppUserData
{
    /// <summary>Takes the lists of the warehouse that the answer carries.</summary>
    public void SetItems(ItemsAnswer answer)
    {
        if (answer.Capacities is { } capacities)
            SetUserWarehouse(capacities, User);
        HaveCrop.Fill(answer.Crops, "crop", id => GameData.Masters.GetMasterCropData(id).id);
        HaveObject.Fill(answer.Objects, "object", id => GameData.Masters.GetMasterObjectData(id).Id);
        SetHaveAvatar(answer.AvatarItems);
        HaveInterior.Fill(answer.InteriorItems, "interior", id => GameData.Masters.GetMasterInteriorData(id).Id);
        Item.Fill(answer.SupportItems, "item", id => GameData.Masters.GetMasterItemData(id).Id);
        HaveAnimal.Fill(answer.Animals, "animal", id => GameData.Masters.GetMasterAnimalData(id).Id);
        HaveCage.Fill(answer.Cages, "cage", id => GameData.Masters.GetMasterCageData(id).Id);
        HaveProduct.Fill(answer.Products, "product", id => GameData.Masters.GetMasterProductData(id).Id);
    }

    /// <summary>Takes the wardrobe's sense, outfit and parts, and hands back the couple when it came along.</summary>
    public Spouses? SetWardrobe(WardrobeAnswer answer)
    {
        if (answer.Sense is { } sense)
            SetUserSense(sense);
        if (answer.Avatar is { } avatar)
            WearAvatar.Fill(avatar);
        SetHaveAvatar(answer.Items);
        return answer.Partner;
    }

    /// <summary>Takes the sense of a new outfit; the parts of the sense that it leaves out are reset.</summary>
    public void SetUserSense(Sense sense)
    {
        User.Atr = sense.Atr;
        User.AtrAva = sense.AvatarAtr;
        User.AtrBase = User.AtrObj = User.AtrHouse = 0;
    }

    /// <summary>Appends the goods of "shop.get_product" and tells whether limited tickets have goods too.</summary>
    public bool SetApiShopGetProduct(ProductsAnswer answer, List<ShopProduct> shopItemAll)
    {
        shopItemAll.AddRange(answer.Products.Select(ShopProduct.From));
        return answer.SellsTickets;
    }

    /// <summary>Reads the answer of "house.extend_item_capacity".</summary>
    public void SetApiHouseExtendItemCapacity(ExtendWarehouseAnswer answer) =>
        House.WarehouseCapStep = answer.Steps ?? House.WarehouseCapStep;

    private void SetHaveAvatar(IEnumerable<HeldAvatarItem>? rows) =>
        HaveAvatar.Fill(rows, "avatar", id => GameData.Masters.GetMasterAvatarData(id).Id);
}

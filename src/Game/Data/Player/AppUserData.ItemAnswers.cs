using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Players;
using Wendra.Protocol.Shop;

namespace Wendra.Game.Data.Player;

// The answers that list what the player owns. Each carries only the lists that were asked for; the others stay.
public sealed partial class AppUserData
{
    /// <summary>Reads the answer of "user.get_item".</summary>
    public void SetApiGetItem(string text) => SetApiGetItemCore(AnswerReader.Parse(text));

    public void SetApiGetItemCore(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            SetUserWarehouse(user, User, itemCapKey: "support_item_cap");
        HaveCrop.Read(answer["crop"], "crop_id", "crop", id => GameData.GetMasterCropData(id).id);
        HaveObject.Read(answer["object"], "object_id", "object", id => GameData.GetMasterObjectData(id).Id);
        SetHaveAvatar(answer["avatar_item"]);
        HaveInterior.Read(
            answer["interior_item"], "interior_item_id", "interior", id => GameData.GetMasterInteriorData(id).Id);
        Item.Read(answer["support_item"], "support_item_id", "item", id => GameData.GetMasterItemData(id).Id);
        HaveAnimal.Read(answer["animal"], "animal_id", "animal", id => GameData.GetMasterAnimalData(id).Id);
        HaveCage.Read(answer["cage"], "cage_id", "cage", id => GameData.GetMasterCageData(id).Id);
        HaveProduct.Read(answer["product"], "product_id", "product", id => GameData.GetMasterProductData(id).Id);
    }

    /// <summary>Reads the answer of "avatar.get_status" and hands back its "partner_data".</summary>
    public JsonObject? SetApiAvatarGetStatus(string text) => SetApiAvatarGetStatusCore(AnswerReader.Parse(text));

    public JsonObject? SetApiAvatarGetStatusCore(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            SetUserAtr(user);
        if (answer.Section("avatar") is { } avatar)
            SetWearAvatar(avatar);
        SetHaveAvatar(answer["item"]);
        return answer.Section("partner_data");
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

    private void SetHaveAvatar(JsonNode? rows) =>
        HaveAvatar.Read(rows, "avatar_item_id", "avatar", id => GameData.GetMasterAvatarData(id).Id);
}

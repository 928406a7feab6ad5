using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Shop;

namespace Wendra.Game.Data.Player;

// The answers that list what the player owns. Each carries only the lists that were asked for; the others stay.
public sealed partial class AppUserData
{
    /// <summary>Reads the answer of "user.get_item".</summary>
    public void setApi_get_item(string text) => setApi_get_item(AnswerReader.Parse(text));

    public void setApi_get_item(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            _setUserWarehouse(user, m_user, itemCapKey: "support_item_cap");
        m_haveCrop.Read(answer["crop"], "crop_id", "crop", id => GameData.getMasterCropData(id).id);
        m_haveObject.Read(answer["object"], "object_id", "object", id => GameData.getMasterObjectData(id).id);
        _setHaveAvatar(answer["avatar_item"]);
        m_haveInterior.Read(
            answer["interior_item"], "interior_item_id", "interior", id => GameData.getMasterInteriorData(id).id);
        m_item.Read(answer["support_item"], "support_item_id", "item", id => GameData.getMasterItemData(id).id);
        m_have_animal.Read(answer["animal"], "animal_id", "animal", id => GameData.GetMasterAnimalData(id).id);
        m_have_cage.Read(answer["cage"], "cage_id", "cage", id => GameData.GetMasterCageData(id).id);
        m_have_product.Read(answer["product"], "product_id", "product", id => GameData.GetMasterProductData(id).id);
    }

    /// <summary>Reads the answer of "avatar.get_status" and hands back its "partner_data".</summary>
    public JsonObject? setApi_avatar_get_status(string text) => setApi_avatar_get_status(AnswerReader.Parse(text));

    public JsonObject? setApi_avatar_get_status(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            setUserAtr(user);
        if (answer.Section("avatar") is { } avatar)
            setWearAvatar(avatar);
        _setHaveAvatar(answer["item"]);
        return answer.Section("partner_data");
    }

    /// <summary>Appends the goods of "shop.get_product" and tells whether limited tickets have goods too.</summary>
    public bool setApi_shop_get_product(ProductsAnswer answer, List<ShopProduct> shopItemAll)
    {
        shopItemAll.AddRange(answer.Products.Select(ShopProduct.From));
        return answer.SellsTickets;
    }

    /// <summary>Reads the answer of "house.extend_item_capacity".</summary>
    public void setApi_house_extend_item_capacity(string text) =>
        m_house.warehouseCapStep = AnswerReader.Parse(text).Int("ex_cap_step", m_house.warehouseCapStep);

    private void _setHaveAvatar(JsonNode? rows) =>
        m_haveAvatar.Read(rows, "avatar_item_id", "avatar", id => GameData.getMasterAvatarData(id).id);
}

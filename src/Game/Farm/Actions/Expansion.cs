using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Hud.Windows;

namespace Wendra.Game.Farm.Actions;

/// <summary>The three expansions that diamonds buy: what their windows say, and their requests.</summary>
internal static class Expansion
{
    private const int NotForSale = -1;

    /// <summary>The window makes its own checks. Only a purchase at the house ends in a toast.</summary>
    public static void OfferWarehouse(FarmCollider cell)
    {
        var farm = cell.parentFarm;
        farm.MakeWayForMenu();
        OfferWarehouse(farm, withToast: cell is HouseObject, farm.LeaveCell);
    }

    /// <summary>A purchase reloads the farm; what follows a refusal of the offer is the caller's to say.</summary>
    public static void OfferWarehouse(MainFarmBase farm, bool withToast, Action declined)
    {
        farm.addWarehouseWnd.Disp(
            Destinations.GoldShop, () => Buy(farm, "house.extend_item_capacity", [], getRequestAddWarehouse), declined);

        void getRequestAddWarehouse(JsonObject answer)
        {
            UserData.setApi_house_extend_item_capacity(answer.ToJsonString());
            Reload(farm, withToast ? "倉庫を拡張しました" : null);
        }
    }

    public static void OfferFields(FarmCollider house)
    {
        var farm = house.parentFarm;
        farm.MakeWayForMenu();
        var offer = FieldOffer(() => Buy(farm, "house.extend_farm_field", [], getRequestAddField));
        farm.addFieldWnd.Disp(offer, farm.LeaveCell);

        void getRequestAddField(JsonObject answer)
        {
            DebugLog.Info("RequestAddField ok");
            UserData.m_house.fieldCapStep = answer.Int("ex_field_step", UserData.m_house.fieldCapStep);
            Reload(farm, "畑を増やしました");
        }
    }

    public static void OfferLand(FarmCollider house)
    {
        var farm = house.parentFarm;
        farm.MakeWayForMenu();
        var offer = LandOffer(
            farm.Page.farmFieldLevelPrice,
            () => Buy(farm, "farm.levelup", new() { ["purchase"] = 1 }, getRequestAddFieldLevel));
        farm.addFieldLevelWnd.Disp(offer, farm.LeaveCell);

        void getRequestAddFieldLevel(JsonObject answer)
        {
            DebugLog.Info("RequestAddFieldLevel ok");
            UserData.setFarmData(answer, GameData.m_selectFarmType);
            farm.CelebrateLargerLand();
        }
    }

    private static ExpansionOffer FieldOffer(Action buy)
    {
        if (Player.farmMax >= AppDefine.PLAYER_MAX_FIELD)
            return ExpansionOffer.Maximum("畑の数が最大のため\nこれ以上増やすことは\nできません");
        var price = $"増やすには\n{AppDefine.ADD_FIELD_GOLD}ダイヤ 必要です";
        if (Player.gold < AppDefine.ADD_FIELD_GOLD)
            return ExpansionOffer.Short(price, Destinations.GoldShop);
        var level = AppDefine.ADD_FIELD_LEVEL_INTERVAL * (UserData.m_house.fieldCapStep + 1);
        var question = Player.level < level ? $"増やすには\n牧場レベルが{level}以上必要です" : "畑を増やしますか？";
        return new(price, question, buy);
    }

    private static ExpansionOffer LandOffer(int price, Action buy)
    {
        var (level, most) = (UserData.m_farmFieldLevel + 1, AppDefine.FARM_OWN_FIELD_LEVEL_MAX);
        var size = $"(現在{level}段階        \n/最大{most}段階)";
        if (CommonFunc.checkRestriction(Player.restriction, (int)RestrictionKind.FarmBuy))
        {
            var needed = AppDefine.ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE;
            return new(size, $"拡張するにはチュートリアルを\n終わらせかつ\n牧場レベルが{needed}以上必要です", Yes: null);
        }

        if (price == NotForSale || level >= most)
            return ExpansionOffer.Maximum("牧場拡張が最大のため\nこれ以上拡張することは\nできません");
        return Player.gold < price
            ? ExpansionOffer.Short(size, Destinations.GoldShop, $"{price}ダイヤで拡張できます\n{ExpansionOffer.BuyDiamonds}")
            : new(size, $"{price}ダイヤで拡張できます\n牧場拡張しますか？", buy);
    }

    /// <summary>The diamonds spent arrive with the answer. After a refusal the farm is loaded afresh.</summary>
    private static void Buy(MainFarmBase farm, string api, Dictionary<string, object> fields, Action<JsonObject> bought)
    {
        Api.Call(api, fields, Succeeded, afterError: Failed);

        void Succeeded(JsonObject answer)
        {
            Shell.loadAndServerObjActive(false);
            Leave();
            bought(answer);
        }

        void Failed()
        {
            Leave();
            CommonFunc.changeScene(SceneName.MainFarm);
        }

        void Leave()
        {
            farm.addWarehouseWnd.Hide();
            farm.addFieldWnd.Hide();
            farm.addFieldLevelWnd.Hide();
            farm.LeaveCell();
        }
    }

    private static void Reload(MainFarmBase farm, string? toast)
    {
        farm.ChangeBasePhase();
        if (toast is not null)
            Shell.RiseMessagePop(toast);
    }
}

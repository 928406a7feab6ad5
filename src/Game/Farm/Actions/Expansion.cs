/*
 * Opens the window for one of three purchases and carries a purchase through to its answer. An
 * offer made from a cell clears the screen, then gives its window two ways out: LeaveCell when the
 * player declines, and Buy when they accept. Buy sends the request and ends in Bought, which
 * closes the windows and gives the farm back before the handler reads the answer, or in Failed,
 * which loads the scene again. FieldOffer and LandOffer work out from the player's state what
 * their windows say.
 */
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Players;

namespace Wendra.Game.Farm.Actions;

/// <summary>The three expansions that diamonds buy: what their windows say, and their requests.</summary>
internal static class Expansion
{
    /// <summary>
    /// As a price, it means that the land cannot be enlarged. LandOffer must test for it before it
    /// compares diamonds, as a balance of zero would already pass for enough against -1.
    /// </summary>
    private const int NotForSale = -1;

    /// <summary>The window makes its own checks. Only a purchase at the house ends in a toast.</summary>
    public static void OfferWarehouse(FarmCollider cell)
    {
        var farm = cell.ParentFarm;
        farm.MakeWayForMenu();
        OfferWarehouse(farm, withToast: cell is HouseObject, farm.LeaveCell);
    }

    /// <summary>
    /// What follows a refusal of the offer is the caller's to say; a purchase reloads the farm, unless the caller has
    /// the farm go on in its own way.
    /// </summary>
    public static void OfferWarehouse(MainFarmBase farm, bool withToast, Action declined, Action? goOn = null)
    {
        farm.WarehouseExpansionWindow.Show(
            Destinations.GoldShop, () => Buy(farm, Calls.ExtendWarehouse, new(), OnExtendWarehouse), declined);

        void OnExtendWarehouse(ExtendWarehouseAnswer answer)
        {
            // Stored before the farm goes on, so that the reload or goOn already finds the new
            // capacity.
            UserData.Answers.SetApiHouseExtendItemCapacity(answer);
            (goOn ?? farm.ChangeBasePhase)();
            if (withToast)
                Shell.RiseMessagePopup("倉庫を拡張しました");
        }
    }

    public static void OfferFields(FarmCollider house)
    {
        var farm = house.ParentFarm;
        farm.MakeWayForMenu();
        var offer = FieldOffer(() => Buy(farm, Calls.ExtendFields, new(), OnExtendFields));
        farm.FieldExpansionWindow.Show(offer, farm.LeaveCell);

        void OnExtendFields(ExtendFieldsAnswer answer)
        {
            DebugLog.Info("RequestAddField ok");
            // An answer without steps leaves the count as it was. FieldOffer derives the next
            // required level from this number.
            UserData.House.FieldCapStep = answer.Steps ?? UserData.House.FieldCapStep;
            Reload(farm, "畑を増やしました");
        }
    }

    public static void OfferLand(FarmCollider house)
    {
        var farm = house.ParentFarm;
        farm.MakeWayForMenu();
        var offer = LandOffer(
            farm.Page.FarmFieldLevelPrice,
            () => Buy(farm, Calls.FarmEnlarge, new(Purchase: true), OnFarmChanged));
        farm.FieldLevelExpansionWindow.Show(offer, farm.LeaveCell);

        void OnFarmChanged(FarmChangedAnswer answer)
        {
            DebugLog.Info("RequestAddFieldLevel ok");
            // The celebration takes the place of the reload and toast that new fields get, so the
            // new farm data has to be in place before it starts.
            UserData.Answers.SetFarmData(answer.Farm, GameData.Navigation.SelectFarmType);
            farm.CelebrateLargerLand();
        }
    }

    private static ExpansionOffer FieldOffer(Action buy)
    {
        if (Player.FarmMax >= ServerRules.PlayerMaxField)
            return ExpansionOffer.Maximum("畑の数が最大のため\nこれ以上増やすことは\nできません");
        var price = $"増やすには\n{ServerRules.AddFieldGold}ダイヤ 必要です";
        // A balance equal to the price is enough. Below it, the offer leads to the shop and is not
        // given the buy action.
        if (Player.Gold < ServerRules.AddFieldGold)
            return ExpansionOffer.Short(price, Destinations.GoldShop);
        // The required level rises by one interval with each step bought: with an interval of 5
        // and 2 steps, it is 5 * (2 + 1) = 15.
        var level = ServerRules.AddFieldLevelInterval * (UserData.House.FieldCapStep + 1);
        var question = Player.Level < level ? $"増やすには\n牧場レベルが{level}以上必要です" : "畑を増やしますか？";
        return new(price, question, buy);
    }

    private static ExpansionOffer LandOffer(int price, Action buy)
    {
        // The stored level counts from zero and the shown one from one. With a maximum of 5, a
        // stored 4 shows as 5 and already counts as the largest land.
        var (level, most) = (UserData.Farm.FarmFieldLevel + 1, ServerRules.FarmOwnFieldLevelMax);
        var size = $"(現在{level}段階        \n/最大{most}段階)";
        // Tested first, so that a restricted player reads the requirement whatever the price or
        // the land's level. With Yes null, the offer holds no way to buy.
        if (SceneChanges.CheckRestriction(Player.Restriction, (int)RestrictionKind.FarmBuy))
        {
            var needed = ServerRules.AddFarmRequiredUserLevelForLevelupPurchase;
            return new(size, $"拡張するにはチュートリアルを\n終わらせかつ\n牧場レベルが{needed}以上必要です", Yes: null);
        }

        if (price == NotForSale || level >= most)
            return ExpansionOffer.Maximum("牧場拡張が最大のため\nこれ以上拡張することは\nできません");
        return Player.Gold < price
            ? ExpansionOffer.Short(size, Destinations.GoldShop, $"{price}ダイヤで拡張できます\n{ExpansionOffer.BuyDiamonds}")
            : new(size, $"{price}ダイヤで拡張できます\n牧場拡張しますか？", buy);
    }

    /// <summary>The diamonds spent arrive with the answer. After a refusal the farm is loaded afresh.</summary>
    private static void Buy<TRequest, TAnswer>(
        MainFarmBase farm, Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> bought)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Api.Call(call, request, answer => Bought(farm, () => bought(answer)), afterError: () => Failed(farm));

    private static void Bought(MainFarmBase farm, Action read)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        // Leave comes before the handler, as LeaveCell resets menus, clocks and the indicator and
        // would otherwise do so on top of the phase change or celebration that the handler starts.
        Leave(farm);
        read();
    }

    private static void Failed(MainFarmBase farm)
    {
        Leave(farm);
        SceneChanges.ChangeScene(SceneName.MainFarm);
    }

    private static void Leave(MainFarmBase farm)
    {
        // All three windows are hidden because Buy is not told which of them made the offer.
        farm.WarehouseExpansionWindow.Hide();
        farm.FieldExpansionWindow.Hide();
        farm.FieldLevelExpansionWindow.Hide();
        farm.LeaveCell();
    }

    private static void Reload(MainFarmBase farm, string toast)
    {
        farm.ChangeBasePhase();
        Shell.RiseMessagePopup(toast);
    }
}

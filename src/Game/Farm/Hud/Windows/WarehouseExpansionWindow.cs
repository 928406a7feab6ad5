namespace Wendra.Game.Farm.Hud.Windows;

/// <summary>Sells more room for every kind of stock. It works out the offer itself, as many screens open it.</summary>
public sealed class WarehouseExpansionWindow : ExpansionWindow
{
    private const float PopupBackgroundScale = 0.8f;
    private const float ItemPedScale = 0.6f;

    protected override string Benefit =>
        "ごはん、オブジェクト、\nインテリア、アバターアイテム、\nどうぶつ、どうぶつの庭、\nせいひんの\n"
        + $"倉庫最大値が{ServerRules.AddWarehouseCount}増えます。";

    protected override TextLine[] Lines => [new(0.78, 52), new(0.51, 50), new(0.36, 50)];

    /// <summary>Offers the next step, or the way to the diamond shop when the player is short.</summary>
    public void Show(Action shopCallback, Action yesCallback, Action noCallback)
    {
        var step = UserData.House.WarehouseCapStep;
        var price = $"\n<color=#ff0000>{ServerRules.AddWarehouseGold}ダイヤ 必要です</color>";
        var level = (step + 1) * ServerRules.AddWarehouseLevelInterval;
        var question = Player.Level < level ? $"拡張するには\n牧場レベルが{level}以上必要です" : "拡張しますか？";

        if (step >= ServerRules.HouseExtendItemCapacityMaxStep)
            Show(ExpansionOffer.Maximum("拡張回数が最大のため\nこれ以上拡張することは\nできません"), noCallback);
        else if (Player.Gold < ServerRules.AddWarehouseGold)
            Show(ExpansionOffer.Short(price, shopCallback), noCallback);
        else
            Show(new ExpansionOffer(price, question, yesCallback), noCallback);
    }

    protected override void AddTitle(GuiView view, Place at)
    {
        var pedestal = ScreenLayout.ScreenSize * new Vector2(0.5f, 0.2f) * ItemPedScale;
        view.Frame("b_parts000", pedestal, (0.5, 0.79), scale: ItemPedScale);
        view.Picture("b_parts022", at, scale: PopupBackgroundScale);
    }

    protected override void AddCards(GuiView view, bool isMax) =>
        view.Picture(isMax ? "offer_full" : "offer_room", (0.5, 0.787), Anchor.UpperCenter);
}

using Wendra.Game.Farm.Actions;

namespace Wendra.Game.Farm.Cells;

/// <summary>One of the nine cells of the house, whose menu sells more fields, more land and more warehouse.</summary>
public sealed class HouseObject : FarmCollider
{
    public HouseObject(MainFarmBase farm, int fieldId) : base(farm, fieldId) => baseFieldId = FirstFieldId;

    /// <summary>The house's front cell, which carries its picture.</summary>
    public static int FirstFieldId => GameData.getNowFarm().Count;

    private bool IsAtHome => GameData.m_selectFarmType switch
    {
        FarmType.Couple => IsPlayersFarm
            && parentFarm.Page.farmOwnerList.Find(owner => owner.userId == Player.id) is { part: not PartEnum.None },
        FarmType.Resort or FarmType.Friend => false,
        _ => true,
    };

    public void OnWarehouseBtn() => Offer(Expansion.OfferWarehouse);

    public void OnFieldBtn() => Offer(Expansion.OfferFields);

    public void OnFieldLevelBtn() => Offer(Expansion.OfferLand);

    protected override void Tap()
    {
        if (parentFarm.Action.inActionClass != FarmObject.ClassId.NONE || !IsAtHome)
            return;
        SoundPlayer.playSE("tap");
        parentFarm.farmActionView.houseMenuUp(this);
        parentFarm.DisableMainGUI();
        parentFarm.ShowCursor(baseFieldId);
        DebugLog.Info($"OnTapped : {baseFieldId} / {fieldId}");
        parentFarm.Markers.troutLevelUpAnimationClear();
    }

    private void Offer(Action<FarmCollider> offer)
    {
        SoundPlayer.playSE("tap");
        offer(this);
    }
}

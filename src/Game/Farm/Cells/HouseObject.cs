/*
 * Opens the house menu on a tap and passes its three buttons on to Expansion, each through Offer,
 * which plays the sound and hands over this cell. The menu opens only when no action runs and the
 * player counts as at home.
 */
using Wendra.Game.Farm.Actions;

namespace Wendra.Game.Farm.Cells;

/// <summary>One of the nine cells of the house, whose menu sells more fields, more land and more warehouse.</summary>
public sealed class HouseObject : FarmCollider
{
    /// <summary>
    /// The house is numbered from just past the field table: with 400 fields its front cell is 400,
    /// and a tap on any house cell puts the cursor there.
    /// </summary>
    public HouseObject(MainFarmBase farm, int fieldId) : base(farm, fieldId) => BaseFieldId = FirstFieldId;

    /// <summary>The house's front cell, which carries its picture.</summary>
    public static int FirstFieldId => GameData.CurrentFarmFields.Count;

    /// <summary>
    /// On a couple's farm, a player without an entry in the owner list fails the pattern, just like
    /// one whose part is None.
    /// </summary>
    private bool IsAtHome => GameData.Navigation.SelectFarmType switch
    {
        FarmType.Couple => IsPlayersFarm
            && ParentFarm.Page.FarmOwnerList.Find(owner => owner.UserId == Player.Id) is { Part: not CoupleRole.None },
        FarmType.Resort or FarmType.Friend => false,
        _ => true,
    };

    public void OnWarehouseButton() => Offer(Expansion.OfferWarehouse);

    public void OnFieldButton() => Offer(Expansion.OfferFields);

    public void OnFieldLevelButton() => Offer(Expansion.OfferLand);

    protected override void Tap()
    {
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.None || !IsAtHome)
            return;
        SoundPlayer.PlaySE("tap");
        ParentFarm.FarmActionView.HouseMenuUp(this);
        ParentFarm.DisableMainGui();
        ParentFarm.ShowCursor(BaseFieldId);
        DebugLog.Info($"OnTapped : {BaseFieldId} / {FieldId}");
        ParentFarm.Markers.LevelUpAnimationClear();
    }

    private void Offer(Action<FarmCollider> offer)
    {
        SoundPlayer.PlaySE("tap");
        offer(this);
    }
}

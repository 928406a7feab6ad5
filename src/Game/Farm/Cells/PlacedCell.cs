using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of an object or of a pen's fence. It opens the thing's menu and does the edit modes.</summary>
public abstract class PlacedCell : FarmCollider
{
    protected PlacedCell(MainFarmBase farm, int fieldId, AreaPlacement thing, int id) : base(farm, fieldId) =>
        (baseFieldId, targetId) = (thing.fieldId, id);

    public enum ActionNo { MOVE = 10, REMOVE = 15, SETUP = 20, REVERSE = 25, REMOVE_ALL = 30 }

    public abstract PlacementKind Kind { get; }

    /// <summary>Whether on this kind of farm each partner may edit only what they placed.</summary>
    protected abstract bool IsSharedFarm { get; }

    private AreaPlacement? Thing => Kind.At(baseFieldId);

    private Rule[] OwnThing =>
    [
        Rule.Error(Thing is null, Kind.Texts.Missing),
        Rule.Error(Thing is { } thing && !PlacementKind.IsPlayers(thing), PlacementTexts.NotYours),
    ];

    public void OnSetupBtn() => Begin(ActionNo.SETUP, Rule.Error(Kind.Stock(targetId) < 1, "所持していません"));

    public void OnReversBtn() => Begin(ActionNo.REVERSE, OwnThing);

    public void OnMoveBtn()
    {
        if (!Rule.Hold(parentFarm, OwnThing) || Thing is not { } thing)
            return;
        Kind.Begin(parentFarm, ActionNo.MOVE, targetId);
        Kind.Pick(parentFarm, thing);
    }

    public void OnRemoveBtn()
    {
        var hasAnimals = Thing is { } thing && Kind.HoldsAnimals(parentFarm, thing);
        if (Rule.Hold(parentFarm, [.. OwnThing, Rule.Error(hasAnimals, "どうぶつがいます")])
            && !Begin(ActionNo.REMOVE, Rule.Error(!Kind.HasRoomFor(targetId), Kind.Texts.WarehouseFull)))
            Expansion.OfferWarehouse(this);
    }

    public void OnRemoveAllBtn()
    {
        Begin(ActionNo.REMOVE_ALL);
        parentFarm.HideCursor();
        Kind.RemoveAll(parentFarm);
    }

    public override void OnBackBtn()
    {
        if (Rule.Hold(parentFarm, Rule.Unfit(Thing is { } thing && !FarmObject.Fits(thing), "この場所に設置することはできません")))
            base.OnBackBtn();
    }

    protected override void Tap()
    {
        if (Thing is not { } thing)
            return;
        if (parentFarm.Action.inActionClass == FarmObject.ClassId.NONE)
        {
            _actionNormal(thing);
            return;
        }

        if (!MayEditNow())
            return;
        switch ((ActionNo)parentFarm.Action.actionNo)
        {
            case ActionNo.REVERSE:
                Kind.TryReverse(parentFarm, thing);
                break;
            case ActionNo.REMOVE:
                TakeBack();
                break;
            case ActionNo.MOVE when fieldId == baseFieldId:
                Kind.TryPick(parentFarm, thing);
                break;
            case ActionNo.MOVE:
                MoveHere();
                break;
        }
    }

    protected virtual void MoveHere() => Kind.TryMove(this);

    /// <summary>Whether an edit mode of this kind runs and the thing is the player's to edit.</summary>
    protected bool MayEditNow() => parentFarm.Action.inActionClass == Kind.ClassId && _checkUserFarmAction();

    protected void TakeBack()
    {
        if (!Kind.TryRemove(parentFarm, baseFieldId))
            return;
        SoundPlayer.playSE("object");
        parentFarm.HideCursor();
        parentFarm.Action.actionCount++;
        parentFarm.Explain(Kind.WithStock(Kind.Texts.Remove, targetId));
    }

    private bool Begin(ActionNo mode, params Rule[] rules)
    {
        if (!Rule.Hold(parentFarm, rules))
            return false;
        SoundPlayer.playSE("tap");
        Kind.Begin(parentFarm, mode, targetId);
        return true;
    }

    private void _actionNormal(AreaPlacement thing)
    {
        parentFarm.Action.PreAction();
        SoundPlayer.playSE("tap");
        parentFarm.Action.SetSelectId(targetId);
        parentFarm.farmActionView.PlacedMenuUp(this, otherFlag: !_checkUserFarmAction());
        FarmObject._setGridView(parentFarm, thing, fits: true);
    }

    /// <summary>Says so when the thing is the partner's.</summary>
    private bool _checkUserFarmAction()
    {
        if (!IsSharedFarm)
            return GameData.m_selectFarmType != FarmType.Friend;
        if (!IsPlayersFarm || Thing is not { } thing)
            return false;
        if (PlacementKind.IsPlayers(thing))
            return true;
        Shell.RiseMessagePop($"これは{parentFarm.Page.SpouseName}{Kind.Texts.PlacedBy}");
        return false;
    }
}

/*
 * Turns taps on a placed thing into menu choices and edits, while the work that differs between
 * objects and pens is left to Kind. With no action running, a tap opens the menu; its buttons
 * check their rules and start a mode, and later taps are carried out by that mode. The thing is
 * looked up by BaseFieldId at each use, so it can be null once it has been removed or moved.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of an object or of a pen's fence. It opens the thing's menu and does the edit modes.</summary>
public abstract class PlacedCell : FarmCollider
{
    protected PlacedCell(MainFarmBase farm, int fieldId, AreaPlacement thing, int id) : base(farm, fieldId) =>
        (BaseFieldId, TargetId) = (thing.FieldId, id);

    /// <summary>
    /// Action.ActionNo holds these as a plain int that other kinds of cell use for their own
    /// numbers, so InActionClass must be compared before the value is read as one of these.
    /// </summary>
    public enum ActionNo { Move = 10, Remove = 15, Setup = 20, Reverse = 25, RemoveAll = 30 }

    public abstract PlacementKind Kind { get; }

    /// <summary>Whether on this kind of farm each partner may edit only what they placed.</summary>
    protected abstract bool IsSharedFarm { get; }

    private AreaPlacement? Thing => Kind.At(BaseFieldId);

    /// <summary>
    /// When the thing is gone only the first rule is broken, since the pattern in the second does
    /// not match null.
    /// </summary>
    private Rule[] OwnThing =>
    [
        Rule.Error(Thing is null, Kind.Texts.Missing),
        Rule.Error(Thing is { } thing && !PlacementKind.IsPlayers(thing), PlacementTexts.NotYours),
    ];

    public void OnSetupButton() => Begin(ActionNo.Setup, Rule.Error(Kind.Stock(TargetId) < 1, "所持していません"));

    public void OnReverseButton() => Begin(ActionNo.Reverse, OwnThing);

    public void OnMoveButton()
    {
        if (!Rule.Hold(ParentFarm, OwnThing) || Thing is not { } thing)
            return;
        Kind.Begin(ParentFarm, ActionNo.Move, TargetId);
        Kind.Pick(ParentFarm, thing);
    }

    public void OnRemoveButton()
    {
        var hasAnimals = Thing is { } thing && Kind.HoldsAnimals(ParentFarm, thing);
        // The room is tested apart from the other rules, so that a false from Begin can only mean
        // a full warehouse. A missing thing, a partner's thing or animals in the pen therefore
        // never lead to the offer of more space.
        if (Rule.Hold(ParentFarm, [.. OwnThing, Rule.Error(hasAnimals, "どうぶつがいます")])
            && !Begin(ActionNo.Remove, Rule.Error(!Kind.HasRoomFor(TargetId), Kind.Texts.WarehouseFull)))
            Expansion.OfferWarehouse(this);
    }

    public void OnRemoveAllButton()
    {
        Begin(ActionNo.RemoveAll);
        ParentFarm.HideCursor();
        Kind.RemoveAll(ParentFarm);
    }

    public override void OnBackButton()
    {
        // The player cannot go back while the thing stands where it does not fit. If the thing no
        // longer exists, the rule is not broken and going back works.
        if (Rule.Hold(ParentFarm, Rule.Unfit(Thing is { } thing && !FarmObject.Fits(thing), "この場所に設置することはできません")))
            base.OnBackButton();
    }

    protected override void Tap()
    {
        if (Thing is not { } thing)
            return;
        if (ParentFarm.Action.InActionClass == FarmObject.ClassId.None)
        {
            ActionNormal(thing);
            return;
        }

        if (!MayEditNow())
            return;
        switch ((ActionNo)ParentFarm.Action.ActionNo)
        {
            case ActionNo.Reverse:
                Kind.TryReverse(ParentFarm, thing);
                break;
            case ActionNo.Remove:
                TakeBack();
                break;
            // In move mode the base cell picks the thing up, and its other cells count as a
            // destination. For a thing based on cell 50 that also covers 51, a tap on 50 picks it
            // and a tap on 51 calls MoveHere.
            case ActionNo.Move when FieldId == BaseFieldId:
                Kind.TryPick(ParentFarm, thing);
                break;
            case ActionNo.Move:
                MoveHere();
                break;
        }
    }

    protected virtual void MoveHere() => Kind.TryMove(this);

    /// <summary>Whether an edit mode of this kind runs and the thing is the player's to edit.</summary>
    protected bool MayEditNow() => ParentFarm.Action.InActionClass == Kind.ClassId && CheckUserFarmAction();

    protected void TakeBack()
    {
        // The base cell is passed, so a tap on any covered cell removes the whole thing. If
        // TryRemove refuses, neither the count nor the text changes.
        if (!Kind.TryRemove(ParentFarm, BaseFieldId))
            return;
        SoundPlayer.PlaySE("object");
        ParentFarm.HideCursor();
        ParentFarm.Action.ActionTargetId = TargetId;
        ParentFarm.Action.ActionCount++;
        ParentFarm.Explain(Kind.WithStock(Kind.Texts.Remove, TargetId));
    }

    private bool Begin(ActionNo mode, params Rule[] rules)
    {
        if (!Rule.Hold(ParentFarm, rules))
            return false;
        SoundPlayer.PlaySE("tap");
        Kind.Begin(ParentFarm, mode, TargetId);
        return true;
    }

    private void ActionNormal(AreaPlacement thing)
    {
        ParentFarm.Action.PreAction();
        SoundPlayer.PlaySE("tap");
        ParentFarm.Action.SelectId = TargetId;
        ParentFarm.Action.ActionTargetId = TargetId;
        ParentFarm.FarmActionView.PlacedMenuUp(this, onlyLooks: !CheckUserFarmAction());
        FarmObject.SetGridView(ParentFarm, thing, fits: true);
    }

    /// <summary>Says so when the thing is the partner's.</summary>
    private bool CheckUserFarmAction()
    {
        if (!IsSharedFarm)
            return GameData.Navigation.SelectFarmType != FarmType.Friend;
        // Someone else's farm or a missing thing is refused silently; only the partner's thing
        // raises the popup. As MayEditNow compares the class first, the popup stays away while
        // another kind's mode runs.
        if (!IsPlayersFarm || Thing is not { } thing)
            return false;
        if (PlacementKind.IsPlayers(thing))
            return true;
        Shell.RiseMessagePopup($"これは{ParentFarm.Page.SpouseName}{Kind.Texts.PlacedBy}");
        return false;
    }
}

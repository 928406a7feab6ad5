using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Placing;

/// <summary>
/// Setting up, moving, turning and removing, which objects and pens share. The steps change the player's placement
/// lists; the farm sends the differences when the action ends. A thing may be left where it does not fit, but then no
/// other can be edited and the action cannot be sent.
/// </summary>
public abstract class PlacementKind
{
    public static PlacementKind Object { get; } = new ObjectPlacement();
    public static PlacementKind Cage { get; } = new CagePlacement();

    public abstract FarmObject.ClassId ClassId { get; }

    internal abstract PlacementTexts Texts { get; }

    private protected abstract IEnumerable<AreaPlacement> Placed { get; }

    /// <summary>What the information bar asks the player to do in an edit mode.</summary>
    public string Prompt(int actionNo) => (PlacedCell.ActionNo)actionNo switch
    {
        PlacedCell.ActionNo.Setup => Texts.Setup,
        PlacedCell.ActionNo.Move => Texts.MoveSelect,
        PlacedCell.ActionNo.Reverse => Texts.Reverse,
        PlacedCell.ActionNo.Remove => Texts.Remove,
        _ => "",
    };

    /// <summary>Takes back everything of the player's that can be, a misplaced thing first, and says so.</summary>
    public void RemoveAll(MainFarmBase farm)
    {
        var removed = farm.Edit.HasError && TryRemove(farm, farm.Edit.ErrorFieldId);
        foreach (var thing in Placed.Where(IsPlayers).ToList())
            removed |= TryRemove(farm, thing.FieldId);
        farm.Explain(removed ? Texts.RemovedAll : Texts.NothingToRemove);
    }

    internal static bool IsPlayers(AreaPlacement thing) => thing.OwnerId == Player.Id;

    internal abstract int Stock(int id);

    internal abstract bool HasSkillFor(int id);

    internal abstract bool HasRoomFor(int id);

    internal virtual bool HoldsAnimals(MainFarmBase farm, AreaPlacement thing) => false;

    internal AreaPlacement? At(int baseFieldId) => Placed.FirstOrDefault(thing => thing.FieldId == baseFieldId);

    /// <summary>Enters an edit mode with its bar of mode buttons.</summary>
    internal void Begin(MainFarmBase farm, PlacedCell.ActionNo mode, int id)
    {
        farm.BeginAction(ClassId, (int)mode);
        farm.Announce(WithStock(Prompt((int)mode), id));
        farm.FarmActionView.EditModesUp(this);
        // What the thing shows is read on workers while the player looks for its place, not by the tap that sets it.
        if (mode != PlacedCell.ActionNo.Setup)
            return;
        var (painter, looks) = Shown(id);
        painter.ReadAhead(farm, looks);
    }

    internal void SetUp(MainFarmBase farm, int fieldId, int id)
    {
        var thing = TakeFromStock(id);
        (thing.FieldId, thing.OwnerId) = (fieldId, Player.Id);
        farm.Edit.BaseTargetFieldId = fieldId;
        PutDown(farm, thing, Texts.Setup);
    }

    /// <summary>Chooses the thing that the next tap on land moves. This is no step of the action.</summary>
    internal void Pick(MainFarmBase farm, AreaPlacement thing)
    {
        SoundPlayer.PlaySE("object");
        farm.Action.ActionTargetId = IdOf(thing);
        farm.Edit.BaseTargetFieldId = thing.FieldId;
        FarmObject.SetGridView(farm, thing, FarmObject.Fits(thing));
    }

    internal void TryPick(MainFarmBase farm, AreaPlacement thing)
    {
        if (!Rule.Hold(farm, Owned(thing), NoOtherUnplaced(farm, thing)))
            return;
        Pick(farm, thing);
        farm.Explain(WithStock(Texts.MoveStart, IdOf(thing)));
    }

    /// <summary>Moves the picked thing so that its base lands on a tapped cell.</summary>
    internal void TryMove(FarmCollider target)
    {
        var farm = target.ParentFarm;
        if (At(farm.Edit.BaseTargetFieldId) is not { } thing || thing.FieldId == target.FieldId)
            return;
        var other = target.BaseFieldId == thing.FieldId ? FarmCollider.NoField : target.BaseFieldId;
        if (!Rule.Hold(
                farm,
                Rule.Unfit(!UserData.Farm.IsFieldIn(target.FieldId, FieldState.Flat), Texts.WrongLand),
                Rule.Unfit(UserData.Farm.HasObjectOn(other), Object.Texts.InTheWay),
                Rule.Unfit(UserData.Farm.HasCageOn(other), Cage.Texts.InTheWay),
                Owned(thing),
                Rule.Limit(farm)))
            return;
        Lift(farm, thing);
        Move(farm, thing, target.FieldId);
        farm.Edit.BaseTargetFieldId = target.FieldId;
        PutDown(farm, thing, Texts.MoveStart);
    }

    internal void TryReverse(MainFarmBase farm, AreaPlacement thing)
    {
        if (!Rule.Hold(farm, Owned(thing), Rule.Limit(farm), NoOtherUnplaced(farm, thing), WorthTurning(thing)))
            return;
        farm.Action.ActionTargetId = IdOf(thing);
        Lift(farm, thing);
        Turn(farm, thing);
        PutDown(farm, thing, Texts.Reverse);
    }

    /// <summary>Takes a thing back into stock. The caller counts the step.</summary>
    internal bool TryRemove(MainFarmBase farm, int baseFieldId)
    {
        if (At(baseFieldId) is not { } thing)
            return Rule.Hold(farm, Rule.Unfit(true, Texts.Missing));
        if (!Rule.Hold(
                farm,
                Owned(thing),
                Rule.Unfit(HoldsAnimals(farm, thing), "どうぶつがいます"),
                Rule.Unfit(!HasRoomFor(IdOf(thing)), Texts.WarehouseFull),
                Rule.Limit(farm),
                NoOtherUnplaced(farm, thing))
            || !Rule.Hold(farm, Rule.Unfit(!ReturnToStock(thing), Texts.CannotStore)))
            return false;
        Lift(farm, thing);
        farm.Edit.ClearTargetPutErrorInfo();
        farm.Grid.ClearGridImages();
        farm.Grid.CalcFarmObjectSort();
        return true;
    }

    /// <summary>A prompt with the line that names a thing and counts those in stock.</summary>
    internal string WithStock(string prompt, int id) => $"{prompt}\n{NameOf(id)}の数({Stock(id)})";

    private protected abstract int IdOf(AreaPlacement thing);

    private protected abstract string NameOf(int id);

    /// <summary>The pictures that a thing of this id shows once set up, and the painter that fills them.</summary>
    private protected abstract (IFarmPainter Painter, ItemLook[] Looks) Shown(int id);

    /// <summary>Takes one from the stock and adds its record, unturned, to the placement list.</summary>
    private protected abstract AreaPlacement TakeFromStock(int id);

    /// <summary>Moves a thing from the placement list into the stock; false, and no change, when it cannot.</summary>
    private protected abstract bool ReturnToStock(AreaPlacement thing);

    /// <summary>Takes a thing's pictures and cells off the grid.</summary>
    private protected abstract void Lift(MainFarmBase farm, AreaPlacement thing);

    private protected abstract void Draw(MainFarmBase farm, AreaPlacement thing, bool fits);

    private protected virtual Rule WorthTurning(AreaPlacement thing) => default;

    private protected virtual void Move(MainFarmBase farm, AreaPlacement thing, int fieldId) => thing.FieldId = fieldId;

    private protected virtual void Turn(MainFarmBase farm, AreaPlacement thing) =>
        (thing.IsReversed, thing.W, thing.H) = (!thing.IsReversed, thing.H, thing.W);

    private static Rule Owned(AreaPlacement thing) => Rule.Unfit(!IsPlayers(thing), PlacementTexts.NotYours);

    private Rule NoOtherUnplaced(MainFarmBase farm, AreaPlacement thing) =>
        Rule.Unfit(farm.Edit.CheckTargetPutErrorInfo(thing.FieldId), Texts.OtherUnplaced);

    /// <summary>Ends a step: draws the thing where its record now says, whether or not it fits there.</summary>
    private void PutDown(MainFarmBase farm, AreaPlacement thing, string prompt)
    {
        var fits = FarmObject.Fits(thing);
        if (fits)
            farm.Edit.ClearTargetPutErrorInfo();
        else
            farm.Edit.SetTargetPutErrorInfo(thing.FieldId);
        Draw(farm, thing, fits);
        farm.Grid.CalcFarmObjectSort();
        FarmObject.SetGridView(farm, thing, fits);

        SoundPlayer.PlaySE("object");
        farm.Action.ActionCount++;
        farm.Explain(WithStock(prompt, IdOf(thing)));
    }
}

using Wendra.Game.Farm.Actions;

namespace Wendra.Game.Farm.Cells;

/// <summary>
/// One touchable square of the farm. Its kind says what stands there. A cell knows only where it is: what it shows and
/// allows comes from the player's live records.
/// </summary>
public abstract class FarmCollider : Component
{
    /// <summary>Stands for "no cell".</summary>
    public const int NoField = -1;
    protected const string NoItem = "アイテムがありません";

    /// <summary>A cell's object is scaled to the cell's height, and a cell is twice as wide as high.</summary>
    private static readonly Vector2 TouchArea = new(2, 1);

    private Action? _pendingResult;

    protected FarmCollider(MainFarmBase farm, int fieldId) => (ParentFarm, FieldId) = (farm, fieldId);

    /// <summary>What one cell's step means to the bulk run.</summary>
    public enum BulkResult { Success = 0, Failed = 1, Break = 2 }

    public MainFarmBase ParentFarm { get; }

    /// <summary>The cell's index in the farm's per-cell arrays.</summary>
    public int FieldId { get; }

    /// <summary>The first cell of the object, pen or house that covers this one.</summary>
    public int BaseFieldId { get; protected init; } = NoField;

    /// <summary>The master id of the object or pen that covers this cell.</summary>
    public int TargetId { get; protected init; }

    protected static bool InTutorial => Player.InTutorial;

    /// <summary>Whether the farm on show was opened as the player's, which on a shared farm it need not be.</summary>
    protected bool IsPlayersFarm => ParentFarm.Page.UserData.Id == Player.Id;

    /// <summary>Whether the player may work the land and take its crops.</summary>
    public bool OwnsLand => GameData.Navigation.SelectFarmType switch
    {
        FarmType.Couple or FarmType.Resort => IsPlayersFarm,
        FarmType.Friend => false,
        _ => true,
    };

    /// <summary>The support item that was picked in the item or food menu.</summary>
    protected MasterItem ChosenItem => GameData.Masters.GetMasterItemData(ParentFarm.Action.SelectId);

    protected bool HasChosenItem => UserData.HasItem(ParentFarm.Action.SelectId);

    protected string ItemsLeftText =>
        $"{ChosenItem.Name} 残り{ItemNames.GetItemCount(ItemKind.Item, UserData.GetHaveItem(ChosenItem.Id).Count)}";

    private protected Rule Limit => Rule.Limit(ParentFarm);

    /// <summary>Whether the farm tutorial leaves this cell open to touches just now.</summary>
    protected virtual bool CheckTutorialTapValid => false;

    /// <summary>Whether a tap on the cell, with no action running, opens a menu of goods in that very frame.</summary>
    public bool OpensMenuOnTap => TakesTouches && OpensMenu;

    /// <summary>The same, as the cell's own tap decides it.</summary>
    protected virtual bool OpensMenu => false;

    private bool TakesTouches => !InTutorial || CheckTutorialTapValid;

    public void OnTapped()
    {
        if (TakesTouches)
            Tap();
    }

    public void OnSwiped()
    {
        if (TakesTouches)
            Swipe();
    }

    /// <summary>Brings what stands on the cell up to the farm's time, with its picture, soil and icon.</summary>
    public virtual void RunClock()
    {
    }

    /// <summary>Does the running action on this cell as a step of the bulk run.</summary>
    public virtual BulkResult BulkAction(BulkStep step) => BulkResult.Failed;

    /// <summary>Ends the effect of a marked cell and applies its result.</summary>
    public void ForceEndActionAnim()
    {
        if (_pendingResult is not { } result)
            return;
        _pendingResult = null;
        ParentFarm.Grid.FarmActionEffects.Discard(FieldId);
        ParentFarm.Action.IsActFinish[FieldId] = true;
        Owner.SetActive(false);
        result();
    }

    /// <summary>Leaves the cell's menu, or the stock menu opened from it, without an action.</summary>
    public virtual void OnBackButton()
    {
        SoundPlayer.PlaySE("back");
        ParentFarm.LeaveCell();
    }

    // Making cells. Each factory replaces the cell that held the square before.
    public static SceneObject CreateSoil(MainFarmBase farm, int fieldId) => Create("soil", new Soil(farm, fieldId));

    public static SceneObject CreateField(MainFarmBase farm, int fieldId) => Create("field", new Field(farm, fieldId));

    public static SceneObject CreateCrop(MainFarmBase farm, UserPutCrop crop) =>
        Create("crop", new Crop(farm, crop.FieldId));

    public static SceneObject CreateAnimal(MainFarmBase farm, UserPutAnimal animal) =>
        Create("animal", new Animal(farm, animal.FieldId));

    /// <summary>An object that does not fit takes its base cell only.</summary>
    public static void SetObjectCollider(MainFarmBase farm, UserPutObject placed, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.FootprintOf(placed) : [placed.FieldId])
            Create("obj", new InstallObject(farm, id, placed));
    }

    /// <summary>A pen takes its ring and leaves the inside to the animals; one that does not fit, its base.</summary>
    public static void SetCageColliders(MainFarmBase farm, UserPutCage pen, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.RingOf(pen).Select(part => part.FieldId) : [pen.FieldId])
            Create("cage", new Cage(farm, id, pen));
    }

    /// <summary>The house's squares are no rows of the field table: their ids follow its last.</summary>
    public static void SetHouseCollider(MainFarmBase farm, MasterFarmHouse house)
    {
        const int Side = FarmLayout.HouseColliderXy;
        farm.Grid.House0Fields.Clear();
        for (var square = 0; square < Side * Side; square++)
        {
            var id = HouseObject.FirstFieldId + square;
            farm.Grid.House0Fields.Add(new() { Id = id, X = house.X + square % Side, Y = house.Y + square / Side });
            Create("house", new HouseObject(farm, id));
        }
    }

    /// <summary>Turns the cells of the object or pen based on a field back into flat land.</summary>
    internal static void FreeCells(MainFarmBase farm, int baseFieldId)
    {
        foreach (var id in farm.Grid.FarmColliders.IdsOf<PlacedCell>(cell => cell.BaseFieldId == baseFieldId))
            CreateSoil(farm, id);
    }

    protected abstract void Tap();

    protected virtual void Swipe()
    {
    }

    protected sealed override void OnUpdate()
    {
        if (ParentFarm.Clock.IsRunning)
            RunClock();
        // An effect that is switched off or failed to load counts as ended, or OK and cancel would wait for ever.
        if (_pendingResult is not null
            && ParentFarm.Grid.FarmActionEffects[FieldId]?.Get<AnimControl>()?.IsPlaying != true)
            ForceEndActionAnim();
    }

    protected void MenuDown() => ParentFarm.FarmActionView.Close();

    /// <summary>Takes a step unless the cell is marked or a rule is broken. A tap has no bulk step.</summary>
    private protected BulkResult Attempt(BulkStep? bulk, Action step, params Rule[] rules)
    {
        if (ParentFarm.Action.IsAction[FieldId])
            return BulkResult.Failed;
        var verdict = bulk is { } run ? Rule.Judge(ParentFarm, run, rules)
            : Rule.Hold(ParentFarm, rules) ? BulkResult.Success : BulkResult.Failed;
        if (verdict == BulkResult.Success)
            step();
        return verdict;
    }

    private protected Rule NeedsHp(HpCost work, string text) => Rule.Short(!ParentFarm.CanPay(work), text);

    /// <summary>Enters the cell in the running action. The result is applied when the effect has played.</summary>
    private protected void Mark(CellEffect effect, BulkStep? bulk, Action? result = null)
    {
        if (effect.Sound is not null && bulk is not { PlaySE: false })
            SoundPlayer.PlaySE(effect.Sound);
        if (effect.Animation is not null && bulk is not { Animation: false })
            ParentFarm.Grid.FarmActionEffects.Replace(FieldId, effect.Spawn(this));
        Owner.Get<Collider>()?.Touchable = false;
        ParentFarm.Grid.FarmObjectEffImages.Discard(FieldId);
        ParentFarm.Action.IsAction[FieldId] = true;
        ParentFarm.Action.ActionCount++;
        _pendingResult = () => result?.Invoke();
    }

    private static SceneObject Create(string kind, FarmCollider cell)
    {
        var farm = cell.ParentFarm;
        var square = new SceneObject($"{kind}Collider_{cell.FieldId:d3}", farm.Grid.ParentColliders)
        {
            LocalPosition = farm.Grid.ConvertFieldIdToPosition(cell.FieldId).WithZ(FarmLayout.FarmDepthCollider),
            Scale = new Vector2(farm.Grid.CellSize.Y),
        };
        square.Add(new DiamondCollider { Size = TouchArea });
        square.Add(cell);
        return farm.Grid.FarmColliders.Replace(cell.FieldId, square);
    }
}

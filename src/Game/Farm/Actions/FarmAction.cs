using Wendra.Game.Farm.Painting;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Actions;

/// <summary>
/// The running action: cells are marked and paid for on the device, and stay so only when the server agrees.
/// </summary>
public sealed partial class FarmAction(MainFarmBase farm)
{
    public const int NoTarget = -1;

    private FarmSnapshot? _snapshot;
    private int _tempAp;

    /// <summary>Whether OK or cancel is still to come. Only the first press of either counts.</summary>
    private bool _isActionOpen;

    /// <summary>The kind of cell that the running action applies to.</summary>
    public ClassId InActionClass { get; set; }

    /// <summary>The running action, as a number of that cell kind's <c>ActionNo</c>.</summary>
    public int ActionNo { get; set; }

    /// <summary>The marks and placement steps made since the menu opened.</summary>
    public int ActionCount { get; set; }

    /// <summary>
    /// What the marks have cost. The HP itself does not tell, as it goes on recovering. It is held back from the HP of
    /// any answer until the marks are sent or undone.
    /// </summary>
    public int HpSpent => Player.ApOnHold;

    /// <summary>Adds a mark's cost to what the marks have cost.</summary>
    internal void Spend(int hp) => Player.ApOnHold += hp;

    /// <summary>Forgets what the marks have cost, once they are sent or undone.</summary>
    internal void ForgetSpent() => Player.ApOnHold = 0;

    // By field id: the cell is marked; its effect has ended.
    public bool[] IsAction => field ??= farm.Grid.PerCell<bool>();
    public bool[] IsActFinish => field ??= farm.Grid.PerCell<bool>();

    // What the stock menu chose.
    public int SelectId { get; set; }
    public CropRank SelectRank { get; private set; }

    /// <summary>The object, pen or animal that the action places or moves; <see cref="NoTarget"/> when none.</summary>
    public int ActionTargetId { get; set; } = NoTarget;

    /// <summary>The rank that the chosen rank-fixing item gives a crop, until another such item is chosen.</summary>
    public CropRank ItemFixRankVal { get; set; } = CropRank.Seed;

    /// <summary>The marker on the chosen cell.</summary>
    public SceneObject FarmCursor => field ??= Cursor.Instantiate(farm);

    /// <summary>The percentage of its usual HP that farm work costs now; an event may lower it.</summary>
    public int HpPercent => GameData.Events.GetEventInfoParam0(EventKind.FarmActHp, 100);

    /// <summary>Whether the running action is this one.</summary>
    public bool Is(ClassId actionClass, int action) => (InActionClass, ActionNo) == (actionClass, action);

    public void SetSelectIdAndRank(int selectId, CropRank selectRank) =>
        (SelectId, SelectRank) = (selectId, selectRank);

    /// <summary>The HP that the player had when the menu opened, with what they would have regained since.</summary>
    public int StartAp => Math.Max(_tempAp, Math.Min(Player.Ap + HpSpent, Player.ApMax));

    /// <summary>Notes how everything stands, before a cell opens its menu.</summary>
    public void PreAction()
    {
        farm.Markers.LevelUpAnimationClear();
        farm.DisableMainGui();
        _isActionOpen = true;
        _snapshot = new FarmSnapshot(UserData);
        _tempAp = Player.Ap;
        ActionCount = 0;
        ForgetSpent();
    }

    /// <summary>Enters an action mode, in which touches mark cells until OK or cancel.</summary>
    public void FarmActionStart(ClassId actionClass, int action)
    {
        DebugLog.Info($"FarmActionStart : {actionClass} : {action}");
        farm.Edit.Begin();
        farm.CurtainDefault3D.SetActive(false);
        if (actionClass is not (ClassId.Object or ClassId.Cage or ClassId.Animal))
            FarmCursor.SetActive(false);
        farm.SetTouchEnable(true);
        (InActionClass, ActionNo) = (actionClass, action);
    }
}

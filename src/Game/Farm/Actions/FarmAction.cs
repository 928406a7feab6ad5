using Wendra.Game.Farm.Painting;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Actions;

/// <summary>
/// The running action: cells are marked and paid for on the device, and stay so only when the server agrees.
/// </summary>
public sealed partial class FarmAction(MainFarmBase farm)
{
    private FarmSnapshot? snapshot;
    private int m_tempAp;

    /// <summary>Whether OK or cancel is still to come. Only the first press of either counts.</summary>
    private bool isActionOpen;

    /// <summary>The kind of cell that the running action applies to.</summary>
    public ClassId inActionClass { get; private set; }

    /// <summary>The running action, as a number of that cell kind's <c>ActionNo</c>.</summary>
    public int actionNo { get; private set; }

    /// <summary>The marks and placement steps made since the menu opened.</summary>
    public int actionCount { get; set; }

    /// <summary>What the marks have cost. The HP itself does not tell, as it goes on recovering.</summary>
    public int HpSpent { get; internal set; }

    // By field id: the cell is marked; its effect has ended.
    public bool[] isAction => field ??= farm.Grid.PerCell<bool>();
    public bool[] isActFinish => field ??= farm.Grid.PerCell<bool>();

    // What the stock menu chose.
    public int selectId { get; private set; }
    public CropRankEnum selectRank { get; private set; }

    /// <summary>The marker on the chosen cell.</summary>
    public SceneObject farm_cursor => field ??= Cursor.Instantiate(farm);

    /// <summary>The percentage of its usual HP that farm work costs now; an event may lower it.</summary>
    public int HpPercent => GameData.getEventInfoParam0(EventKind.FarmActHp, 100);

    /// <summary>Whether the running action is this one.</summary>
    public bool Is(ClassId actionClass, int action) => (inActionClass, actionNo) == (actionClass, action);

    public void SetIsAction(ClassId inAct) => inActionClass = inAct;

    public void SetActionNo(int actNo) => actionNo = actNo;

    public void SetSelectId(int _selectId) => selectId = _selectId;

    public void SetSelectIdAndRank(int _selectId, CropRankEnum _selectRank) =>
        (selectId, selectRank) = (_selectId, _selectRank);

    /// <summary>The HP that the player had when the menu opened, with what they would have regained since.</summary>
    public int GetActionStartAp() => Math.Max(m_tempAp, Math.Min(Player.ap + HpSpent, Player.apMax));

    /// <summary>Notes how everything stands, before a cell opens its menu.</summary>
    public void PreAction()
    {
        farm.Markers.troutLevelUpAnimationClear();
        farm.DisableMainGUI();
        isActionOpen = true;
        snapshot = new FarmSnapshot(UserData);
        m_tempAp = Player.ap;
        actionCount = HpSpent = 0;
    }

    /// <summary>Enters an action mode, in which touches mark cells until OK or cancel.</summary>
    public void farmActionStart(ClassId actionClass, int action)
    {
        DebugLog.Info($"FarmActionStart : {actionClass} : {action}");
        farm.Edit.Begin();
        farm.CurtainDefault3D.SetActive(false);
        if (actionClass is not (ClassId.OBJECT or ClassId.CAGE or ClassId.ANIMAL))
            farm_cursor.SetActive(false);
        farm.SetTouchEnable(true);
        (inActionClass, actionNo) = (actionClass, action);
    }
}

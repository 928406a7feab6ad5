using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Server;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Actions;

/// <summary>
/// The running action: cells are marked and paid for on the device, and stay so only when the server agrees. OK
/// makes one request of the action, and cancel or a refusal undoes it.
/// </summary>
public sealed class FarmAction(MainFarmBase farm)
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

    /// <summary>The HP that the player had when the menu opened, with what they would have regained since.</summary>
    public int StartAp => Math.Max(_tempAp, Math.Min(Player.Ap + HpSpent, Player.ApMax));

    private IEnumerable<int> MarkedFieldIds =>
        Enumerable.Range(0, farm.Grid.Fields.Count).Where(fieldId => IsAction[fieldId]);

    /// <summary>Adds a mark's cost to what the marks have cost.</summary>
    internal void Spend(int hp) => Player.ApOnHold += hp;

    /// <summary>Forgets what the marks have cost, once they are sent or undone.</summary>
    internal void ForgetSpent() => Player.ApOnHold = 0;

    /// <summary>Whether the running action is this one.</summary>
    public bool Is(ClassId actionClass, int action) => (InActionClass, ActionNo) == (actionClass, action);

    public void SetSelectIdAndRank(int selectId, CropRank selectRank) =>
        (SelectId, SelectRank) = (selectId, selectRank);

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

    /// <summary>The OK button: sends what was marked or placed.</summary>
    public void OnActionEnd()
    {
        if (!_isActionOpen)
            return;
        if (InActionClass is ClassId.Object or ClassId.Cage && farm.Edit.HasError)
        {
            var text = InActionClass == ClassId.Object ? "設置されていないオブジェクトがあります" : "設置されていないどうぶつの庭があります";
            Shell.RiseMessagePopup(text, isRed: true, isErrorSe: true);
            return;
        }

        var call = FarmCall.For(InActionClass, ActionNo);
        if (call is not null && farm.Edit.Changes(InActionClass, ActionNo) is { } edit)
            CommitRearrangement(call, edit);
        else
            CommitMarks(call);
    }

    /// <summary>The cancel button: puts everything back as it was when the menu opened.</summary>
    public void OnActionCancel()
    {
        if (_isActionOpen)
            Cancel();
    }

    /// <summary>Undoes the last action: the lists, the HP, and with them every cell and picture.</summary>
    internal void RollBack()
    {
        _snapshot?.Restore();
        Player.Ap = _tempAp;
        farm.Edit.ClearTargetPutErrorInfo();
        CloseAction();
        farm.Grid.ResetFarmObject();
        farm.SetTouchEnable(false);
        farm.SetGuiActive(true);
        farm.Clock.IsRunning = true;
    }

    private void Cancel()
    {
        SoundPlayer.PlaySE("back");
        _tempAp = StartAp;
        RollBack();
        farm.ChangePhase(FarmPhase.Update);
    }

    private void CancelAndReload()
    {
        Cancel();
        farm.ChangeBasePhase();
    }

    private void CommitRearrangement(FarmCall call, PlacementChanges edit)
    {
        if (edit.IsEmpty)
        {
            CancelAndReload();
            return;
        }

        SoundPlayer.PlaySE("ok");
        AwaitAnswer();
        farm.FarmServer.Send(call, new FarmOrder { Changes = edit });
    }

    private void CommitMarks(FarmCall? call)
    {
        SoundPlayer.PlaySE("ok");
        List<int> marked = [.. MarkedFieldIds];
        foreach (var fieldId in marked)
        {
            // The player does not wait for effects. A cell hides when its effect ends, to take no second mark.
            if (!IsActFinish[fieldId])
                farm.Grid.FarmColliders[fieldId]?.Get<FarmCollider>()?.ForceEndActionAnim();
            farm.Grid.FarmColliders[fieldId]?.SetActive(true);
        }

        if (call is null || marked.Count == 0)
        {
            CloseAction();
            farm.Clock.IsRunning = true;
            farm.EnableMainGui();
            return;
        }

        AwaitAnswer();
        var order = new FarmOrder { Fields = marked, Choice = SelectId, Rank = SelectRank };
        if (call == FarmCall.SellAnimal)
            ConfirmSale(marked, () => farm.FarmServer.Send(call, order));
        else
            farm.FarmServer.Send(call, order);
    }

    private void ConfirmSale(List<int> marked, Action sell)
    {
        List<AnimalSellInfo> rows =
        [
            .. marked.Select(UserData.Farm.GetPutAnimalFieldId).OfType<UserPutAnimal>()
                .CountBy(animal => animal.AnimalId)
                .Select(kind => new AnimalSellInfo
                {
                    Id = kind.Key,
                    Count = kind.Value,
                    Price = (long)kind.Value * GameData.Masters.GetMasterAnimalData(kind.Key).Value,
                }),
        ];
        farm.SellAnimalConfirm.Show(rows, sell, CancelAndReload);
    }

    private void AwaitAnswer()
    {
        CloseAction();
        farm.SetGuiActive(false);
        farm.SetTouchEnable(false);
    }

    private void CloseAction()
    {
        _isActionOpen = false;
        ForgetSpent();
        InActionClass = ClassId.None;
        Array.Clear(IsAction);
        Array.Clear(IsActFinish);
        FarmCursor.SetActive(false);
        farm.FarmActionView.Close();
        farm.InfoBar.Hide();
        Shell.MiniMessageWindow.Hide();
    }
}

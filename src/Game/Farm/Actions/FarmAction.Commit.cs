using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Server;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Actions;

// The two ends of an action: OK makes one request of it, and cancel or a refusal undoes it.
public sealed partial class FarmAction
{
    private IEnumerable<int> MarkedFieldIds =>
        Enumerable.Range(0, farm.Grid.Fields.Count).Where(fieldId => isAction[fieldId]);

    /// <summary>The OK button: sends what was marked or placed.</summary>
    public void OnActionEnd()
    {
        if (!isActionOpen)
            return;
        if (inActionClass is ClassId.OBJECT or ClassId.CAGE && farm.Edit.IsTargetPutError())
        {
            var text = inActionClass == ClassId.OBJECT ? "設置されていないオブジェクトがあります" : "設置されていないどうぶつの庭があります";
            Shell.RiseMessagePop(text, is_red: true, is_error_se: true);
            return;
        }

        var call = FarmCall.For(inActionClass, actionNo);
        if (call is not null && farm.Edit.Changes(inActionClass, actionNo) is { } edit)
            CommitRearrangement(call, edit);
        else
            CommitMarks(call);
    }

    /// <summary>The cancel button: puts everything back as it was when the menu opened.</summary>
    public void OnActionCancel()
    {
        if (isActionOpen)
            Cancel();
    }

    /// <summary>Undoes the last action: the lists, the HP, and with them every cell and picture.</summary>
    internal void RollBack()
    {
        snapshot?.Restore();
        Player.ap = m_tempAp;
        farm.Edit.ClearTargetPutErrorInfo();
        CloseAction();
        farm.Grid.ResetFarmObject();
        farm.SetTouchEnable(false);
        farm.SetGUIActive(true);
        farm.Clock.isActiveUpdateFlag = true;
    }

    private void Cancel()
    {
        SoundPlayer.playSE("back");
        m_tempAp = GetActionStartAp();
        RollBack();
        farm.ChangePhase(MainFarmBase.Phase.Update);
    }

    private void CancelAndReload()
    {
        Cancel();
        farm.ChangeBasePhase();
    }

    private void CommitRearrangement(FarmCall call, Dictionary<string, object> edit)
    {
        if (edit.Count == 0)
        {
            CancelAndReload();
            return;
        }

        SoundPlayer.playSE("ok");
        AwaitAnswer();
        farm.farmServer.Send(call, edit);
    }

    private void CommitMarks(FarmCall? call)
    {
        SoundPlayer.playSE("ok");
        List<int> marked = [.. MarkedFieldIds];
        foreach (var fieldId in marked)
        {
            // The player does not wait for effects. A cell hides when its effect ends, to take no second mark.
            if (!isActFinish[fieldId])
                farm.Grid.farmColliders[fieldId]?.Get<FarmCollider>()?.ForceEndActionAnim();
            farm.Grid.farmColliders[fieldId]?.SetActive(true);
        }

        if (call is null || marked.Count == 0)
        {
            CloseAction();
            farm.Clock.isActiveUpdateFlag = true;
            farm.EnableMainGUI();
            return;
        }

        AwaitAnswer();
        var parameters = call.Parameters(marked, selectId, selectRank);
        if (call == FarmCall.SellAnimal)
            ConfirmSale(marked, () => farm.farmServer.Send(call, parameters));
        else
            farm.farmServer.Send(call, parameters);
    }

    private void ConfirmSale(List<int> marked, Action sell)
    {
        List<AnimalSellInfo> rows =
        [
            .. marked.Select(UserData.GetPutAnimal_FieldId).OfType<UserPutAnimal>()
                .CountBy(animal => animal.animalId)
                .Select(kind => new AnimalSellInfo
                {
                    id = kind.Key,
                    num = kind.Value,
                    price = (long)kind.Value * GameData.GetMasterAnimalData(kind.Key).value,
                }),
        ];
        farm.SellAnimalConfirm.Disp(rows, sell, CancelAndReload);
    }

    private void AwaitAnswer()
    {
        CloseAction();
        farm.SetGUIActive(false);
        farm.SetTouchEnable(false);
    }

    private void CloseAction()
    {
        isActionOpen = false;
        inActionClass = ClassId.NONE;
        Array.Clear(isAction);
        Array.Clear(isActFinish);
        farm_cursor.SetActive(false);
        farm.farmActionView.close();
        farm.infoBar.Hide();
        Shell.miniMesWnd.Hide();
    }
}

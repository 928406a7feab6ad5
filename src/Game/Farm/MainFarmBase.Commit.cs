using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Results;
using Wendra.Game.Farm.Server;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm;

// The two ends of an action: OK makes one request of it, and cancel or a refusal undoes it.
public sealed partial class MainFarmBase
{
    private IEnumerable<int> MarkedFieldIds => Enumerable.Range(0, Fields.Count).Where(fieldId => isAction[fieldId]);

    /// <summary>The OK button: sends what was marked or placed.</summary>
    public void OnActionEnd()
    {
        if (!isActionOpen)
            return;
        if (inActionClass is ClassId.OBJECT or ClassId.CAGE && IsTargetPutError())
        {
            var text = inActionClass == ClassId.OBJECT ? "設置されていないオブジェクトがあります" : "設置されていないどうぶつの庭があります";
            Shell.RiseMessagePop(text, is_red: true, is_error_se: true);
            return;
        }

        var call = FarmCall.For(inActionClass, actionNo);
        if (call is not null && Rearrangement() is { } edit)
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
        ClearTargetPutErrorInfo();
        CloseAction();
        ResetFarmObject();
        SetTouchEnable(false);
        SetGUIActive(true);
        isActiveUpdateFlag = true;
    }

    private void Cancel()
    {
        SoundPlayer.playSE("back");
        RollBack();
        ChangePhase(Phase.Update);
    }

    /// <summary>What a placement or move action has changed; null in an action that marks cells.</summary>
    private Dictionary<string, object>? Rearrangement() => inActionClass switch
    {
        ClassId.OBJECT => PlacementEdit.OfObjects(confirmed?.Objects ?? [], UserData.m_putObject),
        ClassId.CAGE => PlacementEdit.OfPens(confirmed?.Cages ?? [], UserData.m_put_cage, m_cageTransList ?? []),
        ClassId.ANIMAL when (Animal.ActionNo)actionNo is Animal.ActionNo.MOVE or Animal.ActionNo.REVERSE =>
            PlacementEdit.OfAnimals(m_animalTransList ?? []),
        _ => null,
    };

    private void CommitRearrangement(FarmCall call, Dictionary<string, object> edit)
    {
        if (edit.Count == 0)
        {
            Cancel();
            ChangeBasePhase();
            return;
        }

        SoundPlayer.playSE("ok");
        AwaitAnswer();
        farmServer.Send(call, edit);
    }

    private void CommitMarks(FarmCall? call)
    {
        SoundPlayer.playSE("ok");
        List<int> marked = [.. MarkedFieldIds];
        foreach (var fieldId in marked)
        {
            // The player does not wait for effects. A cell hides when its effect ends, to take no second mark.
            if (!isActFinish[fieldId])
                farmColliders[fieldId]?.Get<FarmCollider>()?.ForceEndActionAnim();
            farmColliders[fieldId]?.SetActive(true);
        }

        if (call is null || marked.Count == 0)
        {
            CloseAction();
            isActiveUpdateFlag = true;
            EnableMainGUI();
            return;
        }

        AwaitAnswer();
        var parameters = call.Parameters(marked, selectId, selectRank);
        if (call == FarmCall.SellAnimal)
            ConfirmSale(marked, () => farmServer.Send(call, parameters));
        else
            farmServer.Send(call, parameters);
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
        SellAnimalConfirm.Disp(rows, sell, () =>
        {
            Cancel();
            ChangeBasePhase();
        });
    }

    private void AwaitAnswer()
    {
        CloseAction();
        SetGUIActive(false);
        SetTouchEnable(false);
    }

    private void CloseAction()
    {
        isActionOpen = false;
        inActionClass = ClassId.NONE;
        Array.Clear(isAction);
        Array.Clear(isActFinish);
        farm_cursor.SetActive(false);
        farmActionView.close();
        infoBar.Hide();
        Shell.miniMesWnd.Hide();
    }
}

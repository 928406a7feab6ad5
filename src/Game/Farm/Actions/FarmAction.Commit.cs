/*
 * Closes the running action and settles what becomes of the changes made on the device.
 * OnActionEnd takes one of two paths: a rearrangement is sent as its set of changes, other actions
 * as the list of marked field ids. Both paths gather what they send before AwaitAnswer, because
 * CloseAction wipes the marks and the action's kind. Cancel first works out the HP to give back,
 * then has RollBack restore the snapshot that PreAction took.
 */
using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Server;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Actions;

// The two ends of an action: OK makes one request of it, and cancel or a refusal undoes it.
public sealed partial class FarmAction
{
    /// <summary>
    /// Evaluated anew at each enumeration, in ascending order, so it yields nothing once
    /// CloseAction has cleared IsAction.
    /// </summary>
    private IEnumerable<int> MarkedFieldIds =>
        Enumerable.Range(0, farm.Grid.Fields.Count).Where(fieldId => IsAction[fieldId]);

    /// <summary>The OK button: sends what was marked or placed.</summary>
    public void OnActionEnd()
    {
        if (!_isActionOpen)
            return;
        // The error check applies to both kinds, as the pattern binds before the &&. The action
        // stays open here, so the player can correct the placement and press OK again.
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
        // Must precede RollBack, which writes _tempAp to the HP and clears HpSpent. Opened at 50
        // HP, with 20 spent and 33 left of at most 100, StartAp is max(50, min(33 + 20, 100)) =
        // 53, so the 3 regained meanwhile are kept.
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
            // Follows the forced end, since a cell hides when its effect ends and has to be
            // visible again after the action.
            farm.Grid.FarmColliders[fieldId]?.SetActive(true);
        }

        // Without a call or a mark, the action closes with no request and no rollback, and the
        // clocks and main GUI resume at once.
        if (call is null || marked.Count == 0)
        {
            CloseAction();
            farm.Clock.IsRunning = true;
            farm.EnableMainGui();
            return;
        }

        AwaitAnswer();
        var order = new FarmOrder { Fields = marked, Choice = SelectId, Rank = SelectRank };
        // The action is already closed while the confirmation is open, so OnActionCancel would do
        // nothing; declining goes through CancelAndReload instead.
        if (call == FarmCall.SellAnimal)
            ConfirmSale(marked, () => farm.FarmServer.Send(call, order));
        else
            farm.FarmServer.Send(call, order);
    }

    private void ConfirmSale(List<int> marked, Action sell)
    {
        // One row per kind of animal, for the window only; the request carries the field ids.
        // Three animals worth 200 each give a count of 3 and a price of 600, multiplied as long so
        // that large sales do not overflow. Fields without an animal drop out.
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
        // From here on, both buttons return at once, so a second press cannot send or undo the
        // action again.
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

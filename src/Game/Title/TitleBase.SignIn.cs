using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Wendra.Game.App.Billing;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Title;

// Who is playing, and where they go from the title.
public sealed partial class TitleBase
{
    private IEnumerator<Wait> LoadUuid()
    {
        var layer = ApiRequest.Instance;
        if (!TryUserIdFile(() => layer.Uuid = UserIdFile.Read()))
            yield return Abandon();
        if (layer.Uuid is not null)
            yield break;

        // The server did not know the account, which was kept: the player chooses between it and a new game.
        if (AccountShelf.Pending is { } shelved)
        {
            var choice = SetAsideChoice.Instantiate(Owner);
            yield return choice.Ask();
            if (!choice.StartsAnew)
            {
                TryUserIdFile(() => AccountShelf.Restore(shelved));
                yield return Abandon();
            }

            if (!TryUserIdFile(() => AccountShelf.Settle(shelved)))
                yield return Abandon();
        }

        // This installation had a player, who must not find a new game in place of theirs without a word.
        else if (UserData.LoginData.Flag)
        {
            Shell.ShowError(
                "ユーザ情報取得時に\nエラーが発生しました\n\nユーザ情報が見つからないため\n新しくゲームを始めます",
                () => SceneChanges.LoadScreenIndicator(true));
            yield return Wait.While(() => Shell.ErrorWindow.IsOpen);
        }

        var issued = "";
        yield return Ask(Calls.IssueId, new(), answer => issued = answer.Uuid);

        // The new account is used only once its id is on the disk, but the frames go on meanwhile.
        var writing = UserIdFile.WriteElsewhere(issued);
        yield return Wait.Until(() => writing.IsCompleted);
        if (writing.Result is { } failure && !TryUserIdFile(() => ExceptionDispatchInfo.Throw(failure)))
            yield return Abandon();
        layer.Uuid = issued;
    }

    private static bool TryUserIdFile(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Error(error.Message);
            Shell.RiseMessagePopup("ユーザ情報取得時にエラーが発生しました", isRed: true);
            return false;
        }
    }

    private Wait NwLogin() => Ask(
        Calls.Login,
        new(ApiRequest.Instance.Uuid ?? "", RuntimeInformation.OSDescription, Shell.DeviceToken),
        GetLogin);

    private void GetLogin(LoginAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        IsRegistered = answer.Registered;
        var alert = Shell.DownloadAlertHideController;
        if (!IsRegistered && !alert.HideElement.TakeOver)
        {
            alert.HideElement.Beginner = true;
            alert.Save();
        }

        GameData.Tutorial.IsRunning = answer.InTutorial ?? true;
        Player.Level = answer.Level ?? -1;
    }

    private void LeaveTitle()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        GameData.Navigation.SelectFarmType = FarmType.Single;
        GameData.Navigation.SelectUserId = 0;
        if (!IsRegistered)
            SceneChanges.ChangeScene(SceneName.UserEntry);
        else if (PendingPurchase.Load() is { } purchase)
            PurchaseRecheck.SetGoldBuyAndroid(purchase, () => SceneChanges.ChangeScene(SceneName.MainFarm));
        else
            SceneChanges.ChangeScene(SceneName.MainFarm);
    }
}

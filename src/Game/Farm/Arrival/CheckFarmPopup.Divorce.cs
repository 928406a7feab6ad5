
namespace Wendra.Game.Farm.Arrival;

// The steps that tell of a divorce. Both lead away from this farm.
public sealed partial class CheckFarmPopup
{
    /// <summary>The couple farm rests while a divorce is pending, so closing the window goes home.</summary>
    private void ShowPendingDivorce()
    {
        PendingDivorce window = Player.DivorceUserId == Player.Id
            ? parentBase.DivorceApplyConfirm
            : parentBase.DivorceInviteRequest;
        window.Show(Player.DivorcedAt, () =>
        {
            Release();
            Destinations.OwnFarm();
        });
    }

    private void ShowDivorceEnacted()
    {
        SoundPlayer.PlaySE("back");
        parentBase.DivorceEnacted.Show(
            UserData.Divorce,
            onYes: () => Leave(SceneName.Friend, Destinations.PartnerSearch),
            onNo: () => Leave(SceneName.Board, OpenCommonBoard),
            onError: () => SceneChanges.ChangeScene(SceneName.MainFarm));

        void OpenCommonBoard()
        {
            GameData.Boards.SearchGenre = 0;
            Destinations.Board(parentBase.Page.UserData.Id, BoardKind.All);
        }
    }

    private void Leave(string scene, Action leave)
    {
        if (!parentBase.Exists())
            return;
        leave();

        // A scene that is not open yet only says so, and the farm goes on.
        if (!Stage.Current.Scenes.Has(scene))
            Done();
    }
}

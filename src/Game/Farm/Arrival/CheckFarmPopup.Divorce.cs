
namespace Wendra.Game.Farm.Arrival;

// The steps that tell of a divorce. Both lead away from this farm.
public sealed partial class CheckFarmPopup
{
    /// <summary>The couple farm rests while a divorce is pending, so closing the window goes home.</summary>
    private void setCoupleDivorce()
    {
        PendingDivorce window = Player.divorceUserId == Player.id
            ? parentBase.divorceApplyConfirm
            : parentBase.divorceInviteRequest;
        window.Disp(Player.divorceDttm, () =>
        {
            Release();
            Destinations.OwnFarm();
        });
    }

    private void setDivorceApproval()
    {
        SoundPlayer.playSE("back");
        parentBase.divorceEnacted.Disp(
            UserData.m_divorce,
            onYes: () => Leave(SceneName.Friend, Destinations.PartnerSearch),
            onNo: () => Leave(SceneName.BBS, OpenCommonBoard),
            onError: () => CommonFunc.changeScene(SceneName.MainFarm));

        void OpenCommonBoard()
        {
            GameData.m_bbsSearchGenre = 0;
            Destinations.Board(parentBase.Page.userData.id, BBSKind.All);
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

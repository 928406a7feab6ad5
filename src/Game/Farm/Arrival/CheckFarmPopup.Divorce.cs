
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
            UserData.m_divorce.compensation,
            onYes: () => ConfirmDivorce(SceneName.Friend, Destinations.PartnerSearch),
            onNo: () => ConfirmDivorce(SceneName.BBS, OpenCommonBoard));

        void OpenCommonBoard()
        {
            GameData.m_bbsSearchGenre = 0;
            Destinations.Board(parentBase.Page.userData.id, BBSKind.All);
        }
    }

    private void ConfirmDivorce(string scene, Action leave)
    {
        var divorce = UserData.m_divorce;
        Request("couple.confirm_divorce", new() { ["couple"] = divorce.coupleIdx }, getRequestCoupleDivorceConfirm);

        void getRequestCoupleDivorceConfirm(JsonObject answer)
        {
            if (answer.Section("levelup") is { } levelUp)
                UserData.setUserLevelUp(levelUp);
            divorce.coupleIdx = -1;
            leave();

            // A scene that is not open yet only says so, and the farm goes on.
            if (!Stage.Current.Scenes.Has(scene))
                Done();
        }
    }
}

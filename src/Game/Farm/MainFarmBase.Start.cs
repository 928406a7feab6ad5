namespace Wendra.Game.Farm;

// The start of the scene. Menus and pop-ups are not made here, but each when it is first wanted.
public sealed partial class MainFarmBase
{
    protected override void OnCreate() => Owner.Name = ObjectName;

    protected override void OnStart()
    {
        DebugLog.Info("MainFarmBase Start");
        SettleSelection();
        Game.m_tutorialKindId = TutorialQuestKind.None;
        SoundPlayer.playBGM(Kind.Music);
        App.loadAndServerObjActive(false);
        MainCamera.setUpdate();
        backLand.setActive(true);
        backSky.setActive(true);
        shortMenu.setActive(true);
        shortMenu.shortMenuActive(false, true);
        BindGestures();
        NoteFirstVisit();
        ChangeBasePhase();
    }

    /// <summary>The own farm is always the player's, and the player's farm is always the own one.</summary>
    private void SettleSelection()
    {
        if (Game.m_selectFarmType == FarmType.Single)
            Game.m_selectUserId = User.m_user.id;
        else if (Game.m_selectFarmType == FarmType.Friend && IsOwn)
            Game.m_selectFarmType = FarmType.Single;
    }

    private static void NoteFirstVisit()
    {
        if (!User.m_loginData.flag)
        {
            User.m_loginData.flag = true;
            ConfigFileSetting.Save(CommonFunc.getLoginDataFileName(), User.m_loginData);
        }

        // A beginner has the large download still to come, which must not be taken for lost data.
        var alerts = App.dlAlertHideCtrl;
        if (alerts.hideElement.beginer == User.m_user.getTutorialFlg())
            return;
        alerts.hideElement.beginer = User.m_user.getTutorialFlg();
        alerts.save();
    }
}

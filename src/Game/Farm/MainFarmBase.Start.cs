using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.View;

namespace Wendra.Game.Farm;

// The start of the scene. Menus and pop-ups are not made here, but each when it is first wanted.
public sealed partial class MainFarmBase
{
    protected override void OnCreate() => Owner.Name = ObjectName;

    protected override void OnStart()
    {
        DebugLog.Info("MainFarmBase Start");
        SettleSelection();
        DebugLog.Info($"******** FieldId max size : {Grid.farmColliders.Length}");
        GameData.m_tutorialKindId = TutorialQuestKind.None;
        SoundPlayer.playBGM(Kind.Music);
        Shell.loadAndServerObjActive(false);
        MainCamera.setUpdate();
        backLand.setActive(true);
        backSky.setActive(true);
        Camera.ShowLeftView();
        VeilWhileHidden();
        shortMenu.setActive(true);
        shortMenu.shortMenuActive(false, true);
        new FarmGestures(this).Bind();
        NoteFirstVisit();
        ChangeBasePhase();
    }

    /// <summary>The own farm is always the player's, and the player's farm is always the own one.</summary>
    private void SettleSelection()
    {
        if (GameData.m_selectFarmType == FarmType.Single)
            GameData.m_selectUserId = Player.id;
        else if (GameData.m_selectFarmType == FarmType.Friend && IsOwn)
            GameData.m_selectFarmType = FarmType.Single;
    }

    /// <summary>Its records are written behind: the frame that opens the farm is a heavy one.</summary>
    private static void NoteFirstVisit()
    {
        if (!UserData.m_loginData.flag)
        {
            UserData.m_loginData.flag = true;
            ConfigFileSetting.Save(CommonFunc.getLoginDataFileName(), UserData.m_loginData);
        }

        // A beginner has the large download still to come, which must not be taken for lost data.
        var alerts = Shell.dlAlertHideCtrl;
        if (alerts.hideElement.beginer == Player.getTutorialFlg())
            return;
        alerts.hideElement.beginer = Player.getTutorialFlg();
        alerts.save();
    }
}

using Wendra.Game.Data.Settings;
using Wendra.Game.Download;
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
        DebugLog.Info($"******** FieldId max size : {Grid.FarmColliders.Length}");
        GameData.Tutorial.TutorialKindId = TutorialQuestKind.None;
        SoundPlayer.PlayBGM(Kind.Music);
        Shell.LoadAndServerObjActive(false);
        MainCamera.SetUpdate();
        BackLand.SetActive(true);
        BackSky.SetActive(true);
        Camera.ShowLeftView();
        VeilWhileHidden();
        ShortMenu.SetActive(true);
        ShortMenu.ShortMenuActive(false, true);
        new FarmGestures(this).Bind();
        NoteFirstVisit();
        ChangeBasePhase();
    }

    /// <summary>The own farm is always the player's, and the player's farm is always the own one.</summary>
    private void SettleSelection()
    {
        if (GameData.Navigation.SelectFarmType == FarmType.Single)
            GameData.Navigation.SelectUserId = Player.Id;
        else if (GameData.Navigation.SelectFarmType == FarmType.Friend && IsOwn)
            GameData.Navigation.SelectFarmType = FarmType.Single;
    }

    /// <summary>Its records are written behind: the frame that opens the farm is a heavy one.</summary>
    private static void NoteFirstVisit()
    {
        if (!UserData.LoginData.flag)
        {
            UserData.LoginData.flag = true;
            ConfigFileSetting.Save(UserFiles.GetLoginDataFileName(), UserData.LoginData);
        }

        // A beginner has the large download still to come, which must not be taken for lost data.
        var alerts = Shell.DlAlertHideCtrl;
        if (alerts.HideElement.beginer == Player.GetTutorialFlg())
            return;
        alerts.HideElement.beginer = Player.GetTutorialFlg();
        alerts.Save();
    }
}

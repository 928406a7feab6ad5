using Wendra.Game.Friend.Present;

namespace Wendra.Game.Living;

// The buttons, the keyboard and the turn of the screen.
public sealed partial class LivingChat
{
    private const string NothingTyped = "何も入力されていません";

    private void OnReload()
    {
        SceneChanges.LoadScreenIndicator(true);
        _list?.ScrollTo(_list.Offset);
        _rowsFade.Pending = true;
        ChangePhaseCore(Phase.ChatLog);
    }

    private static void OnFarm()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.SelectFarmType = FarmType.Couple;
        SceneChanges.ChangeScene(SceneName.MainFarm);
    }

    /// <summary>The boards' phrases, copied to be pasted here; the chat and the room wait hidden meanwhile.</summary>
    private void OnFixedPhrase()
    {
        _list?.ScrollTo(_list.Offset);
        parentBase.BbsDefineText.SetInfo(Owner, () => { }, parentBase.InteriorManager.Owner);
    }

    /// <summary>Gives the screen to the room's own buttons, whose living button brings the chat back.</summary>
    private void OnInterior()
    {
        _list?.ScrollTo(_list.Offset);
        var room = parentBase.InteriorManager;
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
        Owner.SetActive(false);
        room.SetBtn(true);
        room.SetGUILivingFunc(new() { OnUpAsButton = _ => BackFromRoom() });
        SceneChanges.LoadScreenIndicator(false);
    }

    /// <summary>Leaves any editing unsaved, puts the room's buttons away and shows the chat again.</summary>
    private void BackFromRoom()
    {
        SoundPlayer.PlaySE("back");
        var room = parentBase.InteriorManager;
        room.SetEndBtn();
        room.SetBtn(false);
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        Owner.SetActive(true);
    }

    private static void OnPhoto()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.CurrentPhotoViewMode = AppGameData.PhotoViewMode.Couple;
        GameData.Navigation.CurrentPhotoCtrlMode = AppGameData.PhotoCtrlMode.Move;
        SceneChanges.ChangeScene(SceneName.Photo);
    }

    private static void OnClothes()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Clothes();
    }

    private void OnPositionSwap()
    {
        AvatarPositionSwapSetting();
        OnReload();
    }

    private void OnChangeOrientation()
    {
        _list?.ScrollTo(_list.Offset);
        ChangePhaseCore(Phase.ChangeOrientation);
    }

    /// <summary>The present screen opens on its side only: upright, the screen turns first.</summary>
    private void OnPresent()
    {
        _presentWaiting = true;
        if (GetOrientationState() == OrientationState.Portrait)
            ChangePhaseCore(Phase.ChangeOrientation);
    }

    private void ShowPresentView() => PresentInterval.Check(
        _presentStatus, _presentDttm, PresentInterval.OncePerInterval, parentBase.PresentIntervalSend, PresentNext);

    private void PresentNext()
    {
        var spouse = Spouse;
        parentBase.OpenPresent(new UserStatus { Id = spouse.UserId, Name = spouse.Name, Sex = spouse.Sex });
    }

    private void OnWrite()
    {
        if (_keyboard is null || _keyboard.IsOpen)
            return;
        _list?.ScrollTo(_list.Offset);
        ShortMenuFunc.SetShortMenuActive(false);
        _keyboard.Open("");
        _wasKeyboardOpen = true;
    }

    /// <summary>A finished entry goes without its line breaks, cut to the longest message.</summary>
    private void OnKeyboardText(string typed)
    {
        var text = TextCutting.CutToUnits(typed.ReplaceLineEndings(""), MaxLength);
        DebugLog.Info("keyboard text : " + text);
        if (text == "")
            Shell.RiseErrorWnd(NothingTyped);
        else
            GetServerChatWrite(text);
    }

    /// <summary>The keyboard's close, the list's top reached, and a present that waited for the turn.</summary>
    private void UpdateList()
    {
        if (_wasKeyboardOpen && _keyboard is { IsOpen: false })
        {
            _wasKeyboardOpen = false;
            ShortMenuFunc.SetShortMenuActive(true);
        }

        if (_presentWaiting && GetOrientationState() == OrientationState.Landscape)
        {
            _presentWaiting = false;
            ShowPresentView();
            return;
        }

        if (_list is { MaxOffset: > 0 } && _list.Offset >= _list.MaxOffset && AddReadLogFlag
            && ChatLogList.Count is > 0 and <= MostHeldForMore)
        {
            AddReadLogFlag = false;
            ChangePhaseCore(Phase.ChatAddLog);
        }
    }

    /// <summary>Asks the screen to turn upright from its side, or back.</summary>
    private void Turn()
    {
        NowOrientationState = GetOrientationState();
        var upright = NowOrientationState == OrientationState.Landscape;
        Shell.ResetChangeOrientation(
            upright ? AppManager.DisplayOrientation.Portrate : AppManager.DisplayOrientation.LandScape, upright);
        ChangePhaseCore(Phase.WaitChangeOrientation);
    }

    /// <summary>Once the screen has its new shape, the view is built for it and the messages read again.</summary>
    private void WaitForTurn()
    {
        var size = ScreenLayout.ScreenSize;
        var leftPortrait = NowOrientationState == OrientationState.Portrait;
        if (leftPortrait ? size.X < size.Y : size.Y < size.X)
            return;
        SetActive(true);
        SceneChanges.LoadScreenIndicator(true);
        _rowsFade.Pending = true;
        ChangePhaseCore(Phase.ChatLog);
    }
}

using Wendra.Game.Friend.Present;

namespace Wendra.Game.Living;

// The buttons, the keyboard and the turn of the screen.
public sealed partial class LivingChat
{
    private const string NothingTyped = "何も入力されていません";

    private void OnReload()
    {
        CommonFunc.loadScreenIndicator(true);
        list?.ScrollTo(list.Offset);
        _rowsFade.Pending = true;
        _changePhase(Phase.ChatLog);
    }

    private static void OnFarm()
    {
        CommonFunc.loadScreenIndicator(true);
        GameData.setSelectFarmType(FarmType.Couple);
        CommonFunc.changeScene(SceneName.MainFarm);
    }

    /// <summary>The boards' phrases, copied to be pasted here; the chat and the room wait hidden meanwhile.</summary>
    private void OnFixedPhrase()
    {
        list?.ScrollTo(list.Offset);
        parentBase.bbsDefineText.setInfo(Owner, () => { }, parentBase.interiorManager.Owner);
    }

    /// <summary>Gives the screen to the room's own buttons, whose living button brings the chat back.</summary>
    private void OnInterior()
    {
        list?.ScrollTo(list.Offset);
        var room = parentBase.interiorManager;
        ShortMenuFunc.setShortMenuActive(false, ShortMenuFunc.WholeBar);
        Owner.SetActive(false);
        room.setBtn(true);
        room.setGUILivingFunc(new() { onUpAsButton = _ => BackFromRoom() });
        CommonFunc.loadScreenIndicator(false);
    }

    /// <summary>Leaves any editing unsaved, puts the room's buttons away and shows the chat again.</summary>
    private void BackFromRoom()
    {
        SoundPlayer.playSE("back");
        var room = parentBase.interiorManager;
        room.setEndBtn();
        room.setBtn(false);
        ShortMenuFunc.setShortMenuActive(true, ShortMenuFunc.WholeBar);
        Owner.SetActive(true);
    }

    private static void OnPhoto()
    {
        CommonFunc.loadScreenIndicator(true);
        GameData.m_photoViewMode = AppGameData.PhotoViewMode.Couple;
        GameData.m_photoCtrlMode = AppGameData.PhotoCtrlMode.Move;
        CommonFunc.changeScene(SceneName.Photo);
    }

    private static void OnClothes()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.Clothes();
    }

    private void OnPositionSwap()
    {
        avatarPositionSwapSetting();
        OnReload();
    }

    private void OnChangeOrientation()
    {
        list?.ScrollTo(list.Offset);
        _changePhase(Phase.ChangeOrientation);
    }

    /// <summary>The present screen opens on its side only: upright, the screen turns first.</summary>
    private void OnPresent()
    {
        presentWaiting = true;
        if (getOrientationState() == OrientationState.Portrait)
            _changePhase(Phase.ChangeOrientation);
    }

    private void ShowPresentView() => PresentInterval.Check(
        presentStatus, presentDttm, PresentInterval.OncePerInterval, parentBase.presentIntervalSend, _presentNext);

    private void _presentNext()
    {
        var spouse = Spouse;
        parentBase.OpenPresent(new UserStatus { id = spouse.userId, name = spouse.name, sex = spouse.sex });
    }

    private void OnWrite()
    {
        if (keyboard is null || keyboard.IsOpen)
            return;
        list?.ScrollTo(list.Offset);
        ShortMenuFunc.setShortMenuActive(false);
        keyboard.Open("");
        wasKeyboardOpen = true;
    }

    /// <summary>A finished entry goes without its line breaks, cut to the longest message.</summary>
    private void OnKeyboardText(string typed)
    {
        var text = CommonFunc.CutToUnits(typed.ReplaceLineEndings(""), MaxLength);
        DebugLog.Info("keyboard text : " + text);
        if (text == "")
            Shell.RiseErrorWnd(NothingTyped);
        else
            getServerChatWrite(text);
    }

    /// <summary>The keyboard's close, the list's top reached, and a present that waited for the turn.</summary>
    private void UpdateList()
    {
        if (wasKeyboardOpen && keyboard is { IsOpen: false })
        {
            wasKeyboardOpen = false;
            ShortMenuFunc.setShortMenuActive(true);
        }

        if (presentWaiting && getOrientationState() == OrientationState.Landscape)
        {
            presentWaiting = false;
            ShowPresentView();
            return;
        }

        if (list is { MaxOffset: > 0 } && list.Offset >= list.MaxOffset && addReadLogFlag
            && chatLogList.Count is > 0 and <= MostHeldForMore)
        {
            addReadLogFlag = false;
            _changePhase(Phase.ChatAddLog);
        }
    }

    /// <summary>Asks the screen to turn upright from its side, or back.</summary>
    private void Turn()
    {
        nowOrientationState = getOrientationState();
        var upright = nowOrientationState == OrientationState.Landscape;
        Shell.ResetChangeOrientation(
            upright ? AppManager.DisplayOrientation.Portrate : AppManager.DisplayOrientation.LandScape, upright);
        _changePhase(Phase.WaitChangeOrientation);
    }

    /// <summary>Once the screen has its new shape, the view is built for it and the messages read again.</summary>
    private void WaitForTurn()
    {
        var size = CommonFunc.ScreenSize;
        var leftPortrait = nowOrientationState == OrientationState.Portrait;
        if (leftPortrait ? size.X < size.Y : size.Y < size.X)
            return;
        setActive(true);
        CommonFunc.loadScreenIndicator(true);
        _rowsFade.Pending = true;
        _changePhase(Phase.ChatLog);
    }
}

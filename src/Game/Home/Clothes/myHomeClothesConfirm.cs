namespace Wendra.Game.Home.Clothes;

/// <summary>
/// Asks whether the outfit of the clothes screen is to be saved. Yes saves it and goes on to where the player was
/// going; no runs the caller's own action: leave without saving, or put the entry outfit back.
/// </summary>
public sealed class myHomeClothesConfirm(myHomeBase parentBase) : SlidePopup
{
    private const string Question = "着替えを保存しますか？\nいいえを選択すると\nここに入った時の状態に戻ります\n\n保存ボタン以外は\n画面が切り替わります";

    private myHomeClothes.SelectScene sceneId = myHomeClothes.SelectScene.None;
    private Action onNo = () => { };

    protected override PopupShape Shape => new(Width: 0.47535f, Height: 0.77291f) { HidesStatusButtons = true };

    private myHomeClothes Clothes => parentBase.myChothes;

    public void Disp(myHomeClothes.SelectScene scene, Action callback)
    {
        (sceneId, onNo) = (scene, () =>
        {
            Clothes.TutorialCursorUpdate();
            callback();
        });
        Open();
        Clothes.HideTutorialCursor();
    }

    protected override void InitView(GuiView view)
    {
        view.Text(Question, 52, (0.5, 0.8), Anchor.UpperCenter, TextAlignment.Center).Wrapped(0.95f * view.Width);
        var (yes, _) = view.YesNo((0.75, 0.2), OnYes, () => onNo());
        if (GameData.m_tutorialKindId == TutorialQuestKind.Cloeth && !Clothes.isTutorialSaved)
            view.Nearer(5).PointAtButton(yes);
    }

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        var items = string.Join(',', Clothes.wearAvatar.itemIds);
        Api.Call("avatar.change", new() { ["items"] = items }, _ => OnSaved(), afterError: () =>
        {
            Hide();
            CommonFunc.changeScene(SceneName.MyHome);
        });
    }

    private void OnSaved()
    {
        // Only the parts change; the sets and the picture's tag stay until the next status.
        UserData.m_wearAvatar.itemIds = [.. Clothes.wearAvatar.itemIds];
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestWearAvatar ok");
        Clothes.setSaveClothesAfter(sceneId);
    }
}

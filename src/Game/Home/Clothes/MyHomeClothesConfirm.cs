using Wendra.Protocol;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// Asks whether the outfit of the clothes screen is to be saved. Yes saves it and goes on to where the player was
/// going; no runs the caller's own action: leave without saving, or put the entry outfit back.
/// </summary>
public sealed class MyHomeClothesConfirm(MyHomeBase parentBase) : SlidePopup
{
    private const string Question = "着替えを保存しますか？\nいいえを選択すると\nここに入った時の状態に戻ります\n\n保存ボタン以外は\n画面が切り替わります";

    private MyHomeClothes.SelectScene _sceneId = MyHomeClothes.SelectScene.None;
    private Action _onNo = () => { };

    protected override PopupShape Shape => new(Width: 0.47535f, Height: 0.77291f) { HidesStatusButtons = true };

    private MyHomeClothes Clothes => parentBase.MyClothes;

    public void Show(MyHomeClothes.SelectScene scene, Action callback)
    {
        (_sceneId, _onNo) = (scene, () =>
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
        var (yes, _) = view.YesNo((0.75, 0.2), OnYes, () => _onNo());
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes && !Clothes.IsTutorialSaved)
            view.Nearer(5).PointAtButton(yes);
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.AvatarChange, new([.. Clothes.WearAvatar.ItemIds]), _ => OnSaved(), afterError: () =>
        {
            Hide();
            SceneChanges.ChangeScene(SceneName.MyHome);
        });
    }

    private void OnSaved()
    {
        // Only the parts change; the sets and the picture's tag stay until the next status.
        UserData.WearAvatar.ItemIds = [.. Clothes.WearAvatar.ItemIds];
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestWearAvatar ok");
        Clothes.SetSaveClothesAfter(_sceneId);
    }
}

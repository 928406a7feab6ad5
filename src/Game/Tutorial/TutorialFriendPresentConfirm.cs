namespace Wendra.Game.Tutorial;

/// <summary>
/// The present lesson's copy of the present question: the chosen seeds, the count held, their words and the
/// friendship they would bring. Only Yes answers, once its step has come; nothing is given.
/// </summary>
public sealed class TutorialFriendPresentConfirm(TutorialBase parentBase) : SlidePopup
{
    private UserStatus _targetUser = new();
    private int _itemId;
    private int _itemCount;
    private CropRank _rank;
    private Gui3DTextureBase? _yesButton;
    private GuiView? _view;

    protected override PopupShape Shape => new(0.47535f, 0.87291f);

    /// <summary>The friendship that a crop of a rank brings: its own worth times the rank's factor.</summary>
    public static long Gain(MasterCrop crop, CropRank rank) =>
        (long)(crop.Friendly * (ItemValues.RankRate(rank.Kind()) ?? ServerRules.CropRankSeed));

    /// <summary>Opens for a crop of the practice list, and hands the lesson the friendship it would bring.</summary>
    public void SetItem(UserStatus friend, int id, int count, CropRank rnk)
    {
        (_targetUser, _itemId, _itemCount, _rank) = (friend, id, count, rnk);
        parentBase.TutorialPresent.AddFriendship = Gain(GameData.Masters.GetMasterCropData(id), rnk);
        Open();
    }

    /// <summary>Yes becomes live: it tells that the present went, and the lesson moves on.</summary>
    public void SetTutorialPresent050(TutorialPresent.Phase next)
    {
        if (_view is null || _yesButton is null)
            return;
        Guided.Arm(_view, _yesButton, "ok", () =>
        {
            parentBase.TutorialPresent.ChangePhase(next);
            Shell.RiseMessagePopup($"{_targetUser.Name}にプレゼントを贈りました。");
        }, drop: 1, overStatusBar: true);
    }

    protected override void InitView(GuiView view)
    {
        _view = view;
        var crop = GameData.Masters.GetMasterCropData(_itemId);
        var name = ItemNames.GetItemName(_rank.Kind(), _itemId, isEasyRank: true);
        view.Text(name, 46, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Picture("item_s", (0.25, 0.72)).SetCropTexture(_itemId, TextureSizeKind.S, _rank);
        view.Text($"所持数 {_itemCount}", 42, (0.45, 0.85), Anchor.UpperLeft);
        view.Text(crop.Explanation, 42, (0.45, 0.77), Anchor.UpperLeft).Wrapped(0.45f * view.Width);
        view.Text($"{_targetUser.Name}さんとの", 44, (0.5, 0.5), Anchor.UpperCenter).Plain();
        view.Text($"好感度が {Gain(crop, _rank)} あがります", 44, (0.5, 0.4), Anchor.UpperCenter);
        view.Text("プレゼントを贈りますか？", 54, (0.5, 0.3), Anchor.UpperCenter);
        view.Picture("button_023_0", (0.25, 0.15));
        // Until its step, Yes only says what a real present would carry.
        _yesButton = view.Button("button_022", (0.75, 0.15), "ok", OnYes);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.ShortMenu.ShortMenuActive(false, false);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        parentBase.ShortMenu.ShortMenuActive(false, false);
    }

    private void OnYes()
    {
        DebugLog.Info("OnYes : 0");
        DebugLog.Info($"kind : {(int)_rank.Kind()}");
        DebugLog.Info($"itemid : {_itemId}");
        DebugLog.Info($"tuid : {_targetUser.Id}");
    }
}

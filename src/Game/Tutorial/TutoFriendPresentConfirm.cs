namespace Wendra.Game.Tutorial;

/// <summary>
/// The present lesson's copy of the present question: the chosen seeds, the count held, their words and the
/// friendship they would bring. Only Yes answers, once its step has come; nothing is given.
/// </summary>
public sealed class TutoFriendPresentConfirm(TutorialBase parentBase) : SlidePopup
{
    private UserStatus targetUser = new();
    private int itemId;
    private int itemNum;
    private CropRankEnum rank;
    private GUI3DTextureBase? yesBtn;
    private GuiView? view;

    protected override PopupShape Shape => new(0.47535f, 0.87291f);

    /// <summary>The friendship that a crop of a rank brings: its own worth times the rank's factor.</summary>
    public static long Gain(AppMasterCrop crop, CropRankEnum rank)
    {
        var factor = rank switch
        {
            CropRankEnum.B => AppDefine.CROP_RANK_B,
            CropRankEnum.A => AppDefine.CROP_RANK_A,
            CropRankEnum.S => AppDefine.CROP_RANK_S,
            _ => AppDefine.CROP_RANK_SEED,
        };
        return (long)(crop.friendly * factor);
    }

    public static string NameOf(AppMasterCrop crop, CropRankEnum rank) => crop.name + rank switch
    {
        CropRankEnum.B => AppDefine.CROP_RANK_B_UNIT,
        CropRankEnum.A => AppDefine.CROP_RANK_A_UNIT,
        CropRankEnum.S => AppDefine.CROP_RANK_S_UNIT,
        _ => AppDefine.CROP_RANK_SEED_UNIT,
    };

    /// <summary>Opens for a crop of the practice list, and hands the lesson the friendship it would bring.</summary>
    public void setItem(UserStatus friend, int id, int num, CropRankEnum rnk)
    {
        (targetUser, itemId, itemNum, rank) = (friend, id, num, rnk);
        parentBase.tutorialPresent.addFriendship = Gain(GameData.getMasterCropData(id), rnk);
        Open();
    }

    /// <summary>Yes becomes live: it tells that the present went, and the lesson moves on.</summary>
    public void setTutoPresent050(TutorialPresent.Phase next)
    {
        if (view is null || yesBtn is null)
            return;
        Guided.Arm(view, yesBtn, "ok", () =>
        {
            parentBase.tutorialPresent.ChangePhase(next);
            Shell.RiseMessagePop($"{targetUser.name}にプレゼントを贈りました。");
        }, drop: 1, overStatusBar: true);
    }

    protected override void InitView(GuiView view)
    {
        this.view = view;
        var crop = GameData.getMasterCropData(itemId);
        view.Text(NameOf(crop, rank), 46, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Picture("item_s", (0.25, 0.72)).setCropTexture(itemId, TextureSizeKind.S, rank);
        view.Text($"所持数 {itemNum}", 42, (0.45, 0.85), Anchor.UpperLeft);
        view.Text(crop.explanation, 42, (0.45, 0.77), Anchor.UpperLeft).Wrapped(0.45f * view.Width);
        view.Text($"{targetUser.name}さんとの", 44, (0.5, 0.5), Anchor.UpperCenter).Plain();
        view.Text($"好感度が {Gain(crop, rank)} あがります", 44, (0.5, 0.4), Anchor.UpperCenter);
        view.Text("プレゼントを贈りますか？", 54, (0.5, 0.3), Anchor.UpperCenter);
        view.Picture("button_023_0", (0.25, 0.15));
        // Until its step, Yes only says what a real present would carry.
        yesBtn = view.Button("button_022", (0.75, 0.15), "ok", OnYes);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    private void OnYes()
    {
        DebugLog.Info("OnYes : 0");
        int kind = rank switch
        {
            CropRankEnum.B => (int)ItemKind.CropB,
            CropRankEnum.A => (int)ItemKind.CropA,
            CropRankEnum.S => (int)ItemKind.CropS,
            _ => 0,
        };
        DebugLog.Info($"kind : {kind}");
        DebugLog.Info($"itemid : {itemId}");
        DebugLog.Info($"tuid : {targetUser.id}");
    }
}

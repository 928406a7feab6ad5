using Wendra.Protocol.Common;

namespace Wendra.Game.Home.Items;

/// <summary>Takes every entry of the page on show of the gift box or the valuables box, as far as they fit.</summary>
public sealed class MyHomeWarehouseMoveBundle(IItemsHost host, ReceiptBox box) : SlidePopup
{
    private List<int> _indices = [];

    protected override PopupShape Shape => new(0.45375f, 0.47291f) { HidesStatusButtons = true };

    /// <summary>Opens for the page on show, which holds at least one entry.</summary>
    public void Show(int page)
    {
        _indices = box.PageIds(page);
        Open();
    }

    /// <summary>The gacha tutorial's step in which the prizes are taken from the gift box.</summary>
    private bool InGachaStep => box.Kind == WarehouseKind.Gift
        && GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha
        && GameData.Tutorial.CurrentTutorialTapProgress == AppGameData.TutorialTapProgress.GachaReceive;

    protected override void InitView(GuiView view)
    {
        view.Text("ページ内のアイテムを\n受け取りますか？", 54, (0.5, 0.75), Anchor.UpperCenter);
        view.Button("button_023", (0.25, 0.25), "back", OnNo);
        var yes = view.Button("button_022", (0.75, 0.25), "ok", OnYes);
        if (InGachaStep)
            view.PointAtButton(yes);
    }

    /// <summary>Declines; in the gacha tutorial the warehouse points at its button again.</summary>
    private void OnNo()
    {
        Hide();
        if (InGachaStep)
            host.WarehouseTutorialCursor?.SetActive(true);
    }

    private void OnYes() => box.Take(string.Join(",", _indices), this, host, Taken);

    private void Taken(ReceiptAnswer answer)
    {
        var received = answer.Received;
        box.Remove(received, host);
        if (received.Count == 0)
        {
            Shell.ShowError(ReceiptBox.Full, () => box.Reload(host));
            return;
        }

        Shell.RiseMessagePopup(answer.Over ? box.PartTaken : box.CountTaken(received.Count));
        box.Reload(host);
    }
}

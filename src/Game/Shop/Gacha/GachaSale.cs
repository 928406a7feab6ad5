namespace Wendra.Game.Shop.Gacha;

/// <summary>Asks before the chosen prizes are sold.</summary>
public sealed class GachaSaleConfirm(GachaBase parentBase) : SlidePopup
{
    private List<int> _indices = [];
    private string _question = "";

    protected override PopupShape Shape => new(0.47535f, 0.47291f);

    public void SetInfo(int count, List<int> indices)
    {
        _indices = indices;
        _question = count < 2
            ? $"{count}個のアイテムを\n売りますか？"
            : $"{count}個のアイテムを\nすべて売りますか？";
        Open();
    }

    protected override void InitView(GuiView view)
    {
        GachaSaleTitle.Add(view, "売却確認", 0.8);
        view.Text(_question, 50, (0.5, 0.65), Anchor.UpperCenter);
        view.YesNo((0.25, 0.2), OnYes, Hide);
    }

    /// <summary>
    /// Left over the top screen by a refused sale, the question gives the status bar's buttons back as it goes; over
    /// the results, or with the sale's result in its place, they stay away.
    /// </summary>
    protected override void OnClosed()
    {
        base.OnClosed();
        if (parentBase.GachaMain.IsOpen && !parentBase.GachaSaleResult.IsOpen)
            parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnYes : 0");
        parentBase.GachaResult.CommitSale(_indices);
    }
}

/// <summary>Tells what the sale brought; closing it leads back to the top screen.</summary>
public sealed class GachaSaleResult(GachaBase parentBase) : SlidePopup
{
    private (long Sum, int Sold, int Unsold) _outcome;

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    public void SetInfo(long sum, int sold, int unsold)
    {
        _outcome = (sum, sold, unsold);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        GachaSaleTitle.Add(view, "売却結果", 0.92);
        view.Frame("b_parts001", ScreenLayout.ScreenSize * new Vector2(0.65f, 0.8f), (0.5, 0.58)).Scaled(0.5f);
        var lines = view.Nearer();
        lines.Text($"売却個数 : {_outcome.Sold}個", 52, (0.5, 0.7));
        lines.Text($"売却価格 : {_outcome.Sum}マリー", 52, (0.5, 0.575)).ShrunkToFit(0.9f * view.Width);
        lines.Text($"売らなかった個数 : {_outcome.Unsold}個", 52, (0.5, 0.45));
        view.Text("以上の結果となりました", 48, (0.5, 0.3));
        view.CloseButton((0.5, 0.15), OnNo);
    }

    private void OnNo()
    {
        Hide();
        parentBase.BackToTop();
    }
}

/// <summary>The title of a sale's pop-up, on its plate a little below it.</summary>
internal static class GachaSaleTitle
{
    public static void Add(GuiView view, string title, double y)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Text(title, 60, (0.5, y)).Nearer();
        view.Frame("b_parts000", screen * new Vector2(0.6f, 0.1f), Place.At(0.5, y).Plus(0, -0.06f * screen.Y))
            .Scaled(0.6f);
    }
}


/*
 * Lets the player choose how many of one recovery item to use and sends that to the server. Disp
 * takes a snapshot of the item, the number held and the missing HP, then opens the window, and
 * InitView builds either the chooser or a notice that HP is full. The count arrows change
 * m_use_num, from which the texts and the request are drawn. Success and failure both end in
 * CloseAll, while the No button hides this window alone.
 */
namespace Wendra.Game.Menu.Recovery;

/// <summary>Uses a chosen number of one HP-recovery item.</summary>
/// <param name="closeList">Ends the whole recovery, once the server has answered.</param>
public sealed class ShortMenuApRecItemDetail(Action closeList) : SlidePopup
{
    private AppMasterItem item = new();
    private int m_itemNum, m_use_num, m_hpMax, m_diffHpNum;

    protected override PopupShape Shape { get; } = new(0.40375f, 0.9291f, "window_008", LayerName.ShortMenu)
    {
        Center = (0.5, 0.52),
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>
    /// Worked out anew at each read, so it follows m_use_num as the arrows change it.
    /// </summary>
    private int m_recoverHp => CommonFunc.getItemRecoverNum(item, m_use_num, m_hpMax);

    /// <summary>
    /// Derived from the missing HP and from what a single item restores; it bounds the search in
    /// Needed.
    /// </summary>
    private int m_useNumMax =>
        CommonFunc.getItemRecoverUseMaxNum(m_diffHpNum, CommonFunc.getItemRecoverNum(item, 1, m_hpMax));

    /// <summary>The fewest items that fill the HP. A held arrow must not leap past that and waste one.</summary>
    private int Needed => Enumerable.Range(1, m_useNumMax)
        .FirstOrDefault(count => CommonFunc.getItemRecoverNum(item, count, m_hpMax) >= m_diffHpNum, m_useNumMax);

    public void Disp(int id, int num)
    {
        // InitView reads these fields, so they are filled before Open. The count starts at 1, and
        // Player.ap is the figure shown to the player as HP.
        item = GameData.getMasterItemData(id);
        (m_itemNum, m_use_num, m_hpMax, m_diffHpNum) = (num, 1, Player.apMax, Player.apMax - Player.ap);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        view.Text(item.name, 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(view.Width * 0.85f);
        view.Frame("b_parts000", screen * new Vector2(0.55f, 0.1f) * 0.6f, (0.5, 0.85), scale: 0.6f);
        view.Picture("item_s", (0.25, 0.68)).ShowItem(ItemKind.Item, item.id);
        view.Text("所持数", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(CommonFunc.getItemNum(ItemKind.Item, m_itemNum), 42, (0.65, 0.78), Anchor.UpperLeft);
        var note = view.Over(view.Frame("b_parts001", screen * new Vector2(0.19f, 0.16f), (0.68, 0.65)));
        note.Text(item.explanation, 42, Place.Center, align: TextAlignment.Left)
            .Wrapped(view.Width * 0.45f).ShrunkToFit(note.Width * 0.9f, note.Height * 0.9f);

        // With no HP missing there is nothing to choose, so only the notice and a close button are
        // added.
        if (m_diffHpNum > 0)
        {
            BuildChooser(view);
            return;
        }

        view.Text("HPが最大のため使えません", 44, (0.5, 0.5), Anchor.UpperCenter, color: Color.Red);
        view.CloseButton((0.5, 0.15), Hide);
    }

    private void BuildChooser(GuiView view)
    {
        view.Text("使用数を設定してください", 40, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => "使用個数" + CommonFunc.getItemNum(ItemKind.Item, m_use_num), 40, (0.5, 0.4));
        view.Text(() => $"HPを{m_recoverHp} 回復します", 42, (0.5, 0.35), Anchor.UpperCenter);
        var cautionRecoverText = view
            .Text("これ以上使用することはできません", 44, (0.5, 0.3), Anchor.UpperCenter, color: Color.Red).Hidden();
        view.Text("アイテムを使用しますか？", 44, (0.5, 0.25), Anchor.UpperCenter);
        view.YesNo((0.75, 0.12), OnYes, Hide);

        // Limited by need and by stock: if each item restores 30 and 70 are missing, Needed is 3,
        // but a player who holds 2 can choose only 2.
        var most = Math.Min(Needed, m_itemNum);
        view.CountArrows((0.2, 0.4), () => m_use_num, most, count =>
        {
            m_use_num = count;
            // Set on every change, so the caution goes away again when the count drops below the
            // limit.
            cautionRecoverText.Shown = count >= most;
        });
    }

    private void OnYes() => Api.Call(
        "user.use_item",
        new() { ["item"] = item.id, ["num"] = m_use_num },
        _ => getRequestItemRecover(),
        afterError: CloseAll);

    private void getRequestItemRecover()
    {
        SoundPlayer.playSE("recover");
        CloseAll();
        Shell.RiseMessagePop("HPを回復しました");
        // Lets a farm on show take in the new HP; in other scenes Current is null and nothing
        // happens.
        IFarmHost.Current?.ChangeBasePhase();
    }

    private void CloseAll()
    {
        Shell.HideLoading();
        Hide();
        closeList();
    }
}

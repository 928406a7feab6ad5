/*
 * Spends a chosen number of one HP-recovery item through the server. Show records the item, the
 * stock and the HP gap, and the view is then built from those values rather than from the live
 * player. BuildChooser joins the arrows, the lines of text and the Yes button through _useCount.
 * Once the server call ends, well or badly, CloseAll takes down this window and then the list
 * behind it through closeList.
 */
using Wendra.Game.Gui.Items;
using Wendra.Protocol;


namespace Wendra.Game.Menu.Recovery;

/// <summary>Uses a chosen number of one HP-recovery item.</summary>
/// <param name="closeList">Ends the whole recovery, once the server has answered.</param>
public sealed class ShortMenuApRecoveryItemDetail(Action closeList) : SlidePopup
{
    /// <summary>
    /// An empty item until Show sets the real one, so the field is never null.
    /// </summary>
    private MasterItem _item = new();
    private int _itemCount, _useCount, _hpMax, _diffHpCount;

    protected override PopupShape Shape { get; } = new(0.40375f, 0.9291f, "window_008", LayerName.ShortMenu)
    {
        Center = (0.5, 0.52),
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    private int RecoverHp => ItemValues.GetItemRecoverCount(_item, _useCount, _hpMax);

    /// <summary>
    /// The upper end of the range that Needed searches, and its result if no count in the range
    /// fills the gap.
    /// </summary>
    private int UseCountMax =>
        ItemValues.GetItemRecoverUseMaxCount(_diffHpCount, ItemValues.GetItemRecoverCount(_item, 1, _hpMax));

    /// <summary>The fewest items that fill the HP. A held arrow must not leap past that and waste one.</summary>
    private int Needed => Enumerable.Range(1, UseCountMax)
        .FirstOrDefault(count => ItemValues.GetItemRecoverCount(_item, count, _hpMax) >= _diffHpCount, UseCountMax);

    public void Show(int id, int count)
    {
        // Stored before Open, because InitView depends on them. With HP at 30 of 100, _diffHpCount
        // becomes 70.
        _item = GameData.Masters.GetMasterItemData(id);
        (_itemCount, _useCount, _hpMax, _diffHpCount) = (count, 1, Player.ApMax, Player.ApMax - Player.Ap);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Text(_item.Name, 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(view.Width * 0.85f);
        view.Frame("b_parts000", screen * new Vector2(0.55f, 0.1f) * 0.6f, (0.5, 0.85), scale: 0.6f);
        view.Picture("item_s", (0.25, 0.68)).ShowItem(ItemKind.Item, _item.Id);
        view.Text("所持数", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(ItemNames.GetItemCount(ItemKind.Item, _itemCount), 42, (0.65, 0.78), Anchor.UpperLeft);
        var note = view.Over(view.Frame("b_parts001", screen * new Vector2(0.19f, 0.16f), (0.68, 0.65)));
        note.Text(_item.Explanation, 42, Place.Center, align: TextAlignment.Left)
            .Wrapped(view.Width * 0.45f).ShrunkToFit(note.Width * 0.9f, note.Height * 0.9f);

        // The chooser, with its Yes button, exists only while HP is missing, so at full HP no
        // request can be sent from here.
        if (_diffHpCount > 0)
        {
            BuildChooser(view);
            return;
        }

        view.Text("HPが最大のため使えません", 44, (0.5, 0.5), Anchor.UpperCenter, color: Color.Red);
        view.CloseButton((0.5, 0.15), Hide);
    }

    private void BuildChooser(GuiView view)
    {
        // The count and the HP are passed as functions, so the lines can follow _useCount after
        // they are built.
        var cautionRecoverText = RecoveryCount.AddLines(view, () => _useCount, () => RecoverHp);
        view.Text("アイテムを使用しますか？", 44, (0.5, 0.25), Anchor.UpperCenter);
        view.YesNo((0.75, 0.12), OnYes, Hide);

        // The smaller of need and stock: with a need of 3 and 5 held, the arrows stop at 3 and no
        // item is wasted.
        var most = Math.Min(Needed, _itemCount);
        view.CountArrows((0.2, 0.4), () => _useCount, most, count =>
        {
            _useCount = count;
            cautionRecoverText.Shown = count >= most;
        });
    }

    /// <summary>
    /// Sends the count as it stands at the tap. An error closes everything as success does, but
    /// without the sound, the message or the farm's refresh.
    /// </summary>
    private void OnYes() => Api.Call(
        Calls.UseItem,
        new(_item.Id, _useCount),
        _ => OnRecovered(),
        afterError: CloseAll);

    private void OnRecovered()
    {
        SoundPlayer.PlaySE("recover");
        // Closes the windows before the message is raised and the farm is told to refresh.
        CloseAll();
        Shell.RiseMessagePopup("HPを回復しました");
        IFarmHost.Current?.ChangeBasePhase();
    }

    private void CloseAll()
    {
        Shell.Loading.HideLoading();
        Hide();
        // Comes last and ends the whole recovery; the No and close buttons call Hide alone and
        // leave the list open.
        closeList();
    }
}

/*
 * Offers three ways to deal with missing HP and carries out the one paid in diamonds. The window
 * holds two groups, the choices and a confirmation, and _isConfirming decides which is visible.
 * The diamond path runs from OnGold through the confirmation to OnYes and the server call; the
 * item path hands over to the parent's item list, and the shop path to the parent's shop. Close
 * also tells the parent to switch its recovery button off, so use it rather than Hide to end the
 * window.
 */
using Wendra.Protocol;

namespace Wendra.Game.Menu.Recovery;

/// <summary>Shows the HP and the ways to recover it: diamonds, an item, or the diamond shop.</summary>
public sealed class ShortMenuApRecover(ShortMenuMain parentBase) : SlidePopup
{
    private bool _isConfirming;

    protected override PopupShape Shape { get; } = new(0.38615f, 0.83541f, "window_032", LayerName.ShortMenu)
    {
        Depth = 5,
        Curtain = PopupCurtain.Clear,
    };

    /// <summary>When HP will be full, at one point a minute.</summary>
    public static string FullRecoveryLine(int missingHp, DateTime now) => missingHp < 1
        ? "HP満タンです"
        : now.AddMinutes(missingHp).ToString("全回復時間 MM月dd日HH時mm分", CultureInfo.InvariantCulture);

    protected override void InitView(GuiView view)
    {
        // A newly built view starts on the choices, even if the last one ended on the
        // confirmation.
        _isConfirming = false;
        var (first, second) = (view.Group("GUIFirst"), view.Group("GUISecond"));
        // Ties both groups to the one flag, so they are never set to show together.
        view.Bind(() => (first.Shown, second.Shown) = (!_isConfirming, _isConfirming));

        var grid = first.Picture("parts_073", (0.5, 0.95), Anchor.UpperCenter);
        second.Picture("ap_change", (0.5, 0.95), Anchor.UpperCenter);
        view.Over(grid).Text($"HP {Player.Ap}/{Player.ApMax}", 54, (0.5, 0.94));
        BuildChoices(first.Over(grid));
        first.CloseButton(FromCenter(view, 0, -7.5f), Close);

        var price = ServerRules.ApRecoverPrice;
        // A full recovery fills HP to its maximum, never past it.
        second.Text($"使用後 {Player.ApMax}/{Player.ApMax}", 52, FromCenter(view, 0, 7), Anchor.UpperCenter);
        second.Text($"{price}ダイヤで\nHPを全回復します", 52, FromCenter(view, 0, 3), Anchor.UpperCenter);
        second.Text("よろしいですか？", 52, FromCenter(view, 0, -3), Anchor.UpperCenter);
        second.Button("button_022", FromCenter(view, 5, -7.5f), null, OnYes);
        second.Button("button_023", FromCenter(view, -5, -7.5f), "back", () => ShowConfirmation(false));
    }

    /// <summary>A place counted in twentieths of the window's width.</summary>
    private static Place FromCenter(GuiView view, float x, float y) =>
        Place.Center.Plus(x * view.Width / 20, y * view.Width / 20);

    /// <summary>
    /// Guards the diamond and item choices. HP at or above the maximum gives only a message;
    /// otherwise the sound plays and the action runs. The buttons themselves have no sound, so a
    /// refusal is not preceded by "ok".
    /// </summary>
    private static void IfHpIsMissing(Action recover)
    {
        if (Player.Ap >= Player.ApMax)
        {
            Shell.RiseMessagePopup("回復する必要はありません", isRed: false, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        recover();
    }

    private void BuildChoices(GuiView panel)
    {
        var now = Device.Current.LocalTime;
        // Worked out from the time the view is built: 90 points missing at 23:00 gives 00:30 on
        // the next day.
        panel.Text(FullRecoveryLine(Player.ApMax - Player.Ap, now), 48, (0.5, 0.8482));
        AddChoice($"{ServerRules.ApRecoverPrice}ダイヤで全回復！", 0.5801, 0.5701, null, OnGold).Named("goldBtn");
        AddChoice("回復アイテムを使う", 0.3701, 0.3551, null, OnItem).Named("itemBtn");
        // Goes past IfHpIsMissing, so the shop opens at full HP too, and the button therefore
        // brings its own sound.
        AddChoice("ダイヤショップで\nダイヤを購入する", 0.127, 0.127, "ok", parentBase.OpenGoldShop).Named("shopBtn");

        Gui3DTextureBase AddChoice(string label, double labelY, double buttonY, string? sound, Action onTap)
        {
            panel.Text(label, 46, (0.0386, labelY), Anchor.MiddleLeft);
            return panel.Button("button_159", (0.8007, buttonY), sound, onTap);
        }
    }

    private void ShowConfirmation(bool shown)
    {
        _isConfirming = shown;
        // The flag alone changes nothing on screen; the refresh lets the binding in InitView apply
        // it.
        Refresh();
    }

    private void OnGold() => IfHpIsMissing(() => ShowConfirmation(true));

    private void OnItem() => IfHpIsMissing(() =>
    {
        // Only deactivates the window. The recovery goes on in the item list, so Close and its
        // call to the parent are left out.
        SetActive(false);
        parentBase.ShortMenuApRecoveryItemList.Show();
    });

    private void OnYes()
    {
        // Checked before the call, so a player who is short of diamonds gets a message at once and
        // stays on the confirmation.
        if (Player.Gold < ServerRules.ApRecoverPrice)
        {
            Shell.RiseMessagePopup("ダイヤが足りません", isRed: true, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        Api.Call(Calls.RecoverHp, new(), _ => OnRecovered(), afterError: Close);
    }

    private void OnRecovered()
    {
        SoundPlayer.PlaySE("recover");
        Shell.Loading.HideLoading();
        Close();
        Shell.RiseMessagePopup("ダイヤでHPを回復しました");
    }

    private void Close()
    {
        Hide();
        parentBase.ApRecoverButtonActive(false);
    }
}

/*
 * Shows the current name above an input box and sends the typed name to the server. OnYes stops an
 * empty entry before any request, and OnNameChanged runs on a good answer. The window stays open
 * after a change, and only its close button leads back to the settings list.
 */
using Wendra.Protocol;

namespace Wendra.Game.Menu.Settings;

/// <summary>Shows the player's name and takes a new one. The server judges whether it will do.</summary>
public sealed class ChangeConfirmName(SettingsHost host) : SettingsPopup(host)
{
    private const string ConstComment = "ここをタップして入力";
    private const float Lift = 0.02f;
    private const float ItemPedScale = 0.6f;
    private const float LabelScale = 0.8f;

    private const string Rules = "ここで名前を変更することができます\n８文字まで入力することができます\n"
        + "他のユーザと同じ名前を使用することができます\n他のユーザが不快にならない名前にしてください";

    private static readonly Vector2 PlateShare = new(0.75f, 0.1f);

    protected override PopupShape Shape => Window(0.55535f, 0.92291f) with { Center = (0.5, 0.5 + Lift) };

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Text("名前の変更・確認", 60, (0.5, 0.93));
        // The plate's share of the screen is scaled down with its frame: 0.75 × 0.6 gives 0.45 of
        // the width, and 0.1 × 0.6 gives 0.06 of the height.
        view.Frame("b_parts000", screen * PlateShare * ItemPedScale, (0.5, 0.87), scale: ItemPedScale);
        view.Picture("b_parts050", (0.5, 0.85), scale: LabelScale);
        view.Text(Rules, 46, (0.5, 0.72), Anchor.UpperCenter);
        view.Picture("b_parts051", (0.5, 0.46), scale: LabelScale);

        // The boxes and buttons are not lifted with the window.
        var low = view.Part(view.Size, Place.Center.Plus(0, -Lift * screen.Y));
        low.Picture("parts_024", (0.5, 0.78), scale: InputBox.BoxScale);
        low.Text(() => Player.Name, 50, (0.5, 0.78)).Plain();
        var newName = new InputBox(low, (0.5, 0.4), ConstComment, 50);
        newName.Keyboard.WhenCanceled = CanceledText.Taken;
        low.Button("button_rename_001", (0.5, 0.27), "ok", () => OnYes(newName));
        low.CloseButton((0.5, 0.12), BackToList);
    }

    private void OnYes(InputBox newName)
    {
        // The box strips line breaks, so an entry of line breaks alone counts as empty too. Spaces
        // are kept and would be sent.
        if (newName.Value == "")
        {
            Shell.RiseMessagePopup("名前が入力されていません", isRed: true);
            return;
        }

        Api.Call(Calls.ChangeName, new(newName.Value), _ => OnNameChanged(newName));
    }

    private void OnNameChanged(InputBox newName)
    {
        Shell.Loading.HideLoading();
        // Emptying the box brings its hint back, and the refresh makes the bound text above read
        // Player.Name again.
        newName.Set("");
        Refresh();
        Shell.RiseMessagePopup("名前を変更しました");
    }
}

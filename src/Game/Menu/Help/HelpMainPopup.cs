using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Menu.Help;

/// <summary>The list of help articles over the title or over any scene.</summary>
public sealed class HelpMainPopup(SettingsHost host) : GuiScreen
{
    private Action? _closed;

    protected override ScreenPlane Plane => new(LayerName.ShortMenu, ShortMenuSetting.Depth);

    /// <summary>The callback belongs to the close button alone.</summary>
    public void Show(Action callback)
    {
        _closed = callback;
        SetActive(true);
        GameData.Navigation.HelpSelectId = HelpBase.NoArticle;
        Shell.Loading.HideLoading();
    }

    public void Hide() => SetActive(false);

    protected override void InitView(GuiView view)
    {
        // The status bar has a curtain of its own.
        if (host.IsTitle)
            view.Curtain();
        else
            view.Shortcuts();

        var (list, _) = ListSheet.Build(view, "ヘルプ", width: 0.737f, listWidth: 0.71776f, OnEnd);
        HelpRows.Fill(list, "b_parts046", Pictures.Get("b_parts047", "parts_072_1"), host.HelpDetail);
        view.Button("btn_menu_013", (0.935, 0.2), "tap", OnSetting);
        view.SupportButtons(() =>
        {
            list.ScrollTo(list.Offset);
            Owner.SetActive(false);
            host.OpenAgreement(() => Owner.SetActive(true));
        });
    }

    private void OnEnd()
    {
        Hide();
        _closed?.Invoke();
    }

    private void OnSetting()
    {
        Hide();
        host.ShortMenuSetting.Show(host.ReturnFromPopups);

        // The list's help button lies where this button was.
        host.ShortMenuSetting.SettleTaps();
    }
}

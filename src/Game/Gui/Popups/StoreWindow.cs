using Wendra.Game.App.Billing;

namespace Wendra.Game.Gui.Popups;

/// <summary>The trial store's own question before a purchase. It says plainly that nothing is charged.</summary>
public sealed class StoreWindow() : AlertWindow(0.5f, 0.8f)
{
    private string _name = "";
    private int _yen;
    private Action _onOk = () => { };
    private Action _onCancel = () => { };

    /// <param name="productName">What the product is called, as the store lists it.</param>
    public void Show(string productName, int price, Action ok, Action cancel)
    {
        (_name, _yen, _onOk, _onCancel) = (productName, price, ok, cancel);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // Its purchase button stands where the confirmation's yes was, which a double tap would press twice.
        SettlingSheet.Over(view);
        view.Text("おためしストア", 52, (0.5, 0.9));
        Explain(view, "これはおためしの購入です。\n料金は一切かかりません。\nお金のやりとりはどこにも行われません。", 40, 0.66);
        view.Text($"{_name}\n{InAppBilling.Price(_yen)} (おためし)", 40, (0.5, 0.4)).Plain();
        view.Button("button_store_ok", (0.72, 0.15), "ok", HideThen(_onOk)).SettlesOnTap();
        view.Button("button_store_cancel", (0.28, 0.15), "back", HideThen(_onCancel)).SettlesOnTap();
    }
}

using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Game.Farm.Hud.CellMenu;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Farm.Results;

namespace Wendra.Game.Farm;

// What is drawn over the farm. Each piece is made, hidden, when it is first asked for.
public sealed partial class MainFarmBase
{
    public FarmActionView farmActionView => field ??= new FarmActionView(this);
    public InfomationBar infoBar => field ??= GuiScreen.Instantiate(GUI, new InfomationBar(this));
    public FarmUpGUI upGUI => field ??= GuiScreen.Instantiate(GUI, new FarmUpGUI(this));
    public FarmDownGUI downGUI => field ??= GuiScreen.Instantiate(GUI, new FarmDownGUI(this));
    public FarmLeftGUI leftGUI => field ??= GuiScreen.Instantiate(GUI, new FarmLeftGUI(this));
    public FarmRightGUI rightGUI => field ??= GuiScreen.Instantiate(GUI, new FarmRightGUI(this));

    public WeatherForecast weatherForecast => field ??= GuiScreen.Instantiate(GUI, new WeatherForecast());
    public BirdResult birdResult => field ??= GuiScreen.Instantiate(GUI, new BirdResult());
    public FarmPopUp farmPopUp => field ??= GuiScreen.Instantiate(GUI, new FarmPopUp());
    public AddFieldWnd addFieldWnd => field ??= GuiScreen.Instantiate(GUI, new AddFieldWnd());
    public AddFieldLevelWnd addFieldLevelWnd => field ??= GuiScreen.Instantiate(GUI, new AddFieldLevelWnd());
    public AddWarehouseWnd addWarehouseWnd => field ??= GuiScreen.Instantiate(GUI, new AddWarehouseWnd());

    private BoardStrip boardStrip => field ??= GuiScreen.Instantiate(GUI, new BoardStrip(this));

    /// <summary>The four bars, once they have been asked for.</summary>
    private HudBar[]? Bars { get; set; }

    private void ShowBars(bool active, int UpKind)
    {
        Bars ??= [upGUI, downGUI, leftGUI, rightGUI];
        foreach (var bar in Bars)
            bar.Show(active);
        boardStrip.Show(!active && UpKind == BoardStrip.UpKind);
    }
}

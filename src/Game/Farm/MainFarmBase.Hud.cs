/*
 * Creates the farm's overlay on demand: each property fills its backing field on the first read
 * and returns that same instance from then on. ShowBars switches the four bars as a group and lets
 * the board strip appear only in their absence. Bars stays null until ShowBars has first run, and
 * VeilWhileHidden passes it on in that state.
 */
using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Game.Farm.Hud.CellMenu;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Farm.Results;

namespace Wendra.Game.Farm;

// What is drawn over the farm. Each piece is made, hidden, when it is first asked for.
public sealed partial class MainFarmBase
{
    /// <summary>
    /// Constructed directly, without being instantiated under GUI as the screens below are.
    /// </summary>
    public FarmActionView FarmActionView => field ??= new FarmActionView(this);
    public InfomationBar InfoBar => field ??= GuiScreen.Instantiate(GUI, new InfomationBar(this));
    public FarmUpGUI UpGUI => field ??= GuiScreen.Instantiate(GUI, new FarmUpGUI(this));
    public FarmDownGUI DownGUI => field ??= GuiScreen.Instantiate(GUI, new FarmDownGUI(this));
    public FarmLeftGUI LeftGUI => field ??= GuiScreen.Instantiate(GUI, new FarmLeftGUI(this));
    public FarmRightGUI RightGUI => field ??= GuiScreen.Instantiate(GUI, new FarmRightGUI(this));

    public WeatherForecast WeatherForecast => field ??= GuiScreen.Instantiate(GUI, new WeatherForecast());
    public BirdResult BirdResult => field ??= GuiScreen.Instantiate(GUI, new BirdResult());
    public FarmPopUp FarmPopUp => field ??= GuiScreen.Instantiate(GUI, new FarmPopUp());
    public AddFieldWnd AddFieldWnd => field ??= GuiScreen.Instantiate(GUI, new AddFieldWnd());
    public AddFieldLevelWnd AddFieldLevelWnd => field ??= GuiScreen.Instantiate(GUI, new AddFieldLevelWnd());
    public AddWarehouseWnd AddWarehouseWnd => field ??= GuiScreen.Instantiate(GUI, new AddWarehouseWnd());

    private BoardStrip BoardStrip => field ??= GuiScreen.Instantiate(GUI, new BoardStrip(this));

    /// <summary>The four bars, once they have been asked for.</summary>
    private HudBar[]? Bars { get; set; }

    private void ShowBars(bool active, int UpKind)
    {
        // Reading the four properties creates the bars, so the first call pays for them even when
        // it only hides them.
        Bars ??= [UpGUI, DownGUI, LeftGUI, RightGUI];
        foreach (var bar in Bars)
            bar.Show(active);
        // With active true the strip is hidden whatever UpKind is.
        BoardStrip.Show(!active && UpKind == BoardStrip.UpKind);
    }
}

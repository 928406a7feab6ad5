namespace Wendra.Game.Farm.Hud.Windows;

/// <summary>The weather of three days, side by side.</summary>
public sealed class WeatherForecast : SlidePopup
{
    private const int TextSize = 56;

    /// <summary>The columns, with the weather that each shows when the forecast does not reach it.</summary>
    private static readonly (string Name, double X, Weather Usual)[] Days =
    [
        ("今日", 0.25, Weather.Sunny),
        ("明日", 0.5, Weather.Cloudy),
        ("明後日", 0.75, Weather.Rain),
    ];

    private const string Board = "parts_109", Footing = "parts_108";

    private IReadOnlyList<Weather> _forecast = [];

    /// <summary>The large pictures with which it opens, in the frame of the forecast's answer.</summary>
    public static string[] Plates => [Board, Footing];

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    public void Show(IReadOnlyList<Weather> days, Action onClosed)
    {
        _forecast = days;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Picture(Board, (0.5, 0.55));
        view.Picture(Footing, (0.5, 0.8));
        foreach (var (index, day) in Days.Index())
        {
            var look = WeatherIcon.Of(index < _forecast.Count ? _forecast[index] : day.Usual);
            view.Text(day.Name, TextSize, (day.X, 0.67));
            view.Picture(look.Picture, (day.X, 0.57), scale: 0.85f);
            view.Text(look.Name, TextSize, (day.X, 0.47));
        }

        view.CloseButton((0.5, 0.15), Hide);
    }
}

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The panel that shows a field's land level and how long it has been used within that level.</summary>
public static class LandLevelGauge
{
    private const string Panel = "parts_147";
    private const string Fill = "parts_148_1";
    private const int FontSize = 40;
    private const float Line = 0.5681f;
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>A level that takes this many seconds is counted in hours.</summary>
    private const int LongLevel = 60000;

    public static Vector2 Scale => Pictures.Get(Panel).Size * ScreenLayout.GuiScale;

    /// <summary>Draws the gauge centred on a place. Inside another panel it goes without its own.</summary>
    public static void Build(GuiView view, Place at, UserField land, bool withPanel)
    {
        var panel = view.Over(view.Sprite(Panel, at).ShownIf(withPanel));
        panel.Text($"{land.Level:d3}", FontSize, (0.26f, Line));

        var bar = panel.Over(panel.Sprite("parts_148_0", (0.3414f, Line), Anchor.MiddleLeft));
        var (done, span) = (land.Exp - land.BaseExp, land.NextExp - land.BaseExp);
        if (done > 0)
        {
            var borders = AppTextureData.BordersOf(Fill);
            var ends = (borders.Left + borders.Right) * ScreenLayout.GuiScale;
            var width = float.Lerp(ends, bar.Width, done >= span ? 1 : (float)done / span);
            bar.Frame(Fill, new Vector2(width, bar.Height), (0, 0.5f), Anchor.MiddleLeft);
        }

        panel.Nearer(2).Text(ExpText(done, span), FontSize, (0.84f, Line), Anchor.MiddleRight);
    }

    private static string ExpText(int done, int span) =>
        span < LongLevel ? $"{done / Minute}/{span / Minute}分" : $"{done / Hour}/{span / Hour}時間";
}

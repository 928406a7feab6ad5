using Wendra.Game.Data.Notices;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The dark band across which the farm's captions run, one at a time, from right to left.</summary>
public sealed class TelopBand : Component
{
    private const float SecondsPerScreen = 8;

    private readonly Telop telop;
    private readonly GuiView band;
    private readonly GUI3DTextBase textObj;
    private TelopInfo? caption;
    private float elapsedTime;

    private TelopBand(Telop telop, GuiView band)
    {
        (this.telop, this.band) = (telop, band);
        band.Fill("telop_band");
        textObj = band.Nearer().Text("", 50, (1, 0.5), Anchor.MiddleLeft, color: Color.White);
    }

    /// <summary>Fills a view with the band. Every refresh starts over with the first caption.</summary>
    public static void Create(GuiView area, Telop telop)
    {
        var band = area.Group(nameof(TelopBand));
        var runner = band.Root.Add(new TelopBand(telop, band));
        band.Bind(() => runner.Run(telop.list.FindIndex(entry => entry.text != "" && entry.num != 0)));
    }

    protected override void OnUpdate()
    {
        if (caption is null)
            return;
        var screenWidth = Stage.ScreenSize.X;
        elapsedTime += Stage.DeltaTime;
        var progress = elapsedTime / ((screenWidth + textObj.Width) / screenWidth * SecondsPerScreen);
        if (progress < 1)
            MoveText(float.Lerp(band.Bounds.Max.X, -screenWidth / 2 - textObj.Width, progress));
        else
            Finish(caption);
    }

    private void Finish(TelopInfo shown)
    {
        telop.CountShowing(shown);

        // A caption that has had its last showing is gone, and its follower has moved up.
        var next = telop.list.Contains(shown) ? telop.index + 1 : telop.index;
        Run(next < telop.list.Count ? next : 0);
    }

    private void Run(int index)
    {
        telop.index = Math.Max(0, index);
        caption = telop.list.ElementAtOrDefault(index) is { text.Length: > 0 } entry ? entry : null;
        band.Shown = caption is not null;
        textObj.ChangeText(caption?.text ?? "");
        elapsedTime = 0;
        MoveText(band.Bounds.Max.X);
    }

    private void MoveText(float x) => textObj.Owner.MoveTo(new Vector2(x, textObj.Position.Y));
}

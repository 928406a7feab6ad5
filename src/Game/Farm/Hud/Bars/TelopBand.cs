using Wendra.Protocol.Announcements;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The dark band across which the farm's captions run, one at a time, from right to left.</summary>
public sealed class TelopBand : Component
{
    private const float SecondsPerScreen = 8;

    private readonly Telop _telop;
    private readonly GuiView _band;
    private readonly Gui3DTextBase _textObject;
    private TelopRow? _caption;
    private float _elapsedTime;

    private TelopBand(Telop telop, GuiView band)
    {
        (_telop, _band) = (telop, band);
        band.Fill("telop_band");
        _textObject = band.Nearer().Text("", 50, (1, 0.5), Anchor.MiddleLeft, color: Color.White);
    }

    /// <summary>Fills a view with the band. Every refresh starts over with the first caption.</summary>
    public static void Create(GuiView area, Telop telop)
    {
        var band = area.Group(nameof(TelopBand));
        var runner = band.Root.Add(new TelopBand(telop, band));
        band.Bind(() => runner.Run(telop.List.FindIndex(entry => entry.Text != "" && entry.LimitNum != 0)));
    }

    protected override void OnUpdate()
    {
        if (_caption is null)
            return;
        var screenWidth = Stage.ScreenSize.X;
        _elapsedTime += Stage.DeltaTime;
        var progress = _elapsedTime / ((screenWidth + _textObject.Width) / screenWidth * SecondsPerScreen);
        if (progress < 1)
            MoveText(float.Lerp(_band.Bounds.Max.X, -screenWidth / 2 - _textObject.Width, progress));
        else
            Finish(_caption);
    }

    private void Finish(TelopRow shown)
    {
        _telop.CountShowing(shown);

        // A caption that has had its last showing is gone, and its follower has moved up.
        var next = _telop.List.Contains(shown) ? _telop.Index + 1 : _telop.Index;
        Run(next < _telop.List.Count ? next : 0);
    }

    private void Run(int index)
    {
        _telop.Index = Math.Max(0, index);
        _caption = _telop.List.ElementAtOrDefault(index) is { Text.Length: > 0 } entry ? entry : null;
        _band.Shown = _caption is not null;
        _textObject.ChangeText(_caption?.Text ?? "");
        _elapsedTime = 0;
        MoveText(_band.Bounds.Max.X);
    }

    private void MoveText(float x) => _textObject.Owner.MoveTo(new Vector2(x, _textObject.Position.Y));
}

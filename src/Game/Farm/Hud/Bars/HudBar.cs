namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>One of the bars around the idle farm. They come and go together, within a frame.</summary>
public abstract class HudBar(MainFarmBase farm) : GuiScreen
{
    protected MainFarmBase ParentFarm => farm;
    protected FarmType FarmType => farm.Kind.Type;

    protected sealed override ScreenPlane Plane => new(LayerName.Gui, -3);

    /// <summary>Builds the bar or, when it is up already, refreshes it: a button under the finger stays.</summary>
    public void Rise()
    {
        DebugLog.Info($"==== Rise : {GetType().FullName}");
        if (IsOpen)
            Refresh();
        else
            SetActive(true);
    }

    public void Hide()
    {
        DebugLog.Info($"==== Hide : {GetType().FullName}");
        SetActive(false);
    }

    public void Show(bool shown)
    {
        if (shown)
            Rise();
        else
            Hide();
    }

    /// <summary>Adds a badge that shows the picture named at each refresh, or hides for null.</summary>
    protected static Gui3DTextureBase Badge(GuiView view, Place at, Anchor anchor, Func<string?> picture)
    {
        var badge = view.Picture("null", at);
        view.Bind(() =>
        {
            var name = picture();
            badge.Shown = name is not null;
            if (name is null)
                return;
            var texture = Pictures.Get(name);
            badge.ChangeMaterialTexture(texture);
            badge.Sized(texture.Size * ScreenLayout.GuiScale).Aligned(anchor, view.Point(at));
        });
        return badge;
    }

    protected static string? NewIf(bool isNew) => isNew ? "icon_014" : null;

    /// <summary>Adds a button of the bar.</summary>
    protected Gui3DTextureBase Button(
        GuiView view, string picture, Place at, Anchor anchor, Action onPush, float scale = 1) =>
        view.Button(picture, at, "tap", () => Push(onPush), anchor, scale);

    /// <summary>Logs a tap on a button that opens a window over the farm, which takes the bars away.</summary>
    protected static void LogPush(int id) => DebugLog.Info($"OnPush flg(True) : {id}");

    /// <summary>Runs the action of a tap. Whatever is tapped, the land-level markers stop celebrating.</summary>
    protected void Push(Action action)
    {
        farm.Markers.LevelUpAnimationClear();
        action();
    }
}

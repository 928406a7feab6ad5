namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The choice between the player's own board and the common one. It takes the top bar's place.</summary>
public sealed class BoardStrip(MainFarmBase farm) : HudBar(farm)
{
    /// <summary>What to pass as the bars hide, for the strip to stay behind.</summary>
    public const int UpKind = 2;

    public static bool HasOwnNews => Player.NewTopic > 0 || Player.NewReply > 0;

    public static void Open(MainFarmBase farm)
    {
        farm.DisableMainGui();
        farm.SetGuiActive(false, UpKind);
    }

    protected override void InitView(GuiView view)
    {
        var bbsTopic = BoardButton(view, (1, 1), "button_cmd_017", BoardKind.Normal, () => HasOwnNews);
        BoardButton(bbsTopic, (0, 1), "button_cmd_009", BoardKind.All, () => ParentFarm.Page.CommonBoardNewReply > 0);
        view.Button("button_010", (0, 1), null, () => ParentFarm.EnableMainGui(), Anchor.UpperLeft);
    }

    private void OpenBoard(BoardKind kind)
    {
        DebugLog.Info($"user : {ParentFarm.Page.UserData.Id}");
        Destinations.Board(ParentFarm.Page.UserData.Id, kind);
    }

    private GuiView BoardButton(GuiView view, Place corner, string picture, BoardKind kind, Func<bool> hasNews)
    {
        var button = view.Over(view.Button(
                picture, corner, null, () => OpenBoard(kind), Anchor.UpperRight)
            .LeadsTo(kind == BoardKind.All ? Openings.CommonBoard : Openings.Board));
        var badgeAt = Place.Center.Plus(-0.445f * button.Width, -0.165f * button.Width);
        Badge(button.Nearer(), badgeAt, Anchor.MiddleCenter, () => NewIf(hasNews()));
        return button;
    }
}

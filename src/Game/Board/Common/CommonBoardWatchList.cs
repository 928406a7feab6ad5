using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>The threads that the player watches, in either order, all of them or only those with new replies.</summary>
public sealed class CommonBoardWatchList(BoardBase parentBase) : CommonBoardMainBase(parentBase)
{
    private const int New = (int)BoardWatchBits.New, ListDesc = (int)BoardWatchBits.ListDesc;

    protected override bool HasCommands => false;

    protected override double PrevPageX => 0.836;

    protected override void InitOwnView(GuiView buttons)
    {
        buttons.Button("button_boardtop", (0.0554, 0.9306), null, () => GoTo(ParentBase.CommonBoardFirstList));
        var order = buttons.Button("button_boardsort1", (0.1036, 0.8109), "tap", () => Toggle(ListDesc));
        // The filter answers only its release, and so never looks pressed.
        var filter = buttons.Picture(Pictures.Looks("button_boardsort3"), (0.2536, 0.8109)).Named("filterBtn")
            .OnTap("tap", () => Toggle(New));
        buttons.Bind(() =>
        {
            // Each button names the setting that the last answer was read with.
            (order.Shown, filter.Shown) = (HasAnswer, HasAnswer);
            var flags = ParentBase.WatchBits;
            order.ChangeLooks(Pictures.Looks((flags & ListDesc) != 0 ? "button_boardsort2" : "button_boardsort1"));
            filter.ChangeLooks(Pictures.Looks((flags & New) != 0 ? "button_boardsort4" : "button_boardsort3"));
        });
    }

    protected override TopicListRequest Request(int page, bool search) =>
        new(Mode: (int)BoardMode.Watch, Page: page, Watch: ParentBase.WatchBits);

    private void Toggle(int flag)
    {
        ParentBase.WatchBits ^= flag;
        ChangePhase(Phase.SetList);
    }
}

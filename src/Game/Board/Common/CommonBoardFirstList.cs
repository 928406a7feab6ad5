using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>The common board's first screen: the liveliest threads on one page, and the watch list.</summary>
public sealed class CommonBoardFirstList(BoardBase parentBase) : CommonBoardMainBase(parentBase)
{
    protected override bool HasPages => false;

    protected override void InitOwnView(GuiView buttons) =>
        buttons.Button("button_boardwatch", (0.0554, 0.9306), null, () => GoTo(ParentBase.CommonBoardWatchList));

    protected override TopicListRequest Request(int page, bool search) => new(Mode: (int)BoardMode.HeadLine);

    protected override string PageLabel() => "1/1";
}

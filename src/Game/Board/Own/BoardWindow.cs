namespace Wendra.Game.Board.Own;

/// <summary>The board's window as laid out: the view in front, its picture, and the list of threads.</summary>
public sealed record BoardWindow(GuiView Front, Gui3DTextureBase Background, DragList List);

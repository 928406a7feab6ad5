namespace Wendra.Game.Gui.Views;

/// <summary>The layer of the camera that draws a screen's view, and the view's depth in it.</summary>
public readonly record struct ScreenPlane(int Layer, float Depth);

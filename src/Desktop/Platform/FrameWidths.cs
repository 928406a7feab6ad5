namespace Wendra.Desktop.Platform;

/// <summary>The widths of the window manager's frame about a window, by which SDL places the window in it.</summary>
public readonly record struct FrameWidths(int Top, int Left, int Bottom, int Right);

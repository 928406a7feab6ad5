namespace Wendra.Engine.Web;

/// <summary>How pages look where they say nothing themselves. The game hands over its own.</summary>
/// <param name="StyleSheet">Rules that come before a page's own: the colours of its text, borders and links.</param>
/// <param name="Thumb">The scroll bar's thumb.</param>
/// <param name="FailurePage">Shown in place of a page that could not be fetched.</param>
public sealed record PageTheme(string StyleSheet, Color Thumb, string FailurePage);

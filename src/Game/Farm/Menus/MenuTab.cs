namespace Wendra.Game.Farm.Menus;

/// <summary>A tab: the category that it lists, its picture, and the picture of the panel under it.</summary>
/// <param name="Word">What the text of an empty list calls the category.</param>
public sealed record MenuTab<TCategory>(TCategory Category, string Picture, string Panel, string Word = "");

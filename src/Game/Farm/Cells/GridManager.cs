namespace Wendra.Game.Farm.Cells;

/// <summary>The pictures that the farm lays over its cells.</summary>
public static class GridManager
{
    /// <summary>Added to a digit, it gives that digit's look during a level-up.</summary>
    public const int LevelUpDigitOffset = 10;

    public static Texture CellFrame => Pictures.Get("Image/effect/tex/grid");

    public static Texture LevelMark => Pictures.Get("num_000_12");

    /// <summary>The looks of one digit of a cell's level: 0 to 9, then the same in the level-up font.</summary>
    public static Texture[] LevelDigits =>
        [.. NumberFontTexture.Digits("num_000"), .. NumberFontTexture.Digits("num_001")];
}

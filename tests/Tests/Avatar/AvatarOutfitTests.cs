/*
 * Checks which sheets an outfit shows and in what order, from the back of the figure to the front.
 * Each case picks its worn parts by digit from one small table, builds an outfit and compares the
 * slots' picture names with a written list.
 */
using Wendra.Art.Avatars;

namespace Wendra.Tests.Avatar;

public sealed class AvatarOutfitTests
{
    /// <summary>
    /// A case's digit less one is the index here, so "134" wears the first, third and fourth rows;
    /// a row put in between would change what the cases wear. The fourth row's Occupy holds the
    /// third's 16, and the third then shows no sheet.
    /// </summary>
    private static readonly AvatarPart[] Parts =
    [
        new(Id: 1, Category: 0, Type: 0, Occupy: 1, Layer: 0, ExLayer: 0, Color: 2),
        new(Id: 2, Category: 1, Type: 1, Occupy: 2, Layer: 1, ExLayer: 0, Color: 0),
        new(Id: 3, Category: 4, Type: 4, Occupy: 16, Layer: 4, ExLayer: 1, Color: 0),
        new(Id: 4, Category: 9, Type: -1, Occupy: 512 | 16, Layer: 30, ExLayer: 0, Color: 0),
        new(Id: 5, Category: 4, Type: 4, Occupy: 16, Layer: 4, ExLayer: 0, Color: -1),
        new(Id: 6, Category: 5, Type: -1, Occupy: 32, Layer: 10, ExLayer: 0, Color: -1),
        new(Id: 7, Category: 16, Type: -1, Occupy: 0, Layer: 120, ExLayer: 0, Color: 0),
    ];

    [Theory]
    [InlineData("back hair lies behind the body", "123", "00000003_1 body_02 00000001_0 00000002_0 00000003_0")]
    [InlineData("a hood covers the hair", "134", "body_02 00000001_0 00000004_0")]
    [InlineData("a whole head leaves the neck", "125", "body_02 neck_00000001_0 00000005_0")]
    [InlineData("a costume's body beats the face's", "61", "body_-01 00000006_0 00000001_0")]
    [InlineData("a backdrop reaches no slot", "7", "body_00")]
    public void Sheets_from_the_back(string rule, string worn, string expected)
    {
        var outfit = new AvatarOutfit([.. worn.Select(digit => Parts[digit - '1'])]);
        // A slot without a picture gives null, which OfType leaves out.
        var sheets = string.Join(' ', AvatarSlot.All.Select(outfit.PictureName).OfType<string>());
        Assert.Equal((rule, expected), (rule, sheets.Replace("avatar_", "")));
    }
}

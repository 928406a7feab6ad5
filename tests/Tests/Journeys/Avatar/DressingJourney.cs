/*
 * Dresses a figure, swaps some of its clothes and compares the pictures drawn before and after.
 * SetOccupy changes the shared wear list and returns the ids it displaced; SetAnimationTexture
 * then applies that list to the figure. Sheets reads the figure's textures from the stage afresh
 * at each call, and Names shortens their file names for the asserts.
 */
using Wendra.Game.Avatar;
using Wendra.Game.Data.Player;

namespace Wendra.Tests.Journeys.Avatar;

/// <summary>A figure put together from the downloaded avatar parts.</summary>
public sealed class DressingJourney
{
    private const int Shirt = 5000010;
    private const int Jeans = 6000000;
    private const int Overalls = 5200500;
    private const int ShortHair = 4000030;
    private const int CurlyHair = 4000010;
    private const int StrawHat = 9200000;

    [Fact]
    public void A_figure_is_dressed_from_the_downloads_and_changes_only_what_is_replaced()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var wear = new UserWearAvatar { ItemIds = [30, 1000000, 2000020, 3000000, ShortHair, Shirt, Jeans] };
        var avatar = AvatarEdit.Instantiate(new GuiView(null, LayerName.Popup, depth: 0), wear, (0.5, 0.1), 0.6f);
        Assert.Equal("04000030_1 body_00 06000000_0 05000010_0 00000030_0 01000000_0", Names(..6));
        var face = Sheets()[4];

        // The overalls displace both jeans and shirt, the curly hair only the short hair, and the
        // hat nothing, hence the empty result.
        Assert.Equal([Jeans, Shirt], AvatarEdit.SetOccupy(wear, Overalls));
        Assert.Equal([ShortHair], AvatarEdit.SetOccupy(wear, CurlyHair));
        Assert.Empty(AvatarEdit.SetOccupy(wear, StrawHat));
        avatar.SetAnimationTexture(wear);
        game.Play(0.1);
        game.Screenshot("avatar-dressed");

        Assert.Equal("04000010_1 09200000_1 body_00 05200500_0 00000030_0", Names(..5));
        Assert.Equal("01000000_0 02000020_0 03000000_0 04000010_0 09200000_0", Names(5..));
        // Sheet 4 is 00000030_0 before and after; Same compares references, so an equal texture
        // loaded anew would fail.
        Assert.Same(face, Sheets()[4]);
        Assert.EndsWith("/CACHE/AVATAR/M/avatar_04000010_1.png", Sheets()[0].Name);

        Texture[] Sheets() =>
        [
            .. game.Stage.Look().Quads.ToArray()
                .Where(quad => quad.Source == avatar.AnimControl.Root).Select(quad => quad.Texture),
        ];

        // A sheet named avatar_04000010_1.png becomes 04000010_1.
        string Names(Range part) => string.Join(
            ' ', Sheets()[part].Select(sheet => Path.GetFileNameWithoutExtension(sheet.Name)["avatar_".Length..]));
    }
}

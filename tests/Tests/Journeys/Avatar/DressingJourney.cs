using Wendra.Engine.Drawing;
using Wendra.Game.App;
using Wendra.Game.Avatar;
using Wendra.Game.Data.Player;
using Wendra.Game.Gui.Common;
using Wendra.Game.Gui.Views;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Avatar;

public sealed class DressingJourney
{
    private const int Shirt = 5000010;
    private const int Jeans = 6000000;
    private const int Overalls = 5200500;
    private const int ShortHair = 4000030;
    private const int CurlyHair = 4000010;
    private const int StrawHat = 9200000;

    [Fact]
    public void AFigureIsDressedFromTheDownloadsAndChangesOnlyWhatIsReplaced()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var wear = new UserWearAvatar { itemIds = [30, 1000000, 2000020, 3000000, ShortHair, Shirt, Jeans] };
        var avatar = AvatarEdit.Instantiate(new GuiView(null, LayerName.PopUp, depth: 0), wear, (0.5, 0.1), 0.6f);
        Assert.Equal("hair_b body bottoms tops face eyes nose mouth hair_f", Sheets());
        var face = avatar.Owner.FindChild("face");

        Assert.Equal([Jeans, Shirt], AvatarEdit.setOccupy(wear, Overalls));
        Assert.Equal([ShortHair], AvatarEdit.setOccupy(wear, CurlyHair));
        Assert.Empty(AvatarEdit.setOccupy(wear, StrawHat));
        avatar.setAnimationTexture(wear);
        game.Play(0.1);
        game.Screenshot("avatar-dressed");

        Assert.Equal("hair_b hair_ac_b body dress face eyes nose mouth hair_f hair_ac", Sheets());
        Assert.Same(face, avatar.Owner.FindChild("face"));
        var hair = avatar.Owner.FindChild("hair_f")?.Get<QuadRenderer>()?.Texture;
        Assert.EndsWith("/CACHE/AVATAR/M/avatar_04000010_0.png", hair?.Name);

        string Sheets() =>
            string.Join(' ', avatar.Owner.Children.OrderByDescending(s => s.World.Depth).Select(s => s.Name));
    }
}

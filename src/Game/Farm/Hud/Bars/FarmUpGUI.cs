namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The top bar: the ways to the other scenes, and whose farm this is. The resort has none.</summary>
public sealed partial class FarmUpGUI(MainFarmBase farm) : HudBar(farm)
{
    private const int Nobody = -1;

    private List<FarmOwnerUser> Owners => parentFarm.farmOwnerList;

    protected override void InitView(GuiView view)
    {
        switch (FarmType)
        {
            case FarmType.Single:
                AddOwnBar(view);
                break;
            case FarmType.Couple:
                AddCoupleBar(view);
                break;
            case FarmType.Friend:
                AddFriendBar(view);
                break;
        }
    }

    /// <summary>Fills a view with an owner's face, on the colour of their sex.</summary>
    private static void AddFace(GuiView slot, Func<FarmOwnerUser?> owner)
    {
        var ground = slot.Fill("parts_017");
        var face = slot.Nearer().Sprite("parts_017", Place.Center).Sized(slot.Size);
        slot.Bind(() =>
        {
            if (owner() is not { } user)
                return;
            var stamp = string.Concat((Game.m_serverRequestDttm ?? "").Where(char.IsAsciiDigit));
            ground.ChangeColor(CommonFunc.getSexBGColor(user.sex));
            face.setUserAvatarTexture(user.userId, stamp, TextureSizeKind.S, user.sex, is_redisplay: true);
        });
    }

    private void OpensProfile(GuiElement element, Func<FarmOwnerUser?> owner) =>
        element.OnTap("tap", () => Push(() => Destinations.Profile(owner()?.userId ?? Game.m_selectUserId)));
}

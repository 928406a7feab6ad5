using Wendra.Game.Data.Users;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The top bar: the ways to the other scenes, and whose farm this is. The resort has none.</summary>
public sealed partial class FarmUpGUI(MainFarmBase farm) : HudBar(farm)
{
    private const int Nobody = -1;

    /// <summary>The faces as last fetched, by user. They stand in while the rebuilt bar asks for them again.</summary>
    private readonly Dictionary<int, Texture> knownFaces = [];

    private List<FarmOwnerUser> Owners => parentFarm.Page.farmOwnerList;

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
    private void AddFace(GuiView slot, Func<FarmOwnerUser?> owner)
    {
        var ground = slot.Fill("parts_017");
        var face = slot.Nearer().Sprite("parts_017", Place.Center).Sized(slot.Size);
        (int UserId, string Stamp)? asked = null;
        slot.Bind(() =>
        {
            var stamp = string.Concat((GameData.m_serverRequestDttm ?? "").Where(char.IsAsciiDigit));
            if (owner() is not { } user || asked == (user.userId, stamp))
                return;
            asked = (user.userId, stamp);
            ground.ChangeColor(CommonFunc.getSexBGColor(user.sex));
            if (knownFaces.TryGetValue(user.userId, out var known))
                face.ChangeMaterialTexture(known);
            face.dlFinish = (_, _) => Remember(user.userId);
            face.setUserAvatarTexture(user.userId, stamp, TextureSizeKind.S, user.sex, is_redisplay: true);
        });

        void Remember(int userId)
        {
            if (face.Renderer.Texture is { } texture)
                knownFaces[userId] = texture;
        }
    }

    private void OpensProfile(GuiElement element, Func<FarmOwnerUser?> owner) => element.LeadsTo(Openings.Profile)
        .OnTap("tap", () => Push(() => Destinations.Profile(owner()?.userId ?? GameData.m_selectUserId)));
}

using Wendra.Game.Data.Users;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The top bar: the ways to the other scenes, and whose farm this is. The resort has none.</summary>
public sealed partial class FarmUpGui(MainFarmBase farm) : HudBar(farm)
{
    private const int Nobody = -1;

    /// <summary>The faces as last fetched, by user. They stand in while the rebuilt bar asks for them again.</summary>
    private readonly Dictionary<int, Texture> _knownFaces = [];

    private List<OtherUser> Owners => ParentFarm.Page.FarmOwnerList;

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
    private void AddFace(GuiView slot, Func<OtherUser?> owner)
    {
        var ground = slot.Fill("parts_017");
        var face = slot.Nearer().Sprite("parts_017", Place.Center).Sized(slot.Size);
        (int UserId, string Stamp)? asked = null;
        slot.Bind(() =>
        {
            var stamp = string.Concat((GameData.Server.RequestedAt ?? "").Where(char.IsAsciiDigit));
            if (owner() is not { } user || asked == (user.UserId, stamp))
                return;
            asked = (user.UserId, stamp);
            ground.ChangeColor(SceneObjects.GetSexBackgroundColor(user.Sex));
            if (_knownFaces.TryGetValue(user.UserId, out var known))
                face.ChangeMaterialTexture(known);
            face.DownloadFinished = (_, _) => Remember(user.UserId);
            face.SetUserAvatarTexture(
                user.UserId, stamp, TextureSizeKind.S, user.Sex, isRedisplay: true, isKept: false);
        });

        void Remember(int userId)
        {
            if (face.Renderer.Texture is { } texture)
                _knownFaces[userId] = texture;
        }
    }

    private void OpensProfile(GuiElement element, Func<OtherUser?> owner) => element.LeadsTo(Openings.Profile)
        .OnTap("tap", () => Push(() => Destinations.Profile(owner()?.UserId ?? GameData.Navigation.SelectUserId)));
}

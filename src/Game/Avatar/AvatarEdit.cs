using Wendra.Art.Avatars;
using Wendra.Art.Items;

namespace Wendra.Game.Avatar;

/// <summary>A standing figure that can be dressed. Its object's origin lies just below the feet.</summary>
public sealed class AvatarEdit(AnimControl animation) : Component
{
    /// <summary>The picture that each slot shows, by name.</summary>
    private readonly Dictionary<AvatarSlot, (string Name, Texture Sheet)> _shown = [];

    /// <summary>The figure's animation, whose nodes are the slots. It is paused until a screen resumes it.</summary>
    public AnimControl AnimControl { get; } = animation;

    /// <summary>The worn set without the features that something covers, in ascending order.</summary>
    public UserWearAvatar WearAvatar { get; } = new();

    public int BodyColor { get; private set; }

    /// <summary>Stands a dressed figure on a point of a view.</summary>
    public static AvatarEdit Instantiate(GuiView view, UserWearAvatar wear, Place feet, float scale)
    {
        var figure = view.Put(new SceneObject(nameof(AvatarEdit)), feet);
        figure.Scale *= ScreenLayout.GuiScale * scale;
        var avatar = figure.Add(new AvatarEdit(figure.Add<AnimControl>()));
        avatar.AnimControl.Load(PathDefine.AprefabAvatar);
        avatar.AnimControl.Pause();
        avatar.SetAnimationTexture(wear);
        return avatar;
    }

    /// <summary>Puts a part on in a worn set, and returns the ids that had to come off for it.</summary>
    public static List<int> SetOccupy(UserWearAvatar wAva, int id)
    {
        var part = PartOf(id);
        var removed = wAva.ItemIds.FindAll(worn => part.Displaces(PartOf(worn)));
        removed.Reverse();
        wAva.ItemIds.RemoveAll(removed.Contains);
        wAva.ItemIds.Add(id);
        return removed;
    }

    /// <summary>
    /// Dresses the figure; null keeps the set. Only the slots that change are read again, and not those that another
    /// figure already shows, whose pictures it takes.
    /// </summary>
    public void SetAnimationTexture(UserWearAvatar? wearAva, AvatarEdit? dressedAlike = null)
    {
        var outfit = new AvatarOutfit((wearAva ?? WearAvatar).ItemIds.ConvertAll(PartOf), BodyColor);
        BodyColor = outfit.BodyColor;
        WearAvatar.ItemIds = [.. outfit.Visible.Select(part => part.Id).Order()];
        foreach (var slot in AvatarSlot.All)
        {
            var picture = outfit.PictureName(slot);
            if (_shown.GetValueOrDefault(slot).Name == picture)
                continue;
            var texture = picture is null ? null
                : dressedAlike?._shown.GetValueOrDefault(slot) is (var name, var sheet) && name == picture ? sheet
                : Load(picture, slot);
            AnimControl.Root?.SetPicture(slot.Name, texture);

            // A picture that is not on the device yet is looked for again next time.
            if (picture is null || texture is null)
                _shown.Remove(slot);
            else
                _shown[slot] = (picture, texture);
        }
    }

    private static AvatarPart PartOf(int id)
    {
        var row = GameData.Masters.GetMasterAvatarData(id);
        return new AvatarPart(id, (int)row.Category, (int)row.Type, row.Occupy, (int)row.Layer, row.ExLayer, row.Color);
    }

    private static Texture? Load(string picture, AvatarSlot slot)
    {
        var isBody = slot == AvatarSlot.Body;
        if (isBody && Pictures.Find(AvatarOutfit.BodyFolder + picture) is { } body)
            return body;
        if (!isBody && Player.InTutorial)
        {
            var path = ItemPaths.BuiltInRoot + AvatarOutfit.PartFolder + picture;
            var copy = Pictures.Find(path);
            var outcome = copy is null ? "avatar load NG" : "avatar load";
            DebugLog.Info($"{outcome} : path({path}) mat({slot.Name}) kind({slot.Layer})");
            return copy;
        }

        var file = PicturePaths.CachePath(AvatarOutfit.PartFolder + picture + ItemPaths.PictureExtension);
        if (File.Exists(file))
            return UserFiles.ReadPng(file);
        if (slot == AvatarSlot.Face)
            DebugLog.Warning($"avatar image ({file}) is not exists");
        return null;
    }
}

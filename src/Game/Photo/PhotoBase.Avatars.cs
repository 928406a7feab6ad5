using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The avatars: the player alone in the middle, or the husband left of the wife with the player's own in front.
public sealed partial class PhotoBase
{
    private const float SelfDepth = -0.0004f;
    private const float OtherDepth = -0.0003f;
    private static readonly Color selectColor = new(1, 1, 1, 1);
    private static readonly Color unselectColor = new(0.8f, 0.8f, 0.8f, 0.8f);

    private readonly List<GUI3DTextureBase> avalist = [];
    private readonly List<Vector2> initPosRatio = [];
    private readonly List<UserStatus> userStateList = [];
    private readonly List<UserWearAvatar> userAvaList = [];
    private readonly List<Vector2> initAvaScale = [];
    private readonly List<float> initAvaRotate = [];
    private PartEnum selfCouplePart = PartEnum.None;

    public enum AvaID
    {
        None = -1,
        Self = 0,
        Husband = 0,
        Wife = 1,
        NUM = 2,
    }

    /// <summary>The avatar that drags and the wheel act on, or None.</summary>
    public AvaID selectCtrlAvaId { get; private set; } = AvaID.None;

    public IReadOnlyList<GUI3DTextureBase> Avatars => avalist;

    private void initAvatars(GuiView view)
    {
        if (IsCouple)
        {
            // Each member stands in the slot of their part; a second member of one part has none and is left out.
            foreach (var user in coupleUserData)
            {
                var slot = user.part == PartEnum.Husband ? AvaID.Husband : AvaID.Wife;
                if (userStateList.Count > (int)slot && userStateList[(int)slot].id != 0)
                    continue;
                // Side by side, as the window is watched upright.
                var at = slot == AvaID.Husband ? new Vector2(0.3f, 0.5f) : new Vector2(0.7f, 0.5f);
                AddSlot(view, slot, at, new UserStatus { id = user.userId, sex = user.sex }, user.avatar);
                if (user.userId == Player.id)
                    selfCouplePart = user.part;
            }

            selectCtrlAvaId = AvaID.None;
            return;
        }

        AddSlot(view, AvaID.Self, new Vector2(0.5f, 0.5f), Player, UserData.m_wearAvatar);
        selfCouplePart = PartEnum.None;
        selectCtrlAvaId = AvaID.Self;
    }

    private void AddSlot(GuiView view, AvaID slot, Vector2 at, UserStatus user, UserWearAvatar wear)
    {
        var index = (int)slot;
        while (avalist.Count <= index)
        {
            var avatar = view.Picture(Atlas + "ava_white", Place.Center).Named("avatar" + avalist.Count);
            avatar.id = avalist.Count;
            avatar.Shown = false;
            avalist.Add(avatar);
            initPosRatio.Add(new Vector2(0.5f));
            userStateList.Add(new UserStatus());
            userAvaList.Add(new UserWearAvatar());
            initAvaScale.Add(Vector2.Zero);
            initAvaRotate.Add(0);
        }

        initPosRatio[index] = at;
        userStateList[index] = user;
        userAvaList[index] = wear;
        var picture = avalist[index];
        picture.Shown = true;
        picture.SetOnMouseFunc(new()
        {
            onDown = OnTouchStart,
            onDrag = Mode == PhotoCtrlMode.Move ? OnMove : IsCouple ? null : OnRotate,
        });
        setUserAvatar(index);
    }

    /// <summary>Fetches a slot's picture; the slot shows once it, or the stand-in for the sex, has arrived.</summary>
    private void setUserAvatar(int id)
    {
        var avatar = avalist[id];
        avatar.redisplayEndDL();
        avatar.dlFinish = (_, _) => initAvatarTransform(id, true);
        var user = userStateList[id];
        avatar.setUserAvatarTexture(user.id, userAvaList[id].hash, TextureSizeKind.M, user.sex);
    }

    /// <summary>Puts an avatar in its starting place, size and turn; the first time, those are taken.</summary>
    private void initAvatarTransform(int avaid, bool isInitialize)
    {
        var avatar = avalist[avaid];
        var depth = avaid == (int)selfCouplePart ? SelfDepth : OtherDepth;
        var at = CommonFunc.setGUI3DPosition(initPosRatio[avaid].X, initPosRatio[avaid].Y);
        avatar.Owner.LocalPosition = at with { Z = depth };
        if (isInitialize)
        {
            // The picture's own size, standing upright as the window does.
            initAvaScale[avaid] = (avatar.Renderer.Texture?.Size ?? Vector2.Zero) * CommonFunc.ScaleGUI;
            initAvaRotate[avaid] = 0;
        }

        avatar.Size = initAvaScale[avaid];
        avatar.Owner.Rotation = initAvaRotate[avaid];
    }

    /// <summary>Whether an avatar's picture is in, so that it has a size to start from.</summary>
    private bool IsLoaded(int id) => id >= 0 && id < initAvaScale.Count && initAvaScale[id] != Vector2.Zero;

    private void SelectAvatar(AvaID id)
    {
        selectCtrlAvaId = id;
        if (!IsCouple)
            return;
        switch (Mode)
        {
            case PhotoCtrlMode.Rotation:
                ShowRotateArea();
                foreach (var avatar in avalist)
                {
                    var chosen = avatar.id == (int)id;
                    avatar.onMouse = avatar.onMouse with
                    {
                        onUpAsButton = chosen ? null : OnSelectAvatar,
                        onDrag = chosen ? OnRotate : null,
                    };
                    if (chosen || id != AvaID.None)
                        avatar.ChangeColor(chosen ? selectColor : unselectColor);
                }

                break;
            case PhotoCtrlMode.Move:
                foreach (var avatar in avalist.Where(avatar => avatar.id == (int)id || id != AvaID.None))
                    avatar.ChangeColor(avatar.id == (int)id ? selectColor : unselectColor);
                break;
        }
    }

    private void OnSelectAvatar(GuiElement avatar) => SelectAvatar((AvaID)avatar.id);

    /// <summary>The area for turning shows in the rotation mode, in the couple's once an avatar is chosen.</summary>
    private void ShowRotateArea() => rotateCollision?.Shown = Mode == PhotoCtrlMode.Rotation
        && (!IsCouple || selectCtrlAvaId != AvaID.None);
}

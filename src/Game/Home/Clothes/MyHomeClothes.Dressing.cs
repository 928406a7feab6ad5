using Wendra.Game.Avatar;
using Wendra.Game.Avatar.AvatarPreview;

namespace Wendra.Game.Home.Clothes;

// Wearing and taking off, the entry outfit, and the avatar with what stands before and behind it.
public sealed partial class MyHomeClothes
{
    private AvatarEdit? _avatar;

    /// <summary>Where the figure stands, for a twin dressed ahead.</summary>
    private GuiView? _figureSpot;

    /// <summary>A hidden twin in the outfit that the figure is to put on, while the window paints it.</summary>
    private AvatarEdit? _dressedAhead;
    private AnimControl? _avatarObjBG;
    private AnimControl? _avatarObjFT;

    /// <summary>The worn parts that the holders before and behind the figure show; -1 for none.</summary>
    private (int Back, int Front) _shownDecorations = (-1, -1);

    private PopupCloth? _clothPreview;
    private PopupProfile? _partnerPreview;

    /// <summary>The avatar on the whole screen, alone or beside the partner's.</summary>
    private PopupCloth AvaPrevPopupCloth => _clothPreview ??= new PopupCloth();

    /// <summary>The spouse on the whole screen, beside the player's avatar.</summary>
    private PopupProfile AvaPrevPopupPartner => _partnerPreview ??= new PopupProfile();

    /// <summary>Whether the outfit differs from the one worn on entry.</summary>
    public bool IsChanged => Dressing.IsChanged(WearAvatarInit, WearAvatar);

    /// <summary>Takes an outfit as the one worn on entry, and a copy of it as the one being dressed.</summary>
    private void SetInitWearAvatar(UserWearAvatar wearAva)
    {
        WearAvatarInit = new UserWearAvatar { ItemIds = [.. wearAva.ItemIds], SeriesIds = [.. wearAva.SeriesIds] };
        WearAvatar = new UserWearAvatar { ItemIds = [.. wearAva.ItemIds], SeriesIds = [.. wearAva.SeriesIds] };
    }

    private void OnListTap(int position)
    {
        if (_phase != Phase.Update || _lockTarget >= 0 || position >= ActIdxList.Count)
            return;
        var at = ActIdxList[position];
        StopGlides();
        SoundPlayer.PlaySE("tap");
        var (tookOff, _) = Dressing.Tap(WearAvatar, ItemList[at].ItemId);
        DressedAgain();
        ChangeItemName(tookOff ? -1 : at);
    }

    private void OnTakeOffAll()
    {
        var removed = Dressing.TakeOffAll(WearAvatar);
        AvaPrevPopupCloth.SetInfo(Player, WearAvatar);
        if (removed.Count == 0)
            return;
        DressedAgain();
        ChangeItemName(-1);

        // The rows stay; only their marks follow the outfit, the features' included.
        SetKindList();
    }

    /// <summary>Puts the entry outfit back, after the player declined to save it.</summary>
    private void RestoreEntryOutfit()
    {
        parentBase.MyClothesConfirm.Hide();
        WearAvatar.ItemIds = [.. WearAvatarInit.ItemIds];
        DressedAgain();
        ResourceCheck();
    }

    /// <summary>Draws the outfit being dressed, wherever it shows, and closes the sets' lines.</summary>
    private void DressedAgain()
    {
        _avatar?.SetAnimationTexture(WearAvatar);
        AvaPrevPopupCloth.SetInfo(Player, WearAvatar);
        ShowDecorations();
        SetSeriesList(false);
        Refresh();
        SceneChanges.LoadScreenIndicator(false);
        Shell.RequestUnloadUnusedAssets();
    }

    private void SetAvatarView()
    {
        _avatar?.SetAnimationTexture(WearAvatar, _dressedAhead);
        AvaPrevPopupCloth.SetInfo(Player, UserData.WearAvatar);
        _shownDecorations = (-1, -1);
        ShowDecorations();
    }

    /// <summary>
    /// A hidden figure in an outfit where the shown one stands, for the window to paint: the pictures it reads are the
    /// same as the shown figure reads for that outfit.
    /// </summary>
    private AvatarEdit? DressAhead(UserWearAvatar wear)
    {
        if (_figureSpot is not { } spot)
            return null;
        var twin = AvatarEdit.Instantiate(spot, wear, FigureFeet, AvatarScale);
        twin.Owner.SetActive(false);
        return twin;
    }

    /// <summary>
    /// Destroys the twin, and lets the window go of what it painted for it unless the figure shows that in this frame,
    /// as when the wardrobe closes before its page has shown.
    /// </summary>
    private void DropDressedAhead()
    {
        if (_dressedAhead is not { } twin)
            return;
        Stage.LetGo(twin.Owner);
        twin.Owner.Destroy();
        _dressedAhead = null;
    }

    /// <summary>Loads the holders again whose worn part changed, whichever part took its place.</summary>
    private void ShowDecorations()
    {
        var worn = (Dressing.Decoration(WearAvatar.ItemIds, AvatarCategory.Back),
            Dressing.Decoration(WearAvatar.ItemIds, AvatarCategory.Front));
        if (worn.Item1 != _shownDecorations.Back && _avatarObjBG is { } back)
            FigureObjects.SetAvatarObject(back, WearAvatar.ItemIds, AvatarCategory.Back);
        if (worn.Item2 != _shownDecorations.Front && _avatarObjFT is { } front)
            FigureObjects.SetAvatarObject(front, WearAvatar.ItemIds, AvatarCategory.Front);
        _shownDecorations = worn;
    }
}

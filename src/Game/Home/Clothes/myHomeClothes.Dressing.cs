using Wendra.Game.Avatar;
using Wendra.Game.Avatar.AvatarPreview;

namespace Wendra.Game.Home.Clothes;

// Wearing and taking off, the entry outfit, and the avatar with what stands before and behind it.
public sealed partial class myHomeClothes
{
    private AvatarEdit? avatar;

    /// <summary>Where the figure stands, for a twin dressed ahead.</summary>
    private GuiView? figureSpot;

    /// <summary>A hidden twin in the outfit that the figure is to put on, while the window paints it.</summary>
    private AvatarEdit? dressedAhead;
    private AnimControl? avatarObjBG;
    private AnimControl? avatarObjFT;

    /// <summary>The worn parts that the holders before and behind the figure show; -1 for none.</summary>
    private (int Back, int Front) shownDecorations = (-1, -1);

    private PopupCloth? clothPreview;
    private PopupProfile? partnerPreview;

    /// <summary>The avatar on the whole screen, alone or beside the partner's.</summary>
    private PopupCloth AvaPrevPopupCloth => clothPreview ??= new PopupCloth();

    /// <summary>The spouse on the whole screen, beside the player's avatar.</summary>
    private PopupProfile AvaPrevPopupPartner => partnerPreview ??= new PopupProfile();

    /// <summary>Whether the outfit differs from the one worn on entry.</summary>
    public bool IsChanged => Dressing.IsChanged(wearAvatarInit, wearAvatar);

    /// <summary>Takes an outfit as the one worn on entry, and a copy of it as the one being dressed.</summary>
    private void setInitWearAvatar(UserWearAvatar wearAva)
    {
        wearAvatarInit = new UserWearAvatar { itemIds = [.. wearAva.itemIds], seriesIds = [.. wearAva.seriesIds] };
        wearAvatar = new UserWearAvatar { itemIds = [.. wearAva.itemIds], seriesIds = [.. wearAva.seriesIds] };
    }

    private void OnListTap(int position)
    {
        if (m_phase != Phase.Update || m_lock_target >= 0 || position >= actIdxList.Count)
            return;
        var at = actIdxList[position];
        StopGlides();
        SoundPlayer.playSE("tap");
        var (tookOff, _) = Dressing.Tap(wearAvatar, itemList[at].itemId);
        DressedAgain();
        changeItemName(tookOff ? -1 : at);
    }

    private void OnTakeOffAll()
    {
        var removed = Dressing.TakeOffAll(wearAvatar);
        AvaPrevPopupCloth.setInfo(Player, wearAvatar);
        if (removed.Count == 0)
            return;
        DressedAgain();
        changeItemName(-1);

        // The rows stay; only their marks follow the outfit, the features' included.
        setKindList();
    }

    /// <summary>Puts the entry outfit back, after the player declined to save it.</summary>
    private void RestoreEntryOutfit()
    {
        parentBase.myClothesConfirm.Hide();
        wearAvatar.itemIds = [.. wearAvatarInit.itemIds];
        DressedAgain();
        ResourceCheck();
    }

    /// <summary>Draws the outfit being dressed, wherever it shows, and closes the sets' lines.</summary>
    private void DressedAgain()
    {
        avatar?.setAnimationTexture(wearAvatar);
        AvaPrevPopupCloth.setInfo(Player, wearAvatar);
        ShowDecorations();
        setSeriesList(false);
        Refresh();
        CommonFunc.loadScreenIndicator(false);
        Shell.RequestUnloadUnusedAssets();
    }

    private void setAvatarView()
    {
        avatar?.setAnimationTexture(wearAvatar, dressedAhead);
        AvaPrevPopupCloth.setInfo(Player, UserData.m_wearAvatar);
        shownDecorations = (-1, -1);
        ShowDecorations();
    }

    /// <summary>
    /// A hidden figure in an outfit where the shown one stands, for the window to paint: the pictures it reads are the
    /// same as the shown figure reads for that outfit.
    /// </summary>
    private AvatarEdit? DressAhead(UserWearAvatar wear)
    {
        if (figureSpot is not { } spot)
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
        if (dressedAhead is not { } twin)
            return;
        Stage.LetGo(twin.Owner);
        twin.Owner.Destroy();
        dressedAhead = null;
    }

    /// <summary>Loads the holders again whose worn part changed, whichever part took its place.</summary>
    private void ShowDecorations()
    {
        var worn = (Dressing.Decoration(wearAvatar.itemIds, AvatarCategoryEnum.Back),
            Dressing.Decoration(wearAvatar.itemIds, AvatarCategoryEnum.Front));
        if (worn.Item1 != shownDecorations.Back && avatarObjBG is { } back)
            CommonFunc.setAvatarObject(back, wearAvatar.itemIds, AvatarCategoryEnum.Back);
        if (worn.Item2 != shownDecorations.Front && avatarObjFT is { } front)
            CommonFunc.setAvatarObject(front, wearAvatar.itemIds, AvatarCategoryEnum.Front);
        shownDecorations = worn;
    }
}

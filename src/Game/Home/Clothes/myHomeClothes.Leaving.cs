namespace Wendra.Game.Home.Clothes;

// Leaving for another scene, saving, and what follows a save.
public sealed partial class myHomeClothes
{
    private const string Saved = "着替えを保存しました";

    /// <summary>Where each way out leads, with what the next scene opens with.</summary>
    private static readonly Dictionary<SelectScene, Action> Ways = new()
    {
        [SelectScene.MyFarm] = Destinations.OwnFarm,
        [SelectScene.Friend] = () =>
        {
            GameData.setSelectUserId(Player.id);
            Destinations.Friends();
        },
        [SelectScene.Gacha] = Destinations.Gacha,
        [SelectScene.Photo] = Destinations.Photo,
    };

    private void OnFarm() => Leave(SelectScene.MyFarm);

    private void OnFriend() => Leave(SelectScene.Friend);

    private void OnPhoto() => Leave(SelectScene.Photo);

    /// <summary>Leaves at once with the outfit unchanged, else asks first whether to save it.</summary>
    private void Leave(SelectScene scene)
    {
        StopGlides();
        CommonFunc.loadScreenIndicator(true);
        if (!IsChanged)
        {
            Ways[scene]();
            return;
        }

        parentBase.myClothesConfirm.Disp(scene, Ways[scene]);
    }

    /// <summary>Always asks; declining puts the entry outfit back.</summary>
    private void OnSave()
    {
        CommonFunc.loadScreenIndicator(true);
        parentBase.myClothesConfirm.Disp(SelectScene.None, RestoreEntryOutfit);
    }

    /// <summary>The confirmation is up, with the lesson's arrow of its own.</summary>
    private bool isAsking;

    /// <summary>Hides the lesson's arrows while the confirmation asks.</summary>
    public void HideTutorialCursor()
    {
        isAsking = true;
        Refresh();
    }

    /// <summary>Shows the lesson's arrows again as the save left them, once the confirmation is declined.</summary>
    public void TutorialCursorUpdate()
    {
        isAsking = false;
        Refresh();
    }

    /// <summary>Called by the confirmation once the outfit is saved and stored.</summary>
    public void setSaveClothesAfter(SelectScene sceneId)
    {
        if (GameData.m_tutorialKindId == TutorialQuestKind.Cloeth)
            isTutorialSaved = true;
        TutorialCursorUpdate();
        CommonFunc.loadScreenIndicator(true);
        parentBase.myClothesConfirm.Hide();
        if (Ways.TryGetValue(sceneId, out var way))
        {
            if (sceneId == SelectScene.Friend)
                setActive(false);
            way();
            return;
        }

        // The sets stay those of the outfit worn on entry until the screen is next loaded.
        setInitWearAvatar(wearAvatar);
        Shell.RiseMessagePop(Saved);
        UserData.m_itemIdx.changeSort(listConf.sort, forceFlg: true);
        setKindList();
        ResourceCheck();
    }

    /// <summary>Stops the lists where they stand.</summary>
    private void StopGlides()
    {
        tabColumn?.Stop();
        cells?.Stop();
    }

    /// <summary>The outfit beside the partner's, the husband on the left.</summary>
    private void OnMatchingBtn()
    {
        if (partnerStatus is not { } partner || partnerWearAvatar is not { } partnerWear)
            return;
        AvaPrevPopupPartner.setInfo(partner, partnerWear);
        if (part == PartEnum.Husband)
            AvaPrevPopupCloth.LinkRight(AvaPrevPopupPartner);
        else
            AvaPrevPopupPartner.LinkRight(AvaPrevPopupCloth);
        AvaPrevPopupCloth.setActiveState(true);
        AvaPrevPopupPartner.setActiveState(true);
    }

    private void OnAvatarTap() => AvaPrevPopupCloth.ShowAlone();
}

using Wendra.Game.Avatar;

namespace Wendra.Game.Title.Entry;

/// <summary>A man and a woman in their starting clothes, of whom the player picks one.</summary>
public sealed class UserEntrySexSelect(UserEntryBase entry) : UserEntryPanel(entry, ChoiceBackdrop)
{
    private const float AvatarScale = 0.5f;

    /// <summary>
    /// Has the window paint the figures that this panel shows while the one before it shows: each is a dozen
    /// drawings, which would hold up the panel's first frame.
    /// </summary>
    public static void ForeseeFigures(GuiView view, UserEntryBase entry)
    {
        foreach (var figure in AddFigures(view, entry))
        {
            figure.Owner.SetActive(false);
            Stage.Current.Foresee(figure.Owner);
        }
    }

    protected override void InitView(GuiView view)
    {
        AddFigures(view, parentBase);

        view = view.Nearer();
        view.Over(view.Picture(HeadingPlate, (0.5, 0.9))).Text("性別を選んでね", 56, Place.Center);
        BackButton(view, SexBack, parentBase.userEntryInputName);
        view.Button(ManLook, (0.27, 0.1), "ok", () => OnBtn(SexEnum.Man));
        view.Button(WomanLook, (0.735, 0.1), "ok", () => OnBtn(SexEnum.Woman));
    }

    private static AvatarEdit[] AddFigures(GuiView view, UserEntryBase entry) =>
    [
        AvatarEdit.Instantiate(view, entry.userWearMan, (0.28, 0.13), AvatarScale),
        AvatarEdit.Instantiate(view, entry.userWearWom, (0.73, 0.13), AvatarScale),
    ];

    private void OnBtn(SexEnum sex)
    {
        parentBase.userSex = sex;
        MoveTo(parentBase.userEntryBirthday);
    }
}

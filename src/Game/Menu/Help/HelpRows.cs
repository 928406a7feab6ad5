/*
 * Builds the rows of a help list from the chapter and topic masters, and opens the tapped article
 * in the HelpDetail that the caller passes in.
 */
namespace Wendra.Game.Menu.Help;

/// <summary>The rows that the help screen and the help pop-up both list.</summary>
internal static class HelpRows
{
    /// <summary>Lists every chapter with its articles under it.</summary>
    public static void Fill(DragList list, string chapterPicture, Texture[] entryLooks, HelpDetail helpDetail)
    {
        // Running totals that AddRow updates. With rows of 80 and then 60, the second is placed at
        // -80, and the list ends with length 140, last height 60 and first height 80. Without
        // chapters all three stay 0.
        var (length, lastHeight, firstHeight) = (0f, 0f, 0f);
        foreach (var chapter in GameData.Masters.HelpChapters)
        {
            AddRow([Pictures.Get(chapterPicture)], chapter.Title, 56, null);
            foreach (var entry in GameData.Masters.HelpTopics.Where(entry => entry.ChapterId == chapter.Id))
                AddRow(entryLooks, entry.Title, 48, () => OnListTap(entry.Id)).IsButton = true;
        }

        list.SetLength(length, lastHeight, firstHeight);

        Gui3DTextureBase AddRow(Texture[] looks, string title, int size, Action? onTap)
        {
            var row = list.Rows.Picture(looks, Place.At(0.5, 1).Plus(0, -length), Anchor.UpperCenter);
            list.Rows.Over(row).Text(title, size, Place.Center);
            if (length == 0)
                firstHeight = row.Height;
            // Added only after the row is placed, since the old length is this row's top edge.
            length += lastHeight = row.Height;
            return list.Attach(row, onTap);
        }

        void OnListTap(int helpId)
        {
            SoundPlayer.PlaySE("tap");
            SceneChanges.LoadScreenIndicator(true);
            helpDetail.Show(helpId);
        }
    }
}

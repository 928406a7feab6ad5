using Wendra.Engine.Text;

namespace Wendra.Tests.Shop;

/// <summary>The texts of our tables, in every box with a line width of its own that shows them.</summary>
public sealed class ExplanationLineTests
{
    private const string Clothes = "avatar_item";
    private const string Tips = "tips";

    private static readonly string[] Goods =
        ["crop", "master_animal", "master_cage", "object", "support_item", "interior_item", Clothes, "master_product"];

    /// <summary>
    /// Each box: its letters, the width in pixels that its lines are broken at, whether tags are read, and which
    /// rows it shows. Clothes tell only whether they may be given in the present question and the warehouse, and
    /// products come from farming, never from the shop.
    /// </summary>
    private static readonly (string Box, int Size, int Width, bool Rich, Func<Row, bool> Shows)[] Boxes =
    [
        ("the shop's purchase question", 42, 221, true, Sold),
        ("the shop's purchase result", 42, 242, true, Sold),
        ("the shop's list", 30, 218, true, Sold),
        ("the present question", 42, 209, true, row => Held(row) && row.Ungivable == 0),
        ("the tutorial's present question", 42, 243, true, row => row.Table == "crop"),
        ("the warehouse's sale", 42, 231, true, row => Held(row) && row.Unsalable == 0),
        ("the warehouse's item use", 34, 231, true, row => row.Table == "support_item"),
        ("the gift box's entry", 42, 357, false, Held),
        ("the farm's stock menu", 40, 290, true, Held),
        ("the tip bubble", 46, 284, true, row => row.Table == Tips),
    ];

    [Fact]
    public void Every_text_breaks_only_where_it_breaks_itself_in_every_box_that_shows_it()
    {
        var rows =
            from table in Goods.Append(Tips)
            from row in MasterTable.Named(table).Rows
            where row.TryGetProperty("text", out _)
            select new Row(table, Flag(row, "id"), row.GetProperty("text").GetString() ?? "", Flag(row, "unsalable"),
                Flag(row, "ungivable"));
        var broken =
            from row in rows.ToList()
            from box in Boxes
            where box.Shows(row)
            let style = Gui3DTextBase.StyleOf(box.Size) with { RichText = box.Rich }
            let wrapped = TextLayout.Wrap(row.Text, style, box.Width)
            where wrapped != row.Text
            select $"{row.Table} {row.Id} in {box.Box}: {wrapped.Replace("\n", " / ", StringComparison.Ordinal)}";
        Assert.Empty(broken);
    }

    private static bool Sold(Row row) => row.Table is not (Tips or "master_product");

    private static bool Held(Row row) => row.Table is not (Tips or Clothes);

    private static int Flag(JsonElement row, string name) =>
        row.TryGetProperty(name, out var flag) ? flag.GetInt32() : 0;

    private sealed record Row(string Table, int Id, string Text, int Unsalable, int Ungivable);
}

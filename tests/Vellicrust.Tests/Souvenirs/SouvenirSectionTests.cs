/*
 * Checks the souvenir album through its displayed texts, colours, sprites and page state. Each
 * test opens the album on a fresh game fixture, some with loot staged beforehand, then reads the
 * cells of the page on display. Positions follow catalogue order, two to a row and 30 to a page,
 * so 150 souvenirs fill five pages numbered from 0. Loot added while a page is on display appears
 * only after the album is drawn again, which several tests depend on.
 */
using Vellicrust.Economy.State;
using Vellicrust.Tests.More;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Tests.Souvenirs;

public sealed class SouvenirSectionTests
{
    /// <summary>
    /// Hands the staging step to the fixture before the album is shown, so the first drawing
    /// already reflects that loot. The caller owns the fixture and disposes it.
    /// </summary>
    private static MoreFixture Open(Action<MainThread>? stage = null)
    {
        var game = new MoreFixture(stage);
        game.more.ShowSouvenirs();
        return game;
    }

    /// <summary>
    /// The row counts from 0 within the page on display, not across the catalogue. The cells are
    /// reused between pages, so a returned cell shows other content after a page change.
    /// </summary>
    private static (SouvenirItem left, SouvenirItem right) Cells(MoreFixture game, int row) =>
        (game.album.rows[row].item1!, game.album.rows[row].item2!);

    /// <summary>
    /// A row's first position is page × 30 + row × 2. Page 2, row 7 gives 60 + 14 = 74, so
    /// positions 74 and 75 hold the pair of recipe 38, with IDs 381 and 382.
    /// </summary>
    [Theory]
    // Positions 0 and 1 of the first page, 148 and 149 of the fifth: the two souvenirs of recipes 1 and 75.
    [InlineData(0, 0, 11, 12, "Useful Knots", "Fancy Salt Shaker")]
    [InlineData(4, 14, 751, 752, "Diamond Casino Chip", "24K Gold Bar")]
    [InlineData(2, 7, 381, 382, "Pink Ribbon", "Tulip Seeds")]
    public void A_row_shows_the_two_souvenirs_at_its_place_in_catalogue_order(int page, int row, int leftID, int rightID, string leftName, string rightName)
    {
        using MoreFixture game = Open(state =>
        {
            // Both souvenirs must be held, because a cell without a copy reads "Unknown Item"
            // instead of its name.
            state.AddLoot(leftID, 1);
            state.AddLoot(rightID, 1);
        });
        // For page 0 this call changes nothing, as the album already opened there; that case
        // checks the drawing made on opening.
        game.album.SetPage(page);

        (SouvenirItem left, SouvenirItem right) = Cells(game, row);
        Assert.Equal((leftName, rightName), (left.nameText!.text, right.nameText!.text));
    }

    [Fact]
    public void The_first_page_opens_with_useful_knots_and_the_fancy_salt_shaker()
    {
        using MoreFixture game = Open(state =>
        {
            state.AddLoot(11, 1);
            state.AddLoot(12, 1);
        });
        Assert.Equal(0, game.album.page);
        Assert.Equal("Useful Knots", Cells(game, 0).left.nameText!.text);
        Assert.Equal("Fancy Salt Shaker", Cells(game, 0).right.nameText!.text);
        // The labels count from 1 while the page index counts from 0.
        Assert.Equal(Enumerable.Range(1, 5).Select(p => "<color=#FFFFFF>View</color> Souvenirs Page #" + p),
            game.album.souvenirPageDropdown!.items.Select(i => i.itemText!.text));
    }

    [Fact]
    public void An_unknown_souvenir_shows_its_silhouette_and_where_to_find_it_and_a_held_one_its_bonus()
    {
        using MoreFixture game = Open();
        SouvenirItem cell = Cells(game, 0).left;
        Assert.Equal("Unknown Item", cell.nameText!.text);
        Assert.Equal(SouvenirItem.UNKNOWN_NAME_COLOR, cell.nameText.color);
        Assert.False(cell.nameGradient!.enabled);
        Assert.Equal("<color=#FFFFFF>???????</color>", cell.rarityText!.text);
        Assert.Equal("<color=#FF0000>NOT OWNED", cell.qtyText!.text);
        Assert.Equal(Vellicrust.Platform.Color.black, cell.lootIcon!.color);
        // Unknown, the silhouette is its kind's icon, which gives nothing of the souvenir away.
        Assert.Equal("lootCommonBookIcon", cell.lootIcon.sprite!.name);
        Assert.Equal("<line-height=80%>Find this souvenir in <color=#FFFF00>Shanghai, China.</color></line-height>", cell.descText!.text);

        game.state.AddLoot(11, 2);
        // Choosing the page already shown is ignored, so the test leaves page 0 and returns to
        // make the cell pick up the two new copies.
        game.album.SetPage(1);
        game.album.SetPage(0);

        Assert.Equal("Useful Knots", cell.nameText.text);
        Assert.True(cell.nameGradient.enabled);
        Assert.Equal("Common Book Item", cell.rarityText.text);
        Assert.Equal("OWNED: 2", cell.qtyText.text);
        Assert.Equal(Vellicrust.Platform.Color.white, cell.lootIcon.color);
        // Held, its own picture: a book with a knot on its cover.
        Assert.Equal("souvenir11", cell.lootIcon.sprite!.name);
        Assert.Equal("<line-height=80%>Each adds <color=#00FF00>+1%</color> <sprite=0><color=#A1FF55>Cash Per Minute</color> to "
                     + "<color=#00FFFF>Salted Pretzel.</color></line-height>", cell.descText.text);
    }

    [Theory]
    [InlineData(LootData.RARITY_UNCOMMON, "+2%")]
    [InlineData(LootData.RARITY_RARE, "+5%")]
    [InlineData(LootData.RARITY_SPECIAL, "+10%")]
    public void The_bonus_reads_by_rarity_and_the_tile_takes_the_rarity_colours(int rarity, string bonus)
    {
        // The ID is needed before the fixture exists, so it comes from a separate catalogue.
        LootData loot = new LootDB().GetAllSouvenirs().Values.First(l => l.rarity == rarity);
        using MoreFixture game = Open(state => state.AddLoot(loot.lootID, 1));
        int position = game.state.lootDB.GetAllSouvenirs().Keys.ToList().IndexOf(loot.lootID);
        game.album.SetPage(position / SouvenirSection.PAGE_SIZE);
        // The operators run left to right: position 75 gives 75 % 30 = 15, then 15 / 2 = row 7.
        // Being odd, it sits in the right-hand cell.
        SouvenirRow row = game.album.rows[position % SouvenirSection.PAGE_SIZE / 2];
        SouvenirItem cell = position % 2 == 0 ? row.item1! : row.item2!;

        Assert.Contains("<color=#00FF00>" + bonus + "</color>", cell.descText!.text);
        Assert.Equal(SouvenirItem.GetRarityColors(rarity), (cell.lootBg!.startColor, cell.lootBg.endColor));
    }

    [Fact]
    public void Choosing_the_page_already_shown_does_nothing_and_makes_no_sound()
    {
        using MoreFixture game = Open();
        game.album.SetPage(2);
        string before = Cells(game, 0).left.nameText!.text;
        // Position 60 is the first cell of page 2, so a redraw would replace its unknown name and
        // the last assertion would notice.
        game.state.AddLoot(game.state.lootDB.GetAllSouvenirs().Keys.ElementAt(60), 3);
        // Discards the effects recorded so far, leaving only those of the repeated page choice to
        // be checked.
        game.TakeEffects();

        game.album.SetPage(2);

        Assert.Empty(game.TakeEffects());
        Assert.Equal(before, Cells(game, 0).left.nameText!.text);
    }

    [Fact]
    public void The_counter_reads_the_souvenirs_found_and_showing_again_keeps_the_page()
    {
        using MoreFixture game = Open();
        Assert.Equal("Souvenirs Found: 0/150", game.album.lootFoundText!.text);
        game.album.SetPage(3);
        game.album.OnBack();

        game.state.AddLoot(11, 1);
        // Four copies still count as one souvenir found, so the counter reads 2 and not 5.
        game.state.AddLoot(12, 4);
        game.more.ShowSouvenirs();

        Assert.Equal("Souvenirs Found: 2/150", game.album.lootFoundText.text);
        Assert.Equal(3, game.album.page);
        Assert.Equal(SouvenirSection.ROW_SIZE, game.album.rows.Count);
    }
}

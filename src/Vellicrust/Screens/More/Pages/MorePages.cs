/*
 * Holds the fixed English wording of the information pages as lists of InfoBlock, the form
 * InfoPageLayout.Build turns into one card per entry, in list order. The help and credits lists
 * are built once, when the class is initialised, while Privacy builds a fresh list on each call
 * from its two arguments. Because a card copies its block's text when it is built, a page already
 * built keeps the privacy wording it was given. Card heights follow the length of each body, so a
 * text can grow without any layout change here.
 */
using Vellicrust.Art;

namespace Vellicrust.Screens.More.Pages;

/// <summary>What the help, credits and privacy pages of the More scene say.</summary>
public static class MorePages
{
    /// <summary>
    /// The order here is the order of the cards from the top. The first body has 87 characters,
    /// which EstimateLines turns into 87 / 40 + 1 = 3 lines, so its card starts 110 + 150 + 24 =
    /// 284 high before its outline. The rules told here are only words: the 25 recipes in the last
    /// card are also written out in SellBakerySection.OnTapLock, while the gate itself is
    /// MainThread.CanSell, so a changed threshold has to be carried into both texts by hand.
    /// </summary>
    public static readonly IReadOnlyList<InfoBlock> HOW_TO_PLAY =
    [
        new("pointingHand", "Tap the Tower",
            "Tap the bakery tower to sell pastries for cash. Drag it up and down to see every floor."),
        new("recipe1", "Recipes and Levels",
            "Every recipe earns cash each minute, even while you are away. Level recipes up in the Recipes panel, unlock new ones and build the next floor at the top of the tower."),
        new("stuff4", "Improvements and Skills",
            "Improvements cost gemstones and boost your bakery for a while or for good. Skills cost cash: fire them from the buttons over the street, then let them cool down."),
        new("quest1", "Trips",
            "Book vacations with airline tickets. When a trip is over, claim it for recipe tokens, gemstones and souvenirs; each souvenir adds to the income of its recipe."),
        new("goldenCookie", "The Golden Cookie",
            "Now and then a golden cookie flies over the tower. Tap it before it fades away for a surprise: cash, gemstones, airline tickets or a TV booster."),
        new("iconFlask", "Research",
            "Spend the four colours of recipe tokens on research for lasting bonuses. Research waits on the More screen."),
        new(PictureRegistry.InlineIconName(7), "Trophies",
            "Buy trophies with medals in the Trophy Room. Each one makes every bakery you run from then on earn more."),
        new(PictureRegistry.InlineIconName(5), "Selling the Bakery",
            "Once 25 recipes are unlocked you can sell the bakery for medals. Your recipes start again from level 0, and the medals buy trophies."),
    ];

    /// <summary>
    /// Two of the pictures are looked up through PictureRegistry during class initialisation, so an
    /// exception there would surface at the first use of either list. The last body has 39
    /// characters and counts as one line, giving 184, which Stack raises to its minimum of 200.
    /// </summary>
    public static readonly IReadOnlyList<InfoBlock> CREDITS =
    [
        new("recipe1", "Vellicrust", "An idle bakery tycoon, made by the Vellicrust developers."),
        new(PictureRegistry.SouvenirPictureName(671), "Pictures and Sounds",
            "Every picture, tune and sound effect is drawn and played by the game's own code."),
        new("iconGear", "Made With", ".NET and raylib, through Raylib-cs: free software, with thanks to their makers."),
        new("iconLetter", "Lettering", "Text is set in a font of your computer: a rounded one such as Quicksand, else DejaVu Sans, on Linux; Segoe UI on Windows; Arial Rounded on macOS."),
        new("iconScroll", "Licence", "Vellicrust is free software under the MIT licence."),
        new(PictureRegistry.InlineIconName(8), "Thank You", "For playing, and for every pastry sold."),
    ];

    /// <summary>
    /// The privacy notes; <paramref name="cloudHost"/> is the cloud-save server the game is set up with, or null, and
    /// <paramref name="supportMail"/> whether a support address is set.
    /// </summary>
    public static IReadOnlyList<InfoBlock> Privacy(string? cloudHost, bool supportMail) =>
    [
        new("iconShield", "What the Game Keeps",
            "Your bakery's progress is kept in a save file in the game's data folder on this computer, beside your music and sound settings."),
        new("iconGear", "Device Identifier",
            "On its first start the game makes a random identifier and keeps it in the same folder. It names this copy of the game and says nothing about you."),
        new(PictureRegistry.InlineIconName(6), "Cloud Copy",
            cloudHost is null
                ? "Only when a cloud-save server is set up for the game, a copy of the save goes to it with the identifier. None is set up, so nothing is sent."
                : "A copy of your save goes to the cloud-save server " + cloudHost + " with the identifier, so that you can restore it later."),
        new("iconLetter", "Support Mail",
            supportMail
                ? "Email Support opens your own mail program. The mail carries a short reference made from the identifier, never the identifier itself."
                : "No support address is set in this version, so Email Support sends nothing. Where one is set, it opens your own mail program, and the mail carries only a short reference made from the identifier."),
        new("iconSound", "Nothing Else",
            "Nothing else leaves your computer: no adverts, no tracking, no logs. Sponsor breaks are part of the game, and the store's checkout takes no money."),
    ];
}

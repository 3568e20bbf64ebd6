/*
 * Holds the English wording of the game as one flat list in which a text's position is its only
 * key; there are no named constants, so code that wants a text has to know its number. The numbers
 * run from 0 to 181 without gaps, and the comment above each group gives the number of the group's
 * first row. Groups follow the screens and pop-ups, while store and home names form runs ordered
 * by index. Some groups, 125 to 161 and 174 to 181, hold words and notes that belong to the
 * Persian layout, yet they take up numbers here like the rest.
 */
namespace Ovanti.Ui.Language;

/// <summary>The 182 rows of the English string table, by row number.</summary>
public static class EnglishStringTable
{
    /// <summary>
    /// Change a text in place; inserting, removing or reordering a row shifts the number of each
    /// row after it. Store index 2 stands at 95 + 2 = 97, "Restaurant"; one extra row before 95
    /// would put "Donut Shop" at 97. Row 182 is past the end, and reading it throws. Don't look
    /// rows up by text, because some repeat: "Music" is row 46 and row 168, "GREAT JOB!" is 63 and
    /// 174. Line breaks and the colour and sprite tags are part of the text, and rows such as 78
    /// and 79 are two halves of one sentence, so edit them together.
    /// </summary>
    public static readonly IReadOnlyList<string> Rows =
    [
        // 0: Tutorial speech bubbles
        "Welcome to Tessaly Street,\nThe Rapid Road to Riches!",
        "Tap the 'FOR SALE' sign\nto <color=#39F800>BUY</color> Your first business!",
        "Tap Your new store\nto start earning <color=#39F800>CASH</color>!",
        "Tap the <color=#FEE43A>LEDGER</color> tab\nto open the ledger menu.",
        "Tap to <color=#39F800>BUY</color> a raise\nfor Your Employees, this\nwill increase revenue.",
        "Tap the <color=#FEE43A>LEDGER</color> tab again\nto close the ledger menu.",
        "Swipe Left to move\ndown Tessaly Street!",
        "Tap the 'FOR SALE' sign\nto <color=#39F800>BUY</color> Your second Business!",
        "Fingers Cramping?\nTap the <color=#FEE43A>MANAGER</color> tab to\nview Managers You can <color=#39F800>HIRE</color>!",
        "Tap to <color=#39F800>HIRE</color> a Manager\nfor Your Newspaper Stand!",
        "Tap the <color=#FEE43A>UPGRADE</color> tab again\nto close the upgrade menu.",
        "You've just earned Your\nfirst Milestone!",
        "More Raises,\nMore Milestones,\nMore CASH!",
        "Tap the <color=#FEE43A>PLAYER</color> tab\nto open the player menu.",
        "The <color=#FEE43A>PLAYER</color> tab\ntracks all Your stats!",
        "Boosters will 'boost'\nYour success!",
        "<color=#FEB0DE>GEMS</color> buy Boosters, take a\nfew and try one out!",
        "Wow! Now that's some\nserious <color=#39F800>CASH</color>!",
        "It's time to talk <color=#39F800>EQUITY</color>,\nand <color=#39F800>BUY</color> Your first Home!",
        "Open the <color=#FEE43A>PLAYER</color> tab to\nunlock the Realtor's office!",
        "Tap the <color=#FEE43A>HOUSE</color> icon\nto meet with a Realtor!",
        "Welcome to Velmar Realtors!\nHere You can <color=#39F800>BUY</color>\nYour first home!",
        "Owning a home gives You\n<color=#3AD0FE>STATUS</color> & <color=#39F800>EQUITY</color>\nthe secret to success!",
        "<color=#39F800>BUY</color> a home by trading\nin all Your businesses!",
        "Whoa! Nice new place!\nAt this rate, You'll have an even\nbetter place in no time!",
        "Gettin' pretty far,\n<color=#FEE43A>SUPERSTAR</color>!",
        "How about using Your\nnew <color=#3AD0FE>STATUS</color>?",
        "Tap the <color=#FEE43A>UPGRADE</color> tab\nto view <color=#3AD0FE>STATUS</color> upgrades!",
        "Tap the <color=#FEE43A>HOUSE</color> button to\nswitch to the <color=#3AD0FE>STATUS</color> page.",
        "Use Your <color=#3AD0FE>STATUS</color> here\nto upgrade Your stores!",

        // 30: Gem marketplace
        "MARKETPLACE",
        "DAYS",
        "GEMS",
        "ONLY",
        "GET IT NOW!",
        "Per Diem",
        "Pile of Gems",
        "Bag of Gems",
        "Crate of Gems",
        "Barrel of Gems",
        "Trunk of Gems",

        // 41: Radio menu
        "RADIO BROADCAST",
        "+2HRS AIR TIME",
        "ON AIR",

        // 44: Settings menu and its version line
        "SETTINGS",
        "Sound",
        "Music",
        "Notify",
        "Credits",
        "Version",

        // 50: Player statistics menu
        "PLAYER",
        "LIFETIME EARNINGS",
        "RAISES GIVEN",
        "RAISE CASH SPENT",
        "MILESTONES EARNED",
        "RADIO ADS PLACED",
        "CASH ON HAND",
        "TOTAL EQUITY",

        // 58: Upgrades menu and manager card texts
        "UPGRADES",
        "Auto Collect for",
        "Profits for",
        "ALL STORES",
        "Off",
        "GREAT JOB!",
        "You've HIRED all the Managers in the City.",
        "Way to go Boss!",

        // 66: Boosters menu; 69 is also every card button's caption
        "BOOSTERS",
        "TOTAL MULTIPLIER",
        "TIME JUMP",
        "GET",
        "MULTIPLIER",
        "DAY",
        "Spend",

        // 73: Ledger
        "LEDGER",
        "LOCKED",
        "BUY Next",
        "BUY Max",

        // 77: Welcome-back pop-up
        "Welcome Back!",
        "Your managers earned",
        "while You were gone",
        "GET 7X WITH VIDEO",
        "GET 5X WITH <sprite=0>10",

        // 82: End-game pop-up
        "CONGRATULATIONS!",
        "YOU'VE BEATEN THE GAME!",
        "We're so proud of you, Boss!",
        "You're the richest on Tessaly St.",
        "Keep an eye out for more fun games by QUORVEL Mobile Games!",
        "HORAY!",

        // 88: Store signs
        "FREE",
        "FOR SALE",

        // 90: Load-game pop-up
        "LOAD GAME",
        "If You've played Ovanti before\npickup right where You left off!",
        "SAVED ON PHONE",
        "Why not try a fresh start?",
        "NEW GAME",

        // 95: Store names, by store index
        "Newspaper Stand",
        "Donut Shop",
        "Restaurant",
        "Grocery",
        "Retail Clothing",
        "Furniture Store",
        "Electronics Store",
        "Orthodontist",
        "Jewlery Store",
        "Law Firm",
        "Bank",

        // 106: Home names, by home index
        "Trailer",
        "Tiny House",
        "Cottage",
        "Bungalow",
        "Family House",
        "Designer House",
        "Modern House",
        "Mansion",

        // 114: Manager level, home purchase, radio watch button
        "LEVEL",
        "PRESTIGE",
        "CAN'T PRESTIGE",
        "CONFIRM TRANSFER",
        "CASH",
        "CLOUD",
        "HOME GAINED",
        "PROFIT SPEED",
        "CHECKOUT",
        "LOADING",
        "Can't Load Ads",

        // 125: Words of the Persian status card names
        "DISCOUNT",
        "401K",
        "DEFENDERS",
        "DIAMONDS",
        "DENTAL",
        "DEVICE",
        "PUSH PROFITS",
        "DÉCOR",
        "DRESS",
        "DAIRY",
        "EXTRA",
        "ECLAIRS",
        "ENTRÉE",
        "EGGS",
        "EMBROIDERY",
        "DISH",
        "PUSH",
        "PASTRIES",
        "PASTA",
        "PRODUCE",
        "POLOS",
        "PATIO",
        "PRINTERS",
        "PANORAMICS",
        "PEARLS",
        "PROCEEDINGS",
        "PREPAYMENT",
        "PAPERS",
        "EARBUDS",
        "END TABLES",
        "EXPANDERS",
        "ESCROW",
        "EVIDENCE",
        "DONUT",
        "DAILY",
        "EARRINGS",
        "EDITION",

        // 162: Status card and milestone texts, home browser
        "PROFIT",
        "SPEED",
        "Sold",

        // 165: Booster confirmation buttons, also the review pop-up's refusal
        "YES",
        "NO",

        // 167: Credits
        "Developer",
        "Music",
        "Special Thanks",

        // 170: Review pop-up
        "You're making great progress!",
        "Here's a gift for all your hard work.",
        "Do you like our game?",
        "Love it!",

        // 174: Everything-bought notes of the Persian layout
        "GREAT JOB!",
        "You've <color=#39F800>HIRED</color> all the",
        "Managers in the City.",
        "Way to go Boss!",
        "You Are Incredible!",
        "You have everything",
        "MONEY & STATUS",
        "could ever bring!",
    ];
}

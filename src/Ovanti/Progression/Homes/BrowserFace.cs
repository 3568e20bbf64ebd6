namespace Ovanti.Progression.Homes;

/// <summary>What the price label of the browser says about the home on show.</summary>
public enum HomePriceLabel
{
    /// <summary>The price, in black: a home never owned.</summary>
    ForSale,

    /// <summary>"Sold" with the price, in red: a home owned now or before.</summary>
    Sold,

    /// <summary>"Renovations Available!", in black: an owned home that can be bought again.</summary>
    Renovations,
}

/// <summary>The face of the browser's purchase button.</summary>
public enum HomeButtonFace
{
    /// <summary>Buys the home on show.</summary>
    Enabled,

    /// <summary>"CAN'T PRESTIGE"; presses do nothing.</summary>
    Disabled,

    /// <summary>"------>": a better home can be had further on; presses do nothing.</summary>
    Arrow,
}

/// <summary>The browser's look for one home: the price label and the purchase button.</summary>
public readonly record struct BrowserFace(HomePriceLabel Price, HomeButtonFace Button)
{
    /// <summary>
    /// The browser for home <paramref name="home"/> (the last home has no next one): an owned home
    /// points on while the next was owned too; a never-owned one points on while the next is
    /// affordable; otherwise a home that can be bought is offered, and a renovation only while
    /// the next home cannot be bought instead.
    /// </summary>
    public static BrowserFace Of(int home, int lastHome, bool owned, bool nextOwned, bool affordable, bool nextAffordable, bool givesStatus)
    {
        bool hasNext = home < lastHome;
        if (!owned)
        {
            if (hasNext && nextAffordable)
                return new(HomePriceLabel.ForSale, HomeButtonFace.Arrow);
            bool offered = hasNext ? affordable && givesStatus : affordable;
            return new(HomePriceLabel.ForSale, offered ? HomeButtonFace.Enabled : HomeButtonFace.Disabled);
        }
        if (!hasNext)
            return affordable ? new(HomePriceLabel.Renovations, HomeButtonFace.Enabled) : new(HomePriceLabel.Sold, HomeButtonFace.Disabled);
        if (nextOwned)
            return new(HomePriceLabel.Sold, HomeButtonFace.Arrow);
        if (affordable && !nextAffordable)
            return new(HomePriceLabel.Renovations, HomeButtonFace.Enabled);
        return new(HomePriceLabel.Sold, nextAffordable ? HomeButtonFace.Arrow : HomeButtonFace.Disabled);
    }
}

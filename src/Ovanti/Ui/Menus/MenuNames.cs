namespace Ovanti.Ui.Menus;

/// <summary>How a tab toggle names the menu it opens: by the first number in its object's name.</summary>
public static class MenuNames
{
    /// <summary>The first run of decimal digits in the name, read as a number ("Tab 3 Ledger" is 3); -1 when there is none.</summary>
    public static int MenuIndexOf(string toggleName)
    {
        int value = -1;
        foreach (char c in toggleName)
        {
            if (c is >= '0' and <= '9')
                value = (value < 0 ? 0 : value * 10) + (c - '0');
            else if (value >= 0)
                break;
        }
        return value;
    }
}

using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Menus;

/// <summary>One row of the mailbox list: the message and the amount of diamonds.</summary>
public sealed class PostboxUIItem : Component
{
    public UiLabel? lblItemMessage;
    public UiLabel? lblItemAmount;

    /// <summary>True for a row of the server mailbox, which goes only once its mail is received.</summary>
    public bool fromServer;

    public void SetItemDetails(int amount, string message)
    {
        if (lblItemMessage is not null)
            lblItemMessage.Text = message;
        if (lblItemAmount is not null)
            lblItemAmount.Text = amount == 0 ? "" : amount.ToString("N0", CultureInfo.InvariantCulture);
    }
}
